using DouDiZhu.Challenge;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.Classics;
using DouDiZhu.Match.LZ;
using DouDiZhu.Match.NoShuffle;
using DouDiZhu.Match.States;
using DouDiZhu.Puzzle.Screens;

namespace DouDiZhu.Boot;

/// <summary>Every mode of the game: the table modes of match/ and challenge/, and the puzzle mode's own machine.</summary>
public static class ModeRegistrations
{
    /// <summary>Installs the game's modes in <paramref name="context"/>, before the data holder that reads their facts is made.</summary>
    public static MatchModes Install(GameContext context)
    {
        var modes = new MatchModes([new ClassicsMode(), new NoShuffleMode(), new LZMode(), new BreakThroughMode(), new MessMode()]);
        modes.Install(context);
        return modes;
    }
}
