using System.Numerics;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// The one pointer's state as handlers see it, in canvas space (Y up). The dispatcher reuses a single instance;
/// handlers read it during the call and keep nothing.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame; positive scrolls content down (towards its top).</summary>
    public float ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The topmost object under the pointer that takes hits.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the current press; it gets the release.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The innermost object the pointer is over, as last told by enter and exit.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>False once a drag took the press away from a click.</summary>
    public bool EligibleForClick { get; internal set; }
}
