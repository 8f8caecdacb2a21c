/*
 * Tells input readers whether a pointer event presses, moves or releases.
 */
namespace DouDiZhu.Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
}
