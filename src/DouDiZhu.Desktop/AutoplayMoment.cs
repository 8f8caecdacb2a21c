namespace DouDiZhu.Desktop;

/// <summary>
/// A moment of a match at which <c>--autoplay-stop-at</c> holds the autoplayer, so that a test can end the process
/// there. Each has its command-line name (<see cref="AutoplayMoments"/>).
/// </summary>
public enum AutoplayMoment
{
    /// <summary>The mode's table has been reached: a fresh table, or the kept match redrawn.</summary>
    Table,

    /// <summary>The deal is over and the seats are bidding.</summary>
    Bidding,

    /// <summary>The landlord holds the landlord cards and nothing has been played yet.</summary>
    LandlordCards,

    /// <summary>Two plays have been made since the table was reached, and the match goes on.</summary>
    MidTrick,

    /// <summary>The last card is out and the match is settled, while its result screen has not opened yet.</summary>
    GameOver,
}
