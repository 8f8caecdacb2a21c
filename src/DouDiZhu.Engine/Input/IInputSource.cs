using System.Numerics;

namespace DouDiZhu.Engine.Input;

/// <summary>
/// What the user did this frame, in canvas units. The window backend samples the real devices; the headless host
/// replays scripted events. The host calls <see cref="BeginFrame"/> once per frame, before the input systems run,
/// and every reader in that frame sees the same state.
/// </summary>
public interface IInputSource
{
    /// <summary>Where the pointer is, in canvas units, after this frame's events.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>True while the pointer button is down, after this frame's events.</summary>
    bool IsPointerHeld { get; }

    /// <summary>This frame's pointer downs, moves and ups, in the order they happened.</summary>
    IReadOnlyList<PointerEvent> PointerEvents { get; }

    /// <summary>Keys that went down this frame, in order.</summary>
    IReadOnlyList<Key> KeysPressed { get; }

    /// <summary>Characters typed this frame (for input fields); "" when none.</summary>
    string TypedText { get; }

    /// <summary>Mouse-wheel movement this frame, positive away from the user.</summary>
    float WheelDelta { get; }

    /// <summary>True while <paramref name="key"/> is held down; sources that cannot tell answer false.</summary>
    bool IsKeyHeld(Key key) => false;

    /// <summary>Takes the events gathered since the last frame as this frame's input.</summary>
    void BeginFrame();

    /// <summary>True when <paramref name="key"/> went down this frame.</summary>
    bool WasPressed(Key key)
    {
        var keys = KeysPressed;
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i] == key)
            {
                return true;
            }
        }
        return false;
    }
}
