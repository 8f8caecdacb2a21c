using System.Collections.Concurrent;
using DouDiZhu.Foundation.Data;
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

    // A mode that runs its own machine instead of the table states (the puzzle mode): how to start it.
    private static readonly ConcurrentDictionary<GameModel, Func<GameMachine>> OwnMachines = new();

    /// <summary>Adds a mode, or replaces the one registered for the same model.</summary>
    public static void Register(MatchMode mode)
    {
        ArgumentNullException.ThrowIfNull(mode);
        Registered[mode.Model] = mode;
    }

    /// <summary>
    /// Adds a mode that runs its own machine: <paramref name="start"/> opens its screen and returns its machine,
    /// started in its first state.
    /// </summary>
    public static void RegisterOwnMachine(GameModel model, Func<GameMachine> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        OwnMachines[model] = start;
    }

    /// <summary>True when <paramref name="model"/> has a registration, so the lobby can start it.</summary>
    public static bool IsRegistered(GameModel model) => Registered.ContainsKey(model) || OwnMachines.ContainsKey(model);

    /// <summary>True when <paramref name="model"/> runs its own machine rather than the table states.</summary>
    public static bool HasOwnMachine(GameModel model) => OwnMachines.ContainsKey(model);

    /// <summary>A new, started machine of a mode that runs its own.</summary>
    public static GameMachine StartOwnMachine(GameModel model) =>
        OwnMachines.TryGetValue(model, out var start)
            ? start()
            : throw new InvalidOperationException($"The {model} mode has no machine of its own registered.");

    /// <summary>The registration of <paramref name="model"/>; a mode without one is an error, never a silent stop.</summary>
    public static MatchMode Of(GameModel model) =>
        Registered.TryGetValue(model, out var mode)
            ? mode
            : throw new InvalidOperationException($"No table mode is registered for {model}: it has no states, seats or screen to start.");
}
