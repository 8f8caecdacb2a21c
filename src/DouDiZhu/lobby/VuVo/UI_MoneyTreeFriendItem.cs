using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Profile;
using DouDiZhu.Presentation.Pooling;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>
/// One invited friend on the money tree: head (the picture at the friend's address, or the default head of the
/// friend's sex), name, score and acceptance day, and either the collect button or the collected tag.
/// </summary>
public sealed class UI_MoneyTreeFriendItem : ReusableObject
{
    public const string TemplateName = "MoneyTreeFriendItem";

    private Image head = null!;
    private Text friendName = null!;
    private Text info = null!;
    private SceneObject collect = null!;
    private Text collectCaption = null!;
    private SceneObject done = null!;
    private HeadPicture picture = null!;
    private bool isFound;

    /// <summary>The friend shown; null before the first.</summary>
    public MoneyTreeFriendInfo? Friend { get; private set; }

    /// <summary>The collection of this friend's award is on its way to the server.</summary>
    public bool IsCollecting { get; private set; }

    /// <summary>Called when the collect button is tapped while the award is open.</summary>
    public Action<UI_MoneyTreeFriendItem>? Collect { get; set; }

    protected override void Awake() => FindParts();

    private void FindParts()
    {
        if (isFound)
        {
            return;
        }
        isFound = true;
        head = FindAndGetComponent<Image>("BG/HeadBG/Head");
        friendName = FindAndGetComponent<Text>("BG/Name");
        info = FindAndGetComponent<Text>("BG/Info");
        collect = FindChild("BG/Btn_Get")!;
        collectCaption = FindAndGetComponent<Text>("BG/Btn_Get/Text");
        done = FindChild("BG/Done")!;
        picture = new HeadPicture(head);
        AddListenerOnClick(collect, _ => OnCollectClick());
    }

    public override void OnSpawn() => (Friend, IsCollecting) = (null, false);

    public override void OnUnSpawn() => StopAllTasks();

    public void Show(MoneyTreeFriendInfo friend)
    {
        ArgumentNullException.ThrowIfNull(friend);
        FindParts();
        var sameHead = Friend?.head == friend.head && Friend?.gender == friend.gender;
        Friend = friend;
        IsCollecting = false;
        SetText(friendName, friend.username.Length > 0 ? friend.username : "好友" + friend.userID);
        SetText(info, "积分 " + friend.PlayerIntegral.ToString(System.Globalization.CultureInfo.InvariantCulture) + "  ·  " + Day(friend.accepttime) + " 接受邀请");
        ShowAward();
        if (!sameHead)
        {
            var sex = friend.gender == 1 ? HeadSex.Nv : HeadSex.Nan;
            picture.ShowDefault(sex);
            StartTask(picture.Download(friend.head, sex));
        }
    }

    /// <summary>Back to the collect button after a collection that did not go through.</summary>
    public void CollectFailed()
    {
        IsCollecting = false;
        ShowAward();
    }

    private void OnCollectClick()
    {
        if (Friend is not { getaward: 0 } || IsCollecting)
        {
            return;
        }
        IsCollecting = true;
        ShowAward();
        Collect?.Invoke(this);
    }

    private void ShowAward()
    {
        var isCollected = Friend is { getaward: not 0 };
        SetActive(collect, !isCollected);
        SetActive(done, isCollected);
        SetText(collectCaption, IsCollecting ? "领取中…" : "领取");
    }

    /// <summary>The date of an acceptance time "yyyy-MM-dd HH:mm:ss"; anything else as it came.</summary>
    private static string Day(string time) => time.Length >= 10 && time[4] == '-' ? time[..10] : time;
}
