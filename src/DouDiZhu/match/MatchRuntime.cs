using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Match;

/// <summary>The pieces a match is built on, read from the current game context; start-up installs them, tests install their own.</summary>
public static class MatchRuntime
{
    /// <summary>The data holder the tables take at initialisation.</summary>
    public static ITableGameData GameData
    {
        get => GameContext.Current.Get<ITableGameData>();
        set => GameContext.Current.Set(value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>The game's random source (the installed services' one).</summary>
    public static IRandomSource Random => GameServices.Current.Random;
}
