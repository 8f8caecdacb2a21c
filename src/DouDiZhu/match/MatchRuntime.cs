using DouDiZhu.App.Data;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Match;

/// <summary>The process-wide pieces a match is built on; start-up installs them, tests install their own.</summary>
public static class MatchRuntime
{
    private static ITableGameData? gameData;

    /// <summary>The data holder the tables take at initialisation.</summary>
    public static ITableGameData GameData
    {
        get => gameData ?? throw new InvalidOperationException("The match's game data has not been installed yet.");
        set => gameData = value;
    }

    /// <summary>The game's random source (the installed services' one).</summary>
    public static IRandomSource Random => GameServices.Current.Random;
}
