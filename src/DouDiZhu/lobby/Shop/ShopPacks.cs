using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Lobby.Shop;

/// <summary>The four gold packs: gold, the doubled first purchase, the first-purchase test and the price text.</summary>
public static class ShopPacks
{
    public const string ProductPrefix = "com.tessaly.doudizhu.gold";
    public const string Unavailable = "暂无可用的支付渠道，无法购买";

    /// <summary>The purchase service; none until the boot installs one, and then nothing can be bought.</summary>
    public static IPurchases? Purchases
    {
        get => GameContext.OnThisFlow?.Find<IPurchases>();
        set => GameContext.Current.Set(value);
    }

    /// <summary>The store's product id of pack slot <paramref name="slot"/> (0 to 3).</summary>
    public static string ProductId(int slot) => ProductPrefix + (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static readonly IReadOnlyList<(int Gold, Func<GameShopData, bool> IsBonusTaken, Func<GameShopData, bool> IsTakenNow,
        Func<GameShopData, string> Price)> Packs =
    [
        (100, d => d.IsGetAward100(), d => d.Award100, d => d.Pay100Gold),
        (700, d => d.IsGetAward700(), d => d.Award700, d => d.Pay700Gold),
        (4000, d => d.IsGetAward4000(), d => d.Award4000, d => d.Pay4000Gold),
        (7000, d => d.IsGetAward7000(), d => d.Award7000, d => d.Pay7000Gold),
    ];

    /// <summary>The pack id of a store product id; -1 when it is none of the four.</summary>
    public static int IdOf(string productId)
    {
        for (var id = 0; id < Packs.Count; id++)
        {
            if (productId == ProductId(id))
            {
                return id;
            }
        }
        return -1;
    }
}
