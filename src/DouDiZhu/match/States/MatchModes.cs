using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match.States;

/// <summary>
/// The modes this game can start, one part of its context: the boot registers every mode, the match's own and
/// those of higher subsystems, before anything reads them. It also holds their facts for the floors below.
/// </summary>
public sealed class MatchModes
{
    private readonly Dictionary<GameModel, ModeRegistration> registered;

    /// <summary>The registry of <paramref name="modes"/>; two registrations of one mode, or of one schedule slot, are an error.</summary>
    public MatchModes(IEnumerable<ModeRegistration> modes)
    {
        ArgumentNullException.ThrowIfNull(modes);
        var all = modes.ToList();
        // The facts refuse a mode or a schedule slot registered twice, before the table below would.
        Facts = new GameModes(all.Select(mode => mode.Facts));
        registered = all.ToDictionary(mode => mode.Model);
    }

    /// <summary>The current context's registry; reading it before the boot installed it is an error.</summary>
    public static MatchModes Current => GameContext.Current.Get<MatchModes>();

    /// <summary>The facts of the registered modes, installed beside the registry for the floors below the match.</summary>
    public GameModes Facts { get; }

    /// <summary>Every registration.</summary>
    public IEnumerable<ModeRegistration> All => registered.Values;

    /// <summary>Makes this registry, and its facts, the parts of <paramref name="context"/>.</summary>
    public void Install(GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.Set(this);
        context.Set(Facts);
    }

    /// <summary>The registration of <paramref name="model"/>, or null when this game does not have the mode.</summary>
    public ModeRegistration? Find(GameModel model) => registered.GetValueOrDefault(model);

    /// <summary>True when <paramref name="model"/> has a registration, so the lobby can start it.</summary>
    public bool IsRegistered(GameModel model) => registered.ContainsKey(model);

    /// <summary>True when <paramref name="model"/> runs its own machine rather than the table states.</summary>
    public bool HasOwnMachine(GameModel model) => Find(model) is OwnMachineMode;

    /// <summary>A new, started machine of a mode that runs its own.</summary>
    public GameMachine StartOwnMachine(GameModel model) =>
        Find(model) is OwnMachineMode mode
            ? mode.Start()
            : throw new InvalidOperationException($"The {model} mode has no machine of its own registered.");

    /// <summary>The table registration of <paramref name="model"/>; a mode without one is an error, never a silent stop.</summary>
    public MatchMode Of(GameModel model) =>
        Find(model) as MatchMode ?? throw new InvalidOperationException(
            $"No table mode is registered for {model}: it has no states, seats or screen to start.");
}
