using System.Collections.Concurrent;
using DouDiZhu.App.Data;
using DouDiZhu.Match.Classics;
using DouDiZhu.Match.LZ;
using DouDiZhu.Match.NoShuffle;

namespace DouDiZhu.Match.States;

/// <summary>
/// The registered table modes: the match's own modes here, the modes of higher subsystems added by the composition
/// root with <see cref="Register"/>.
/// </summary>
public static class MatchModes
{
    // The registrations are code, the same for every game of the process; games booted side by side (tests) register
    // at the same time, so the table is a concurrent one.
    private static readonly ConcurrentDictionary<GameModel, MatchMode> Registered = new(
        new MatchMode[] { new ClassicsMode(), new NoShuffleMode(), new LZMode() }.Select(mode => KeyValuePair.Create(mode.Model, mode)));

    /// <summary>Adds a mode, or replaces the one registered for the same model.</summary>
    public static void Register(MatchMode mode)
    {
        ArgumentNullException.ThrowIfNull(mode);
        Registered[mode.Model] = mode;
    }

    /// <summary>True when <paramref name="model"/> has a registration, so the lobby can start it.</summary>
    public static bool IsRegistered(GameModel model) => Registered.ContainsKey(model);

    /// <summary>The registration of <paramref name="model"/>; a mode without one is an error, never a silent stop.</summary>
    public static MatchMode Of(GameModel model) =>
        Registered.TryGetValue(model, out var mode)
            ? mode
            : throw new InvalidOperationException($"No table mode is registered for {model}: it has no states, seats or screen to start.");
}
