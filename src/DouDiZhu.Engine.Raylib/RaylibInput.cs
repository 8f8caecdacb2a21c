using System.Numerics;
using System.Text;
using DouDiZhu.Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// The mouse and keyboard of the window as the host's input source. Each frame it samples raylib's state (polled
/// when the previous frame was shown) and maps the mouse through the letterbox into canvas units (top-left origin).
/// </summary>
public sealed class RaylibInput : IInputSource
{
    // Keys whose held repeat counts as further presses (editing and moving through text).
    private static readonly KeyboardKey[] RepeatingKeys =
        [KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down];

    private readonly List<PointerEvent> pointerEvents = [];
    private readonly List<Key> keys = [];
    // Keys and characters taken from raylib's queues while the window idled, handed to the next frame.
    private readonly HeldInputQueue heldKeys = new(Rl.GetKeyPressed);
    private readonly HeldInputQueue heldChars = new(Rl.GetCharPressed);
    private Vector2 lastMouse = new(float.NaN);
    private readonly StringBuilder typed = new();
    private readonly Func<Letterbox> letterbox;
    private readonly Vector2 logicalSize;
    private bool hasPosition;

    /// <summary>An input source mapping the mouse with the window's current <paramref name="letterbox"/>.</summary>
    public RaylibInput(Func<Letterbox> letterbox, Vector2 logicalSize)
    {
        ArgumentNullException.ThrowIfNull(letterbox);
        this.letterbox = letterbox;
        this.logicalSize = logicalSize;
    }

    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerHeld { get; private set; }

    public IReadOnlyList<PointerEvent> PointerEvents => pointerEvents;

    public IReadOnlyList<Key> KeysPressed => keys;

    public string TypedText { get; private set; } = "";

    public float WheelDelta { get; private set; }

    /// <summary>
    /// Whether the mouse or keyboard did something since the last frame took its input, for a window that idles
    /// between events. Peeked keys and characters are kept for that frame.
    /// </summary>
    public bool HasNewInput()
    {
        bool held = heldKeys.Hold() | heldChars.Hold();
        if (held || Rl.GetMousePosition() != lastMouse || Rl.GetMouseWheelMove() != 0f
            || Rl.IsMouseButtonPressed(MouseButton.Left) || Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            return true;
        }
        foreach (var k in RepeatingKeys)
        {
            if (Rl.IsKeyPressedRepeat(k))
            {
                return true;
            }
        }
        return false;
    }

    public void BeginFrame()
    {
        pointerEvents.Clear();
        lastMouse = Rl.GetMousePosition();
        var position = letterbox().WindowToCanvas(lastMouse, logicalSize);
        if (!hasPosition || position != PointerPosition)
        {
            hasPosition = true;
            PointerPosition = position;
            pointerEvents.Add(new PointerEvent(PointerEventKind.Move, position));
        }
        if (Rl.IsMouseButtonPressed(MouseButton.Left))
        {
            IsPointerHeld = true;
            pointerEvents.Add(new PointerEvent(PointerEventKind.Down, position));
        }
        if (Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            IsPointerHeld = false;
            pointerEvents.Add(new PointerEvent(PointerEventKind.Up, position));
        }
        WheelDelta = Rl.GetMouseWheelMove();
        ReadKeys();
        ReadText();
    }

    private void ReadKeys()
    {
        keys.Clear();
        for (var k = heldKeys.Next(); k != 0; k = heldKeys.Next())
        {
            if (ToKey((KeyboardKey)k) is var key and not Key.None)
            {
                keys.Add(key);
            }
        }
        foreach (var k in RepeatingKeys)
        {
            if (Rl.IsKeyPressedRepeat(k))
            {
                keys.Add(ToKey(k));
            }
        }
    }

    private void ReadText()
    {
        typed.Clear();
        for (var c = heldChars.Next(); c != 0; c = heldChars.Next())
        {
            if (Rune.IsValid(c))
            {
                typed.Append(new Rune(c).ToString());
            }
        }
        TypedText = typed.Length == 0 ? "" : typed.ToString();
    }

    public bool IsKeyHeld(Key key) => key is >= Key.A and <= Key.Z && Rl.IsKeyDown((KeyboardKey)(int)key);

    /// <summary>The game's key for a raylib key; <see cref="Key.None"/> for keys the game does not use.</summary>
    internal static Key ToKey(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => (Key)(int)key,
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => (Key)(int)key,
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => Key.F1 + (key - KeyboardKey.F1),
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Delete => Key.Delete,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        KeyboardKey.PageUp => Key.PageUp,
        KeyboardKey.PageDown => Key.PageDown,
        _ => Key.None,
    };
}
