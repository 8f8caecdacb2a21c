/*
 * Buffers scripted input in two stages: calls fill queues, and BeginFrame turns those queues into
 * the state the properties show until the next BeginFrame. Pointer and key lists swap roles each
 * frame, while text and wheel movement are copied out and reset. Held keys bypass the queues and
 * change at once. Nothing here locks, so queue and read on one thread.
 */
using System.Numerics;
using System.Text;

namespace DouDiZhu.Engine.Input;

/// <summary>
/// An input source fed by calls instead of devices: events queued between frames become the next frame's input.
/// The headless host drives it; it is also the host's input until a backend installs its own.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly StringBuilder queuedText = new();
    private List<PointerEvent> queuedPointer = [];
    private List<PointerEvent> framePointer = [];
    private List<Key> queuedKeys = [];
    private List<Key> frameKeys = [];
    private float queuedWheel;

    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerHeld { get; private set; }

    public IReadOnlyList<PointerEvent> PointerEvents => framePointer;

    public IReadOnlyList<Key> KeysPressed => frameKeys;

    public string TypedText { get; private set; } = "";

    public float WheelDelta { get; private set; }

    public void PointerDown(Vector2 at) => queuedPointer.Add(new PointerEvent(PointerEventKind.Down, at));

    public void PointerMove(Vector2 to) => queuedPointer.Add(new PointerEvent(PointerEventKind.Move, to));

    public void PointerUp(Vector2 at) => queuedPointer.Add(new PointerEvent(PointerEventKind.Up, at));

    public void PressKey(Key key) => queuedKeys.Add(key);

    /// <summary>
    /// Independent of queuedKeys: HoldKey adds nothing to KeysPressed, and PressKey does not make
    /// IsKeyHeld true.
    /// </summary>
    private readonly HashSet<Key> held = [];

    /// <summary>Holds <paramref name="key"/> down until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key) => held.Add(key);

    public void ReleaseKey(Key key) => held.Remove(key);

    public bool IsKeyHeld(Key key) => held.Contains(key);

    public void Type(string text) => queuedText.Append(text);

    public void Scroll(float delta) => queuedWheel += delta;

    public void BeginFrame()
    {
        (framePointer, queuedPointer) = (queuedPointer, framePointer);
        // After the swap this is the previous frame's list, so a PointerEvents reference kept
        // across frames is emptied and later refilled.
        queuedPointer.Clear();
        (frameKeys, queuedKeys) = (queuedKeys, frameKeys);
        queuedKeys.Clear();
        TypedText = queuedText.Length == 0 ? "" : queuedText.ToString();
        queuedText.Clear();
        WheelDelta = queuedWheel;
        queuedWheel = 0f;
        // The last event decides: Down then Up in one frame leaves IsPointerHeld false, though
        // PointerEvents lists both. Without events, position and held state carry over.
        for (var i = 0; i < framePointer.Count; i++)
        {
            var e = framePointer[i];
            PointerPosition = e.Position;
            IsPointerHeld = e.Kind switch
            {
                PointerEventKind.Down => true,
                PointerEventKind.Up => false,
                _ => IsPointerHeld,
            };
        }
    }
}
