using DouDiZhu.App.Data;
using DouDiZhu.Match.Classics;
using DouDiZhu.Match.LZ;
using DouDiZhu.Match.NoShuffle;

namespace DouDiZhu.Match.States;

/// <summary>The registered table modes; the one place a new table mode is added.</summary>
public static class MatchModes
{
    private static readonly MatchMode[] Registered = [new ClassicsMode(), new NoShuffleMode(), new LZMode()];

    /// <summary>The registration of <paramref name="model"/>; a mode without one is an error, never a silent stop.</summary>
    public static MatchMode Of(GameModel model) =>
        Array.Find(Registered, mode => mode.Model == model)
        ?? throw new InvalidOperationException($"No table mode is registered for {model}: it has no states, seats or screen to start.");
}
