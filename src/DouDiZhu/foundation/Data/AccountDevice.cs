using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// What the account requests say about the device: its id, its model and how it reaches the network (0 not at all,
/// 1 through a carrier, 2 through a local network). The boot installs one in the game context; without one the
/// device has no id and no network.
/// </summary>
public sealed class AccountDevice
{
    public AccountDevice(string symbol, string model, Func<int> reachability)
    {
        Symbol = symbol ?? throw new ArgumentNullException(nameof(symbol));
        Model = model ?? throw new ArgumentNullException(nameof(model));
        Reachability = reachability ?? throw new ArgumentNullException(nameof(reachability));
    }

    public string Symbol { get; }

    public string Model { get; }

    /// <summary>Asked afresh for every request; a test may replace it to go offline.</summary>
    public Func<int> Reachability { get; set; }

    public static AccountDevice Current => GameContext.OnThisFlow?.Find<AccountDevice>() ?? None;

    private static readonly AccountDevice None = new("", "", static () => 0);

    public static void Install(AccountDevice device) => GameContext.Current.Set(device ?? throw new ArgumentNullException(nameof(device)));
}
