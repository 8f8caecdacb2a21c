namespace DouDiZhu.Match;

/// <summary>A mode that runs its own machine on its own screen instead of the table states (the puzzle mode).</summary>
public abstract class OwnMachineMode : ModeRegistration
{
    /// <summary>Opens the mode's screen and returns its machine, started in its first state.</summary>
    public abstract GameMachine Start();
}
