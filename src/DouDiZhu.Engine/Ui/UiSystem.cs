using System.Numerics;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// The screen toolkit of one host: the live canvases in drawing order, the pointer and text dispatch
/// (<see cref="ProcessPointer"/>, <see cref="ProcessTyped"/>, called in the host's input phase), the layout pass and
/// the drawing of the canvases (<see cref="Layout"/> then <see cref="Render"/>, in the render phase).
/// </summary>
public sealed partial class UiSystem
{
    /// <summary>The logical canvas size unless a setting says otherwise: 1920 x 1080.</summary>
    public static readonly Vector2 DefaultLogicalSize = new(1920f, 1080f);

    private readonly List<Canvas> canvases = [];
    private Vector2 logicalSize = DefaultLogicalSize;

    /// <summary>The size of the window canvases, in canvas units; new canvases take it.</summary>
    public Vector2 LogicalSize
    {
        get => logicalSize;
        set => logicalSize = CheckedSize(value);
    }

    /// <summary>Native sprite sizes for <see cref="Image.SetNativeSize()"/>.</summary>
    public ISpriteSizes? SpriteSizes { get; set; }

    /// <summary>How far, in canvas units, a held pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The live canvases, lowest sort order first (drawing order).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The input field that receives typed characters; null when none has focus.</summary>
    public InputField? FocusedInput { get; private set; }

    /// <summary>A toolkit for <paramref name="host"/>, plugged into its input and render phases.</summary>
    internal static UiSystem Attach(GameHost host)
    {
        var system = new UiSystem();
        host.AddSystem(FramePhase.Input, new InputPhase(system));
        host.AddSystem(FramePhase.Render, new RenderPhase(system));
        return system;
    }

    internal static Vector2 CheckedSize(Vector2 value) =>
        value.X > 0f && value.Y > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "a canvas needs a positive size");

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
            SortCanvases();
        }
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Stable insertion sort: canvases of equal order keep the order they came in.</summary>
    internal void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    internal void Focus(InputField? field)
    {
        if (FocusedInput == field)
        {
            return;
        }
        var previous = FocusedInput;
        FocusedInput = field;
        previous?.LoseFocus();
    }
}
