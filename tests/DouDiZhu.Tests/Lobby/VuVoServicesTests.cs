/*
 * Calls the blessing-card services directly, without their screens, against an account server on
 * loopback. Requests answer through callbacks or by changing the player's data, so a test sends
 * one and then steps the game with WaitFor until the effect is visible. Requests that report
 * nothing are confirmed by asking for the resulting state with Eventually. Tests with two players
 * switch between them by signing in again in the same game.
 */
using DouDiZhu.Boot;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.VuVo;
using DouDiZhu.Native;
using DouDiZhu.Tests.Boot;
using DouDiZhu.Tests.Native;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The blessing-card, money-tree and win-task requests of the booted game against the stand-in account server on loopback.</summary>
[Collection(LoopbackServerCollection.Name)]
public sealed class VuVoServicesTests : IDisposable
{
    private static readonly TimeSpan Patience = LoopbackAccountGame.Patience;

    private readonly LoopbackAccountGame loopback = new(("1001", "玩家1001", 0), ("1002", "玩家1002", 0));

    public void Dispose() => loopback.Dispose();

    private BootedGame Game => loopback.Game;

    private static VuVoManager VuVo => VuVoManager.Instance!;

    private VuVoData Data => Game.Data.vuVoData;

    [Fact]
    public void Every_answered_win_report_adds_ten_wins_and_the_finished_task_pays_once()
    {
        SignIn("1001");
        var tasks = VuVo.winsTheTask!;
        var awards = new List<int>();
        tasks.TaskProgressAwardCallBack = awards.Add;

        // Reports are sent one at a time, each finished before the next. Five of them make 5 × 10
        // = 50 wins, and only the fifth brings the 200 award.
        for (var report = 1; report <= 5; report++)
        {
            tasks.StartUploadTaskProgress(report);
            WaitFor(() => tasks.isFinishTaskProgress);
        }

        Assert.Equal(50, Data.WinNum);
        Assert.Equal([0, 0, 0, 0, 200], awards);
        Assert.Equal(0, tasks.resultTaskStage);
        var collected = new List<int>();
        tasks.StartGetRewardOnPanel(200, collected.Add);
        WaitFor(() => collected.Count == 1);
        // The same reward is asked for again once the first has been paid, and the answer must be
        // 0.
        tasks.StartGetRewardOnPanel(200, collected.Add);
        WaitFor(() => collected.Count == 2);
        Assert.Equal([200, 0], collected);
        Assert.True(Data.WinTaskData.isFinish);
        WinTask? checkedTask = null;
        tasks.StartCheckTask(task => checkedTask = task);
        WaitFor(() => checkedTask != null);
        Assert.True(checkedTask!.isFinish);
    }

    [Fact]
    public void An_invitation_is_applied_when_accepted_and_a_second_acceptance_is_refused()
    {
        SignIn("1002");

        VuVo.UploadOnAccept("1001");
        WaitFor(() => Data.IsBSuccess == 1);

        Assert.Equal(VuVoManager.AcceptedNotice, ProtogenesisSDK.Instance!.LastMessage?.Title);
        // Cleared so that the check at the end can tell whether one of the next two calls set it
        // again.
        Data.IsBSuccess = 0;
        VuVo.UploadOnAccept("1001");
        // This text is no account's id, so it must be refused just as the repeated acceptance is.
        VuVo.UploadOnAccept("1001\"; DROP TABLE accounts; --");
        var listed = false;
        SignIn("1001");
        VuVo.UploadOnGetShareList(() => listed = true);
        WaitFor(() => listed);
        Assert.Equal(0, Data.IsBSuccess);
        // The inviter's list holds one entry, so the two refused calls added none.
        Assert.Equal("1002", Assert.Single(Data.ShareFriendListData).userid);
    }

    [Fact]
    public void The_invitation_link_that_opened_the_game_reaches_the_blessing_card_service_and_the_money_tree()
    {
        SignIn("1002");

        // The link's id enters through the host bridge by object and method name, and this one
        // message must reach both services.
        Game.Host.Bridge.SendMessage(GameBoot.SdkObjectName, nameof(ShareManagerSDK.DeepLink_UserId), "1001");
        WaitFor(() => Data.IsBSuccess == 1);

        SignIn("1001");
        Assert.Equal("1002", Assert.Single(Eventually(Friends, friends => friends.Count > 0)).userID);
    }

