using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match;

/// <summary>
/// A mode the lobby can start, as the boot registers it: its facts for the floors below, and whether it is
/// switched on. A table mode is a <see cref="MatchMode"/>; a mode with a machine of its own an <see cref="OwnMachineMode"/>.
/// </summary>
public abstract class ModeRegistration
{
    public abstract ModeFacts Facts { get; }

    public GameModel Model => Facts.Model;

    /// <summary>Whether the lobby offers the mode now (a remote parameter may switch it off).</summary>
    public virtual bool IsSwitchedOn => true;
}
