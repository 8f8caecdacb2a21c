using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The facts of every mode this game registers, one part of its context, installed by the boot with the match's
/// registrations before anything reads them.
/// </summary>
public sealed class GameModes
{
    private readonly Dictionary<GameModel, ModeFacts> byModel;

    /// <summary>The facts of <paramref name="modes"/>; two for one mode, or two in one schedule slot, are an error.</summary>
    public GameModes(IEnumerable<ModeFacts> modes)
    {
        ArgumentNullException.ThrowIfNull(modes);
        InScheduleOrder = [.. modes.OrderBy(mode => mode.ScheduleSlot)];
        byModel = [];
        foreach (var mode in InScheduleOrder)
        {
            if (!byModel.TryAdd(mode.Model, mode))
            {
                throw new ArgumentException($"The {mode.Model} mode is registered twice.", nameof(modes));
            }
        }
        if (InScheduleOrder.Select(mode => mode.ScheduleSlot).Distinct().Count() != InScheduleOrder.Count)
        {
            throw new ArgumentException("Two modes share a schedule slot.", nameof(modes));
        }
    }

    /// <summary>The current context's modes; reading them before the boot installed them is an error.</summary>
    public static GameModes Current => GameContext.Current.Get<GameModes>();

    /// <summary>Every registered mode, in the order of their live-match records.</summary>
    public IReadOnlyList<ModeFacts> InScheduleOrder { get; }

    /// <summary>The facts of <paramref name="model"/>, or null for a mode this game does not have.</summary>
    public ModeFacts? Find(GameModel model) => byModel.GetValueOrDefault(model);

    /// <summary>The facts of <paramref name="model"/>; a mode this game does not have is an error naming it.</summary>
    public ModeFacts Of(GameModel model) =>
        Find(model) ?? throw new InvalidOperationException($"No mode is registered for {model}.");

    /// <summary>True when <paramref name="screenName"/> is a mode's table screen.</summary>
    public bool IsTableScreen(string screenName) => InScheduleOrder.Any(mode => mode.TableScreen == screenName);
}