    [Fact]
    public void A_money_tree_friend_award_is_collected_once()
    {
        SignIn("1002");
        VuVo.moneyTree!.StartAcceptMoneyTree("1001");
        SignIn("1001");
        // The acceptance answers nothing the game reads: the list shows when it has landed.
        Eventually(Friends, friends => friends.Count > 0);

        VuVo.moneyTree.StartGetUserAward(["1002"]);
        // Sent without waiting for the first, so both requests are under way together.
        VuVo.moneyTree.StartGetUserAward(["1002"]);
        // The awards answer nothing the game reads: the tree shows them once they have landed.
        Eventually(TreeInfo, tree => tree.curexp > 0);
        // Gives the second request time to land as well; otherwise a double payment could arrive
        // after the check.
        Game.Headless.StepUntil(static () => false, TimeSpan.FromMilliseconds(300));
        var info = TreeInfo();

        // One collection gives 100 experience, one card and one watering, so a second payment
        // would show as 200.
        Assert.Equal((100, 1, 1), (info.curexp, info.curblesscard, info.invitewater));
        Assert.True(info.curstatus);
        Assert.Equal(1, Assert.Single(Friends()).getaward);
    }

    [Fact]
    public void A_finished_challenge_run_earns_its_cards_and_an_exchange_pays_gold_and_spends_the_cards_asked()
    {
        SignIn("1001");
        // Only the local count is set to 1. The server holds no cards for this player yet.
        Data.VuVoNum = 1;
        var over = 0;
        VuVo.getBTVuvoOverAction = () => over++;

        VuVo.UploadBreakThroughProgress(currentLevel: 7, signTime: 1);
        WaitFor(() => VuVo.isGetBTVuvoOver);

        // The run earns 2 cards, so the local count goes from 1 to 3, and the callback runs once.
        Assert.Equal(("2", 2, 3, 2, 1), (VuVo.breakThroughReward, VuVo.vuvoNum.v, Data.VuVoNum, Data.TodayBreakThroughVuvoNum, over));
        var paid = -1;
        VuVo.UploadExchangeVuvo(2, gold => paid = gold);
        WaitFor(() => paid >= 0);
        // Two cards at 40 gold pay 80, and 3 − 2 leaves 1 in the local count.
        Assert.Equal((2 * 40, 1), (paid, Data.VuVoNum));
        VuVo.UpdateVuvoNum();
        // The server had only the 2 earned cards and both are spent, so its answer replaces the
        // local 1 with 0.
        WaitFor(() => Data.VuVoNum == 0);
    }

    [Fact]
    public void A_request_without_a_known_session_is_refused_and_changes_nothing()
    {
        AccountsTools.Token = "forged";
        var refreshed = false;
        // Differs from the server's 0, so an answered refresh would be noticed.
        Data.VuVoNum = 3;

        VuVo.UploadExchangeVuvo(3, _ => refreshed = true);
        VuVo.UpdateVuvoNum();
        Game.Headless.Step(5);
        Assert.Equal(3, Data.VuVoNum);
        SignIn("1001");
        VuVo.UpdateVuvoNum();
        // With a real session the same refresh does bring the count to 0, which shows that the
        // earlier 3 was kept by the refusal.
        WaitFor(() => Data.VuVoNum == 0);

        Assert.False(refreshed);
    }

    /// <summary>Asks again until the answer shows what a request that answers nothing has done.</summary>
    private static T Eventually<T>(Func<T> ask, Func<T, bool> landed)
    {
        // Measured in real time, because the answers come from a real server. Each ask steps the
        // game while it waits, so the loop needs no delay of its own.
        var until = DateTime.UtcNow + Patience;
        var answer = ask();
        while (!landed(answer))
        {
            Assert.True(DateTime.UtcNow < until, "the request never landed");
            answer = ask();
        }
        return answer;
    }

    private MoneyTreeUserInfo TreeInfo()
    {
        MoneyTreeUserInfo? info = null;
        // A null answer throws, since leaving info null would look the same as an answer still on
        // its way.
        VuVo.moneyTree!.StartGetTreeUserInfo(tree => info = tree ?? throw new InvalidOperationException("the tree state failed"));
        WaitFor(() => info != null);
        return info!;
    }

    private List<MoneyTreeFriendInfo> Friends()
    {
        List<MoneyTreeFriendInfo>? friends = null;
        // Fails on a null list for the same reason; an empty list is a valid answer and ends the
        // wait.
        VuVo.moneyTree!.StartGetUserList(list => friends = list ?? throw new InvalidOperationException("the friend list failed"));
        WaitFor(() => friends != null);
        return friends!;
    }

    private void SignIn(string userId) => loopback.SignIn(userId);

    private void WaitFor(Func<bool> done) => loopback.WaitFor(done);
}
