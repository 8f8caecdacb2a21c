using System.Numerics;
using DouDiZhu.Engine.Input;

namespace DouDiZhu.Desktop;

/// <summary>
/// The window's input with the autoplayer's clicks laid over it: a frame that carries scripted pointer events takes
/// them instead of the mouse's; keys and text always come from the window.
/// </summary>
public sealed class AutoplayInput(IInputSource window) : IInputSource
{
    private readonly ScriptedInput script = new();
    private bool isScripted;

    public IInputSource Window { get; } = window;

    public Vector2 PointerPosition => isScripted ? script.PointerPosition : Window.PointerPosition;

    public bool IsPointerHeld => isScripted ? script.IsPointerHeld : Window.IsPointerHeld;

    public IReadOnlyList<PointerEvent> PointerEvents => isScripted ? script.PointerEvents : Window.PointerEvents;

    public IReadOnlyList<Key> KeysPressed => Window.KeysPressed;

    public string TypedText => Window.TypedText;

    public float WheelDelta => Window.WheelDelta;

    public bool IsKeyHeld(Key key) => Window.IsKeyHeld(key);

    /// <summary>A press and release at <paramref name="at"/> (canvas units, Y down), seen by the next frame.</summary>
    public void Click(Vector2 at)
    {
        script.PointerDown(at);
        script.PointerUp(at);
    }

    public void BeginFrame()
    {
        Window.BeginFrame();
        script.BeginFrame();
        isScripted = script.PointerEvents.Count > 0;
    }
}
