using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>
/// The money-tree pop-up "UIMoneyTree": the tree's level, experience, bless cards and water as the account server
/// keeps them, the amounts of its level, and the invited friends, each with the collect button of their award (taken
/// once; the tree and the list are asked again after a collection). Each opening asks the server afresh; answers
/// that arrive after the screen closed are dropped.
/// </summary>
public sealed class UI_MoneyTree : VuVoPopUp, IScreen
{
    public static string ScreenName => LobbyScreens.UIMoneyTree;

    public const string Loading = "正在读取摇钱树…";
    public const string Offline = "网络未连接，联网后才能查看摇钱树";
    public const string Failed = "摇钱树读取失败，请稍后再试";
    public const string CollectFailedNotice = "领取失败，请稍后再试";

    private readonly List<UI_MoneyTreeFriendItem> rows = new();
    private SceneObject treeBlock = null!;
    private SceneObject friendBlock = null!;
    private Text level = null!;
    private Text award = null!;
    private Image exp = null!;
    private Text expText = null!;
    private Text blessCards = null!;
    private Text inviteWater = null!;
    private Text loginWater = null!;
    private SceneObject listRoot = null!;
    private SceneObject empty = null!;

    /// <summary>The tree before a collection, to tell what the collection gave once the tree is read again.</summary>
    private MoneyTreeUserInfo? beforeCollect;

    /// <summary>The tree state last shown; null until one arrived in this opening.</summary>
    public MoneyTreeUserInfo? Shown { get; private set; }

    public IReadOnlyList<UI_MoneyTreeFriendItem> Rows => rows;

    protected override void FindParts()
    {
        treeBlock = FindChild("BG/TreeBlock")!;
        friendBlock = FindChild("BG/FriendBlock")!;
        level = FindAndGetComponent<Text>("BG/TreeBlock/Level/Text");
        award = FindAndGetComponent<Text>("BG/TreeBlock/Award");
        exp = FindAndGetComponent<Image>("BG/TreeBlock/ExpBar/Exp");
        expText = FindAndGetComponent<Text>("BG/TreeBlock/ExpBar/Text");
        blessCards = FindAndGetComponent<Text>("BG/TreeBlock/BlessCard/Num");
        inviteWater = FindAndGetComponent<Text>("BG/TreeBlock/InviteWater/Num");
        loginWater = FindAndGetComponent<Text>("BG/TreeBlock/LoginWater/Num");
        listRoot = FindChild("BG/FriendBlock/FriendList/Viewport/Root")!;
        empty = FindChild("BG/FriendBlock/Empty")!;
    }

    protected override void Listen()
    {
        AddListenerOnClick(FindChild(empty, "Btn_Invite")!, _ =>
        {
            uIMgr.Close<UI_MoneyTree>();
            uIMgr.Open<UI_VuvoShare>();
        });
    }

    protected override void Opened()
    {
        Shown = null;
        beforeCollect = null;
        SetActive(treeBlock, false);
        SetActive(friendBlock, false);
        if (!AccountRequests.CanSend || Tree is null)
        {
            SayAlone(Offline);
            return;
        }
        SayAlone(Loading);
        Ask();
    }

    protected override void Closed() => GiveBackRows();

    private static MoneyTree? Tree => VuVoManager.Instance?.moneyTree;

    private void Ask()
    {
        var asked = Opening;
        Tree!.StartGetTreeUserInfo(info =>
        {
            if (asked == Opening)
            {
                ShowTree(info);
            }
        });
        Tree.StartGetUserList(friends =>
        {
            if (asked == Opening)
            {
                ShowFriends(friends);
            }
        });
    }

    private void ShowTree(MoneyTreeUserInfo? info)
    {
        if (info == null)
        {
            SayFailed();
            return;
        }
        var (treeLevel, intoLevel, span) = MoneyTreeLevels.Of(info.curexp);
        info.curLevel = treeLevel;
        gameData.vuVoData.MoneyTreeUserInfoData = info;
        Shown = info;
        SetActive(treeBlock, true);
        SetText(level, "Lv." + Digits(treeLevel));
        exp.FillAmount = span > 0 ? (float)intoLevel / span : 1f;
        SetText(expText, span > 0 ? "经验 " + Digits(intoLevel) + "/" + Digits(span) : "已满级");
        SetText(blessCards, info.curblesscard);
        SetText(inviteWater, info.invitewater);
        SetText(loginWater, info.loginwater);
        if (beforeCollect is { } before)
        {
            Say(Gain(before, info));
        }
        else
        {
            ShowContents(Loading);
        }
        beforeCollect = null;
        SetText(award, "");
        var asked = Opening;
        Tree!.StartGetPdAward(treeLevel, amounts =>
        {
            if (asked == Opening && amounts != null)
            {
                SetText(award, "本级奖励：金币 " + Digits(amounts.pdgold) + " · 祝福卡 " + Digits(amounts.pdblesscard) + " · 经验 " + Digits(amounts.pdexp));
            }
        });
    }

    private void ShowFriends(List<MoneyTreeFriendInfo>? friends)
    {
        if (friends == null)
        {
            SayFailed();
            return;
        }
        gameData.vuVoData.MoneyTreeFriendInfosData = friends;
        ShowContents(Loading);
        SetActive(friendBlock, true);
        // Rows shown again keep their head pictures; only the missing rows come from the pool.
        while (rows.Count > friends.Count)
        {
            GiveBack(rows[^1]);
            rows.RemoveAt(rows.Count - 1);
        }
        while (rows.Count < friends.Count)
        {
            var row = SetCloneObjectParent(listRoot, UIManager.PATHBASE + UI_MoneyTreeFriendItem.TemplateName)!.GetComponent<UI_MoneyTreeFriendItem>()!;
            row.GameObject.SetActive(true);
            row.Collect = OnCollect;
            rows.Add(row);
        }
        for (var i = 0; i < friends.Count; i++)
        {
            rows[i].Show(friends[i]);
        }
        SetActive(empty, friends.Count == 0);
    }

    private void OnCollect(UI_MoneyTreeFriendItem row)
    {
        var asked = Opening;
        Tree!.StartGetUserAward([row.Friend!.userID], accepted =>
        {
            if (asked != Opening)
            {
                return;
            }
            if (!accepted)
            {
                row.CollectFailed();
                Say(CollectFailedNotice);
                return;
            }
            beforeCollect = Shown;
            Ask();
        });
    }

    /// <summary>What a collection gave the tree, read from the tree before and after it.</summary>
    private static string Gain(MoneyTreeUserInfo before, MoneyTreeUserInfo after)
    {
        var experience = after.curexp - before.curexp;
        var cards = after.curblesscard - before.curblesscard;
        return experience <= 0 && cards <= 0
            ? "奖励已领取"
            : "领取成功：摇钱树经验 +" + Digits(experience) + "，祝福卡 +" + Digits(cards);
    }

    /// <summary>A failed answer: said alone while nothing else shows, else on the notice line.</summary>
    private void SayFailed()
    {
        if (treeBlock.ActiveSelf || friendBlock.ActiveSelf)
        {
            Say(Failed);
        }
        else
        {
            SayAlone(Failed);
        }
    }

    private void GiveBackRows()
    {
        foreach (var row in rows)
        {
            GiveBack(row);
        }
        rows.Clear();
    }

    private void GiveBack(UI_MoneyTreeFriendItem row)
    {
        row.OnUnSpawn();
        RunningHost.Pool.GiveBack(row.GameObject);
    }
}
