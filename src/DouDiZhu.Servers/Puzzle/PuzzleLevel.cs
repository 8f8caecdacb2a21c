namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// One endgame of the pack: the two starting hands (the player always leads) and every winning line of the player
/// against the service's replies, each line the moves of both seats in order, a pass as an empty step.
/// </summary>
public sealed record PuzzleLevel(FaceCounts Player, FaceCounts Computer, IReadOnlyList<IReadOnlyList<FaceCounts>> Lines)
{
    public EndgamePosition Start => new(Player, Computer, Play.None);
}
