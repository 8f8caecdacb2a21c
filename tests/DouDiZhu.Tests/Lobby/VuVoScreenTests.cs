/*
 * Clicks through the money-tree, blessing-card and invitation screens while a loopback account
 * server answers them. A test signs in, seeds the server's store, opens a screen with Open and
 * waits until the answers show, since they arrive while the game is being stepped. Results are
 * then compared on three sides: the labels, the player's local data and the server's store. Award
 * buttons are clicked twice in a row to show that one reward is paid once.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby;
using DouDiZhu.Lobby.Profile;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Lobby.VuVo;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Crash;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Servers.Routes;
using DouDiZhu.TestSupport;
using DouDiZhu.Tests.Boot;
using DouDiZhu.Tests.Native;

namespace DouDiZhu.Tests.Lobby;

/// <summary>
/// The blessing-card, money-tree and invitation screens of the booted game, opened from the lobby's buttons and
/// clicked on their real templates, against the stand-in account server on loopback.
/// </summary>
[Collection(LoopbackServerCollection.Name)]
public sealed class VuVoScreenTests : IDisposable
{
    private const string Player = "1001";

    /// <summary>
    /// Each account is an id, a name and a sex. The last value picks the default head: 0 gives
    /// DefaultHeadNan and 1 gives DefaultHeadNv.
    /// </summary>
    private readonly LoopbackAccountGame loopback = new((Player, "玩家", 0), ("1002", "牌技一流", 0), ("1003", "春天来了", 1));

    /// <summary>
    /// xUnit creates a new instance of the class per test, so each test has its own loopback game
    /// and releases it here.
    /// </summary>
    public void Dispose() => loopback.Dispose();

    private BootedGame Game => loopback.Game;

    [Fact]
    public void The_money_tree_shows_the_servers_tree_and_a_friends_award_is_collected_once()
    {
        loopback.SignIn(Player);
        var store = loopback.Stores.VuVo;
        foreach (var friend in new[] { "1002", "1003" })
        {
            // Invitations are stored by kind, so these count for the money tree and not for the
            // invitation award.
            store.AddInvitation(MoneyTreeRoutes.Kind, Player, friend);
        }
        // Seeded before the screen opens, because opening it is what asks the server for the tree.
        store.SetCounter(Player, MoneyTreeRoutes.Experience, 240);
        store.SetCounter(Player, MoneyTreeRoutes.InviteWater, 2);

        var tree = Open<UI_MoneyTree>("Canvas/UILobby/Top/YaoQianShu", LobbyScreens.UIMoneyTree);
        // The tree, the friend rows and the award text are waited for together, so the checks
        // below do not depend on which is filled first.
        loopback.WaitFor(() => tree.Shown != null && tree.Rows.Count == 2 && Label(tree, "BG/TreeBlock/Award").Length > 0);

        // 240 experience: level 1 takes 100, so 140 of level 2's 200.
        Assert.Equal(("Lv.2", "经验 140/200", "2", "本级奖励：金币 1000 · 祝福卡 2 · 经验 200"),
            (Label(tree, "BG/TreeBlock/Level/Text"), Label(tree, "BG/TreeBlock/ExpBar/Text"), Label(tree, "BG/TreeBlock/InviteWater/Num"),
                Label(tree, "BG/TreeBlock/Award")));
        Assert.Equal(["牌技一流", "春天来了"], tree.Rows.Select(row => Label(row, "BG/Name")));
        // No head addresses: each friend shows the default head of their sex.
        Assert.Equal([ProfileArt.DefaultHeadNan, ProfileArt.DefaultHeadNv],
            tree.Rows.Select(row => row.GameObject.Find("BG/HeadBG/Head")!.GetComponent<Image>()!.SpritePath));
        var first = tree.Rows[0];
        ClickOn(first.GameObject.Find("BG/Btn_Get")!);
        // Sent before the first collection is answered. If both counted, the experience would be
        // 440 and not 340.
        ClickOn(first.GameObject.Find("BG/Btn_Get")!);
        // The tree and the list are asked again after the collection; each shows when its answer lands.
        loopback.WaitFor(() => tree.Notice.StartsWith("领取成功", StringComparison.Ordinal)
            && tree.Rows.Any(row => row.Friend is { userID: "1002", getaward: 1 }));

        Assert.Equal("领取成功：摇钱树经验 +100，祝福卡 +1", tree.Notice);
        // One award adds 100 experience to the seeded 240 and one card to none.
        Assert.Equal((340L, 1L), (store.Counter(Player, MoneyTreeRoutes.Experience), store.Counter(Player, MoneyTreeRoutes.BlessCards)));
        var collected = tree.Rows.Single(row => row.Friend!.userID == "1002").GameObject;
        Assert.Equal((false, true), (collected.Find("BG/Btn_Get")!.ActiveSelf, collected.Find("BG/Done")!.ActiveSelf));
        // Collecting from one friend must leave the other friend's button available.
        Assert.True(tree.Rows.Single(row => row.Friend!.userID == "1003").GameObject.Find("BG/Btn_Get")!.ActiveSelf);
        // 340 experience less 100 for level 1 and 200 for level 2 leaves 40 of level 3's 300.
        Assert.Equal("经验 40/300", Label(tree, "BG/TreeBlock/ExpBar/Text"));

        Click(LobbyScreens.UIMoneyTree, "BG/Btn_Close");
        Assert.False(UIManager.GetInstance().IsOpen(LobbyScreens.UIMoneyTree));
        // Closing the screen hands both friend rows back to the pool, where they wait under their
        // template path.
        Assert.Equal(2, Game.Host.Pool.WaitingCount(UIManager.PATHBASE + UI_MoneyTreeFriendItem.TemplateName));
        Assert.Equal(0, ExceptionHandler.Instance!.num);
    }

    [Fact]
    public void Answers_for_a_money_tree_closed_before_they_came_are_dropped()
    {
        loopback.SignIn(Player);
        loopback.Stores.VuVo.AddInvitation(MoneyTreeRoutes.Kind, Player, "1002");
        var rows = UIManager.PATHBASE + UI_MoneyTreeFriendItem.TemplateName;

        Game.Headless.Click("Canvas/UILobby/Top/YaoQianShu");
        // Closed without a step in between, so the requests sent on opening are still unanswered.
        UIManager.GetInstance().CloseUI(LobbyScreens.UIMoneyTree);
        // Long enough for the loopback answers to land on the closed screen.
        Game.Headless.StepUntil(static () => false, TimeSpan.FromMilliseconds(800));
        // A row waiting in the pool would mean that a late answer had built rows for the closed
        // screen.
        Assert.Equal(0, Game.Host.Pool.WaitingCount(rows));

        var tree = Open<UI_MoneyTree>("Canvas/UILobby/Top/YaoQianShu", LobbyScreens.UIMoneyTree);
        loopback.WaitFor(() => tree.Shown != null && tree.Rows.Count > 0);
        // The condition is never true, so this runs for the full 300 milliseconds and gives a
        // surplus answer time to add a second row.
        Game.Headless.StepUntil(static () => false, TimeSpan.FromMilliseconds(300));
        Assert.Single(tree.Rows);
        // The row list and the scene are both counted, so a row left in the scene but missing from
        // the list would show.
        Assert.Single(tree.GameObject.Find("BG/FriendBlock/FriendList/Viewport/Root")!.Children);
    }

    [Fact]
    public void An_exchange_pays_its_gold_once_and_a_refused_one_pays_nothing()
    {
        loopback.SignIn(Player);
        var store = loopback.Stores.VuVo;
        store.SetCounter(Player, VuVoRoutes.Cards, 3);
        var player = Game.Data.playerInfoData;
        var gold = player.PlayerGold;

        var cards = Open<UI_Vuvo>("Canvas/UILobby/Top/VuVo", LobbyScreens.UIVuvo);
        // The card count and the task must both have arrived before the exchange is clicked.
        loopback.WaitFor(() => Label(cards, "BG/CardBlock/Num") == "×3" && cards.Task != null);
        Click(LobbyScreens.UIVuvo, "BG/ExchangeBlock/Offer1/Btn_Exchange");
        // Clicked while the first exchange is under way. It must have no effect: three cards
        // become two, not one.
        Click(LobbyScreens.UIVuvo, "BG/ExchangeBlock/Offer1/Btn_Exchange");
        loopback.WaitFor(() => !cards.IsBusy);

        // The gold, the local card count and the server's count have to agree after the exchange.
        Assert.Equal((gold + VuVoRoutes.GoldPerCard, 2, 2L), (player.PlayerGold, Game.Data.vuVoData.VuVoNum, store.Counter(Player, VuVoRoutes.Cards)));
        Assert.Equal(("×2", "兑换成功：1 张福卡换得 40 金币"), (Label(cards, "BG/CardBlock/Num"), cards.Notice));
        Assert.True(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Congratulate>()));
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.GameLoading));

        // Closed so that the later check can tell that the refused exchange opened no reward
        // pop-up of its own.
        UIManager.GetInstance().CloseUI(UIManager.NameOf<UI_Congratulate>());
        // Another device spent the cards: the server refuses what this one still counts.
        store.SetCounter(Player, VuVoRoutes.Cards, 0);
        Click(LobbyScreens.UIVuvo, "BG/ExchangeBlock/Offer1/Btn_Exchange");
        // A refusal also corrects the screen: the label goes from the outdated ×2 to the server's
        // ×0.
        loopback.WaitFor(() => cards.Notice == UI_Vuvo.Refused && Label(cards, "BG/CardBlock/Num") == "×0");

        Assert.Equal((gold + VuVoRoutes.GoldPerCard, 0L), (player.PlayerGold, store.Counter(Player, VuVoRoutes.Cards)));
        Assert.False(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Congratulate>()));
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.GameLoading));
    }

    [Fact]
    public void The_invitation_award_is_taken_once()
    {
        loopback.SignIn(Player);
        var store = loopback.Stores.VuVo;
        foreach (var friend in new[] { "1002", "1003" })
        {
            store.AddInvitation(VuVoRoutes.InvitationKind, Player, friend);
        }
        var player = Game.Data.playerInfoData;
        var gold = player.PlayerGold;

        var share = Open<UI_VuvoShare>("Canvas/UILobby/Top/YaoQing", LobbyScreens.UIVuvoShare);
        loopback.WaitFor(() => !share.IsBusy);
        // Two invited friends give 1000 gold, so InvitationGold is 500 for each.
        Assert.Equal((Player, "已成功邀请 2 位好友", "可领取奖励：1000 金币"),
            (Label(share, "BG/InviteBlock/CodePlate/Code"), Label(share, "BG/AwardBlock/Count"), Label(share, "BG/AwardBlock/Reward")));
        Click(LobbyScreens.UIVuvoShare, "BG/AwardBlock/Btn_Award");
        // A second press before the answer; the gold below must rise by one payment for the two
        // friends only.
        Click(LobbyScreens.UIVuvoShare, "BG/AwardBlock/Btn_Award");
        loopback.WaitFor(() => !share.IsBusy);

        Assert.Equal(gold + (2 * VuVoRoutes.InvitationGold), player.PlayerGold);
        Assert.False(share.GameObject.Find("BG/AwardBlock/Btn_Award")!.ActiveSelf);
        // The server marks both invitations as awarded, which is what keeps them from being paid
        // again.
        Assert.All(store.InvitationsOf(VuVoRoutes.InvitationKind, Player), invitation => Assert.True(invitation.Awarded));
    }

    [Fact]
    public void The_invitation_code_is_copied_and_a_shared_invitation_says_where_its_picture_went()
    {
        loopback.SignIn(Player);
        // Replaced before sharing, so the share has a written picture to report.
        Game.Host.CanvasSnapshot = new PictureWritten();
        var share = Open<UI_VuvoShare>("Canvas/UILobby/Top/YaoQing", LobbyScreens.UIVuvoShare);
        loopback.WaitFor(() => !share.IsBusy);
        Click(LobbyScreens.UIVuvoShare, "BG/InviteBlock/Btn_Copy");
        Assert.Equal((Player, UI_VuvoShare.Copied), (Game.Host.Clipboard.GetText(), share.Notice));

        Click(LobbyScreens.UIVuvoShare, "BG/InviteBlock/Btn_Share");
        Game.Headless.Advance(0.5f);
        Game.Headless.Click("CanvasPopUp/" + TemplateStr.UIShare + "/BG/Item0/WeChat");

        Assert.Equal(UI_VuvoShare.Shared, share.Notice);
        // Sharing replaces the invitation code on the clipboard with the picture's path, which
        // ends in the share image's name.
        Assert.EndsWith(ShareManagerSDK.ShareImageName, Game.Host.Clipboard.GetText(), StringComparison.Ordinal);
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UIShare));
    }

    /// <summary>
    /// Clicks the lobby button, lets the pop-up settle and returns its component. The answers from
    /// the server may still be outstanding, so callers wait for what they need.
    /// </summary>
    private T Open<T>(string lobbyButton, string screen)
        where T : UIBase
    {
        Game.Headless.Click(lobbyButton);
        // The pop-up drops in before its buttons are where they stay.
        Game.Headless.Advance(0.5f);
        return Game.Host.Find("CanvasPopUp/" + screen)!.GetComponent<T>()!;
    }

    private void Click(string screen, string path) => Game.Headless.Click("CanvasPopUp/" + screen + "/" + path);

    /// <summary>
    /// Clicks a given object rather than a path, because the friend rows come from one template and
    /// have the same child names.
    /// </summary>
    private void ClickOn(SceneObject target)
    {
        var bounds = RectTransform.Of(target).WorldBounds;
        var centre = (bounds.Min + bounds.Max) / 2f;
        // World bounds count upwards from the bottom while clicks count down from the top, so y is
        // flipped: with a logical height of 1000, a centre at 300 is clicked at 700.
        Game.Headless.Click(new Vector2(centre.X, Game.Host.Ui.LogicalSize.Y - centre.Y));
    }

    /// <summary>
    /// Takes any component, so it reads labels below a whole screen and below a single friend row
    /// alike.
    /// </summary>
    private static string Label(Component screen, string path) => screen.GameObject.Find(path)!.GetComponent<Text>()!.Value;
}
