using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Match;

/// <summary>The machine of one run of a table mode.</summary>
public class PlayerMachine : StateMachine
{
    public Action? BackToClassics;
}
