/*
 * Exercises the reward pop-up's show methods in a booted game. A table pairs each call with the
 * pieces and title picture it must produce, and the tests advance game time to see the close
 * button appear with its delay. Further tests check that a reopened pop-up has forgotten its last
 * reward and that the gold digits sit centred below the coin.
 */
using DouDiZhu.Boot;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Lobby;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The reward and compensation pop-ups opened through the screen registry of the booted game.</summary>
public sealed class RewardPopUpTests
{
    private static readonly string PopUp = "CanvasPopUp/" + UIManager.NameOf<UI_Congratulate>();

    /// <summary>
    /// The first column only labels failures. The last two rows differ in the day count alone: 0
    /// shows the "forever" piece, 3 shows a number.
    /// </summary>
    public static TheoryData<string, Action<UI_Congratulate>, string[], string> Shows => new()
    {
        // operation, call, pieces that must show, title picture
        { "gold", p => p.ShowGold(20, false, true), ["Ordinary/IconGold", "Ordinary/InfoRoot/num", "Ordinary/InfoRoot/Image"], RewardArt.ReceivedTitle },
        { "counter", p => p.ShowMinuteAD(false), ["Ordinary/IconNoAD", "Ordinary/InfoRoot/NoAD"], RewardArt.ReceivedTitle },
        { "double", p => p.ShowMinuteDouble(true), ["Ordinary/IconDouble", "Ordinary/InfoRoot/Double"], RewardArt.BoughtTitle },
        { "one game", p => p.ShowSingleAD(false), ["Ordinary/IconNoAD", "Ordinary/InfoRoot/SingleThrough"], RewardArt.ReceivedTitle },
        { "pack", p => p.ShowCongratulateShop(1400), ["Advanced/Gold"], RewardArt.BoughtTitle },
        { "forever", p => p.ShowCongratulateShop(888, 0), ["Advanced/NoAD/InfoRoot/forever"], RewardArt.BoughtTitle },
        { "days", p => p.ShowCongratulateShop(888, 3), ["Advanced/NoAD/InfoRoot/num"], RewardArt.BoughtTitle },
    };

    /// <summary>
    /// Checks both sides of the delay, so the button is neither early nor missing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shows))]
    public void Each_show_reveals_its_pieces_and_the_close_button_only_after_three_tenths_of_a_second(string operation,
        Action<UI_Congratulate> show, string[] pieces, string title)
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var popUp = (UI_Congratulate)UIManager.GetInstance().GetUI(UIManager.NameOf<UI_Congratulate>());

        show(popUp);
        // Stops 0.05 seconds before the button is due; the next step of 0.1 ends 0.05 seconds
        // after it.
        game.Headless.Advance(RewardReveal.CloseButtonDelay - 0.05f);
        Assert.False(Shown(game, "BG/Btn_Close"), operation);
        game.Headless.Advance(0.1f);

        Assert.True(Shown(game, "BG/Btn_Close"), operation);
        Assert.All(pieces, piece => Assert.True(Shown(game, "BG/" + piece), operation + ": " + piece));
        Assert.Equal(title, game.Host.Find(PopUp + "/BG/goumai/gou/tu")!.GetComponent<Image>()!.SpritePath);
        game.Headless.Click(PopUp + "/BG/Btn_Close");
        Assert.False(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Congratulate>()));
    }

    /// <summary>
    /// Shows a pack, closes it, then opens the pop-up without any show call. If closing or opening
    /// left old state behind, the pack's panel or the close button would reappear.
    /// </summary>
    [Fact]
    public void A_pop_up_shown_again_hides_what_it_showed_before_and_shows_nothing_until_called()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var popUp = (UI_Congratulate)UIManager.GetInstance().GetUI(UIManager.NameOf<UI_Congratulate>());
        popUp.ShowCongratulateShop(888, 3);
        game.Headless.Advance(0.5f);
        UIManager.GetInstance().CloseUI(UIManager.NameOf<UI_Congratulate>());

        UIManager.GetInstance().Open<UI_Congratulate>();
        // Half a second is past the close button's delay, so a button timer left running would
        // have shown it by now.
        game.Headless.Advance(0.5f);

        Assert.False(Shown(game, "BG/Advanced"));
        Assert.False(Shown(game, "BG/Ordinary"));
        Assert.False(Shown(game, "BG/Btn_Close"));
        Assert.Null(popUp.ShownPanel);
    }

    /// <summary>
    /// Two and four digits, since the row must be recentred when its width changes.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(1400)]
    public void The_gold_amount_is_centred_under_the_coin(int gold)
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var popUp = (UI_Congratulate)UIManager.GetInstance().GetUI(UIManager.NameOf<UI_Congratulate>());

        popUp.ShowGold(gold, false, true);
        game.Headless.Advance(0.5f);

        var row = PopUp + "/BG/Ordinary/InfoRoot/num";
        // Only active children whose name starts with "Num" count as digits, so unused ones cannot
        // widen the measured span; 1400 must give four.
        var digits = game.Host.Find(row)!.Children.Where(child => child.ActiveSelf && child.Name.StartsWith("Num", StringComparison.Ordinal))
            .Select(child => RectTransform.Of(child).WorldBounds).ToList();
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture).Length, digits.Count);
        // Middle of the whole span, from the leftmost left edge to the rightmost right edge: 100
        // and 180 would give 140. It may lie one unit off the coin's centre.
        var middle = (digits.Min(d => d.X) + digits.Max(d => d.XMax)) / 2f;
        var coin = Placement.Bounds(game.Host, PopUp + "/BG/Ordinary/IconGold");
        Assert.InRange(middle, coin.X + (coin.Width / 2f) - 1f, coin.X + (coin.Width / 2f) + 1f);
    }

    /// <summary>
    /// Looks at the whole parent chain, so an active piece under a hidden panel counts as not
    /// shown, and so does a path that does not exist.
    /// </summary>
    private static bool Shown(BootedGame game, string path) => game.Host.Find(PopUp + "/" + path)?.ActiveInHierarchy ?? false;
}
