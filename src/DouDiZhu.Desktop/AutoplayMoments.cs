namespace DouDiZhu.Desktop;

/// <summary>The command-line names of the <see cref="AutoplayMoment"/> values.</summary>
public static class AutoplayMoments
{
    private static readonly (AutoplayMoment Moment, string Name)[] Names =
    [
        (AutoplayMoment.Table, "table"),
        (AutoplayMoment.Bidding, "bidding"),
        (AutoplayMoment.LandlordCards, "landlord-cards"),
        (AutoplayMoment.MidTrick, "mid-trick"),
        (AutoplayMoment.GameOver, "game-over"),
    ];

    public static string All => string.Join(", ", Names.Select(n => n.Name));

    public static string NameOf(AutoplayMoment moment) => Names.First(n => n.Moment == moment).Name;

    /// <summary>The moment named <paramref name="name"/>, or null for a name that is none.</summary>
    public static AutoplayMoment? Parse(string name) =>
        Names.Where(n => n.Name == name).Select(n => (AutoplayMoment?)n.Moment).FirstOrDefault();
}
