using System.Numerics;

namespace DouDiZhu.Engine.Input;

/// <summary>One pointer event at a point in canvas units.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
