namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// A moment of a two-seat endgame: the hand of the seat to move, the other hand, and the play on the table that the
/// seat to move must beat or pass (<see cref="Play.None"/> when it leads freely).
/// </summary>
public readonly record struct EndgamePosition(FaceCounts Mover, FaceCounts Other, Play Last)
{
    /// <summary>The position after the seat to move makes <paramref name="play"/>; null when that empties its hand.</summary>
    public EndgamePosition? After(Play play) =>
        play.IsNone ? new EndgamePosition(Other, Mover, Play.None)
        : Mover.Without(play.Cards) is { IsEmpty: false } rest ? new EndgamePosition(Other, rest, play)
        : null;
}
