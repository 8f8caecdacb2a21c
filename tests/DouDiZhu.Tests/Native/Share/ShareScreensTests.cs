/*
 * Opens share cards in a booted game, follows them through the pop-up to the platform choice, and
 * checks the layout, the rendered pictures, the gold and the messages. Renders replaces the
 * picture writer before boot and notes the card's visible panels at each render, since the card
 * may look different once the call returns. Most tests go through OpenChooser, which needs a card
 * already shown and leaves the platform buttons at rest, ready to be clicked.
 */
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Native;
using DouDiZhu.Native.Share;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native.Share;

/// <summary>The share card, its pop-up and the platform choice in the booted game, with a picture writer that records each render.</summary>
public sealed class ShareScreensTests
{
    private const string PopUp = "CanvasPopUp/" + TemplateStr.UISharePopUp;
    private const string Chooser = "CanvasPopUp/" + TemplateStr.UIShare;

    /// <summary>A starting hand of 17 cards (ids).</summary>
    private static readonly List<int> Hand = [.. Enumerable.Range(0, 17)];

    private readonly Renders renders = new();

    [Fact]
    public void A_hand_of_17_lies_14_and_3_and_a_second_hand_card_before_closing_keeps_the_first_cards()
    {
        using var game = Booted();
        var share = ShareManagerSDK.Instance!;

        share.ShowSpringShare(Hand, 48, 960);
        var card = share.uI_ShareRoot!;
        Assert.Equal((14, 3), (card.springPoker01Root.Children.Count, card.springPoker02Root.Children.Count));
        Assert.Equal("倍数 <color=#FFD54F>48</color>", card.springTextBei.Value);

        // Offers 20 other cards, ids 20 to 39, while the first hand is still laid out. The
        // high-multiplier panel is switched on but gets no cards, and the list keeps its 17.
        share.ShowHighBei([.. Enumerable.Range(20, 20)], 96, 1920);
        Assert.True(card.goHighBei.ActiveSelf);
        Assert.Equal((0, 17), (card.highPoker01Root.Children.Count, card.handPokerList.Count));

        // Closing empties both the card list and the laid-out cards, which a later hand needs
        // before it can be laid out.
        share.CloseSharePanel();
        Assert.Empty(card.handPokerList);
        Assert.Empty(card.springPoker01Root.Children);
        Assert.False(share.shareRootUI!.ActiveSelf);
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UISharePopUp));
    }

    [Fact]
    public void A_streak_renders_the_plain_win_card_with_its_code_and_then_shows_the_streak_card_whose_share_renders_nothing_more()
    {
        using var game = Booted();
        var share = ShareManagerSDK.Instance!;

        share.ShowFiveWinShare();

        // The picture was taken during ShowFiveWinShare with the plain win panel and the code
        // visible. By now the card has switched to the streak panel and hidden the code, so only
        // the record can show what was drawn.
        var render = Assert.Single(renders.Seen);
        Assert.Equal((true, true), (render.WinNomal, render.Code));
        Assert.Equal(ServerDownlandSDK.ShareCodeSpriteFolder + "5win.png", render.CodeSprite);
        Assert.True(share.uI_ShareRoot!.goFiveWin.ActiveSelf);
        Assert.False(share.uI_ShareRoot.goCode.ActiveSelf);
        OpenChooser(game);
        // Still one render: tapping the streak card goes on with the picture already taken, where
        // drawing again would capture the streak panel.
        Assert.Single(renders.Seen);
    }

    [Fact]
    public void Two_shares_a_day_pay_20_gold_and_the_third_says_shared_without_gold()
    {
        using var game = Booted();
        var share = ShareManagerSDK.Instance!;
        var gold = game.Data.playerInfoData.PlayerGold;

        // The expected sums count from the gold at the start: 20 after the first share, 40 after
        // the second, and still 40 after the third.
        foreach (var expected in new[] { gold + 20, gold + 40, gold + 40 })
        {
            share.ShowSpringShare(Hand, 48, 960);
            OpenChooser(game);
            game.Headless.Click(Chooser + "/BG/Item1/WeChatQuan");
            game.Headless.Step();

            Assert.Equal(expected, game.Data.playerInfoData.PlayerGold);
            Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UIShare));
            Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UISharePopUp));
            // Closes the reward window if the share opened one, so the next round starts with a
            // clear screen.
            UIManager.GetInstance().CloseUI(UIManager.NameOf<UI_Congratulate>());
        }
        // The last message comes from the third share, the one that paid nothing.
        Assert.Equal(UI_Share.ShareDone, ProtogenesisSDK.Instance!.LastMessage?.Title);
        Assert.Equal(share.shareImageTexturePath, game.Host.Clipboard.GetText());
        // One render for each of the three rounds, so each share draws its own picture.
        Assert.Equal(3, renders.Seen.Count);
    }

    [Fact]
    public void A_share_without_a_written_picture_fails_with_the_alert_and_pays_nothing()
    {
        // The writer now returns false and leaves no file, which is what the share must notice
        // when a platform is tapped.
        renders.Fails = true;
        using var game = Booted();
        var gold = game.Data.playerInfoData.PlayerGold;
        ShareManagerSDK.Instance!.ShowSpringShare(Hand, 48, 960);

        OpenChooser(game);
        game.Headless.Click(Chooser + "/BG/Item0/WeChat");

        Assert.Equal(ShareManagerSDK.ShareFailed, ProtogenesisSDK.Instance!.LastMessage?.Title);
        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
        // Unlike after a successful share, the choice stays open.
        Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.UIShare));
    }

    [Fact]
    public void The_chooser_offers_WeChat_Moments_and_QQ_only()
    {
        using var game = Booted();
        ShareManagerSDK.Instance!.ShowSpringShare(Hand, 48, 960);
        OpenChooser(game);
        var sheet = game.Host.Find(Chooser + "/BG")!;

        // A platform counts as offered only when its button is active in some slot of the sheet;
        // merely being there is not enough. The names come out in the order of UI_Share.Platforms,
        // whatever their place on the sheet.
        var shown = UI_Share.Platforms.Select(p => p.Name).Where(name => sheet.Children.Any(slot => slot.Find(name) is { ActiveInHierarchy: true }));

        Assert.Equal(["WeChat", "WeChatQuan", "QQ"], shown);
    }

    private BootedGame Booted()
    {
        var game = new BootedGame(beforeBoot: host => host.CanvasSnapshot = renders);
        game.BootToLobby();
        return game;
    }

    /// <summary>Waits out the pop-up's slide and taps the card, which opens the platform choice.</summary>
    private static void OpenChooser(BootedGame game)
    {
        // Both slides are waited out with a tenth of a second to spare: the first so that the tap
        // meets the card at rest, the second so that callers can click a platform at once.
        game.Headless.Advance(UI_SharePopUp.SlideSeconds + 0.1f);
        game.Headless.Click(PopUp + "/root/ShareImage");
        game.Headless.Advance(UI_Share.SlideSeconds + 0.1f);
        Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.UIShare));
    }

    private sealed record Render(bool WinNomal, bool Code, string? CodeSprite);

    /// <summary>Writes a stand-in picture and notes which panels the card showed while it was drawn.</summary>
    private sealed class Renders : ICanvasSnapshot
    {
        public List<Render> Seen { get; } = [];

        public bool Fails { get; set; }

        public bool SavePng(Canvas canvas, string filePath, int width, int height)
        {
            var card = ShareManagerSDK.Instance!.uI_ShareRoot!;
            Seen.Add(new Render(card.goWinNomal.ActiveInHierarchy, card.goCode.ActiveInHierarchy, card.rawImage.SpritePath));
            // Checked inside the writer, so the size is verified for each picture in these tests
            // without any of them asking for it.
            Assert.Equal((ShareManagerSDK.ShareImageWidth, ShareManagerSDK.ShareImageHeight), (width, height));
            if (Fails)
            {
                // The render has already been noted, so a failed one still counts in Seen.
                return false;
            }
            // The first four bytes of the PNG signature are enough for the file to exist; it is
            // not a readable picture.
            File.WriteAllBytes(filePath, [0x89, (byte)'P', (byte)'N', (byte)'G']);
            return true;
        }
    }
}
