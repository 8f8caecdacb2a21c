using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Lobby.Services;

/// <summary>
/// The silent account login of the start as the lobby follows it: whether it has finished, how it ended, and the
/// callback for its end. The account layer above the lobby implements it; the boot installs it.
/// </summary>
public interface IAccountActivation
{
    /// <summary>The activation of the current game context; null until the boot installs it.</summary>
    static IAccountActivation? Current
    {
        get => GameContext.OnThisFlow?.Find<IAccountActivation>();
        set => GameContext.Current.Set(value);
    }

    bool IsAccountsActiveFinish { get; }

    AccountState mAccountState { get; }

    /// <summary>Set by the lobby the first time it starts in this run, so its account step runs once per process.</summary>
    bool IsFirstActive { get; set; }

    /// <summary>Called once when the activation finishes.</summary>
    Action<AccountState>? ActiveFinishAction { get; set; }
}
