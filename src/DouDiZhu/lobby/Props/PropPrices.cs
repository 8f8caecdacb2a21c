namespace DouDiZhu.Lobby.Props;

/// <summary>The gold prices of the four props and the length a bought timed prop adds.</summary>
public static class PropPrices
{
    public const int IntegralDouble = 400;
    public const int NoAD = 300;
    public const int GoodLuckShuffle = 150;
    public const int AgainSend = 100;

    public static readonly TimeSpan TimedPropLength = TimeSpan.FromDays(1);

    /// <summary>The new expiry of a timed prop bought at <paramref name="now"/>: a day from now once run out, else a day past the old expiry.</summary>
    public static DateTime Extend(DateTime expiry, DateTime now) => (expiry <= now ? now : expiry) + TimedPropLength;
}
