/*
 * Builds and drives the pop-up that tells the player what was received. Build creates the node
 * tree on top of RewardTemplate's frame, and Awake finds the nodes again by path, so names in the
 * two must agree. Each show operation opens one of two panels, fills it and ends in ShowEffect,
 * which hands that panel to RewardReveal for the timed appearance. The field go_Info carries the
 * chosen panel between those steps. Enabling resets the pop-up, and disabling stops a reveal still
 * running.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Toasts;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.Reward;

/// <summary>
/// The reward pop-up "UICongratulate": every feature that credits the player opens it and calls one show operation.
/// Its ordinary panel shows gold, a timed card counter, a one-game card counter or a timed score double; its purchase
/// panel shows bought gold with no-ads days or the forever mark. Nothing shows until a show operation runs.
/// </summary>
public sealed class UI_Congratulate : UIBase, ICounterRewardPopUp
{

    private SceneObject effectRoot = null!;
    private SceneObject btn_Close = null!;
    private SceneObject go_Ordinary = null!;
    private SceneObject noADInfo = null!;
    private SceneObject singleThroughNoADInfo = null!;
    private SceneObject doubleInfo = null!;
    private ArtWordsTools text_GoldNum = null!;
    private SceneObject videoAwardInfo = null!;
    private SceneObject noADIcon = null!;
    private SceneObject goldIcon = null!;
    private SceneObject doubleIcon = null!;
    private SceneObject go_Shop = null!;
    private ArtWordsTools adv_goldNum = null!;
    private SceneObject removeAdInfo = null!;
    private Text adv_adNum = null!;
    private SceneObject adv_forever = null!;
    private Image title = null!;
    private RewardReveal reveal = null!;
    /// <summary>
    /// Set by OpenOrdinary or OpenShop, read by ShowEffect and cleared by CloseOrdinary, so a panel
    /// has to be opened before the effect is played.
    /// </summary>
    private SceneObject? go_Info;

    /// <summary>The panel the last show operation revealed; null until one ran since the pop-up was shown.</summary>
    public SceneObject? ShownPanel => go_Info;

    protected override void Awake()
    {
        // The paths repeat the names given in Build and RewardTemplate. The null-forgiving marks
        // silence the compiler, so a node renamed in one place only is not reported at compile
        // time.
        effectRoot = FindChild("BG")!;
        btn_Close = FindChild("BG/Btn_Close")!;
        go_Ordinary = FindChild("BG/Ordinary")!;
        noADInfo = FindChild(effectRoot, "Ordinary/InfoRoot/NoAD")!;
        singleThroughNoADInfo = FindChild(effectRoot, "Ordinary/InfoRoot/SingleThrough")!;
        doubleInfo = FindChild(effectRoot, "Ordinary/InfoRoot/Double")!;
        text_GoldNum = FindAndGetComponent<ArtWordsTools>(effectRoot, "Ordinary/InfoRoot/num");
        videoAwardInfo = FindChild("BG/Ordinary/InfoRoot/Image")!;
        noADIcon = FindChild("BG/Ordinary/IconNoAD")!;
        goldIcon = FindChild("BG/Ordinary/IconGold")!;
        doubleIcon = FindChild("BG/Ordinary/IconDouble")!;
        go_Shop = FindChild("BG/Advanced")!;
        adv_goldNum = FindAndGetComponent<ArtWordsTools>("BG/Advanced/Gold/InfoRoot/num");
        removeAdInfo = FindChild(go_Shop, "NoAD")!;
        adv_adNum = FindAndGetComponent<Text>("BG/Advanced/NoAD/InfoRoot/num");
        adv_forever = FindChild("BG/Advanced/NoAD/InfoRoot/forever")!;
        title = FindAndGetComponent<Image>("BG/goumai/gou/tu");
        // The pop-up's own object owns the tween sequence, the same key OnDisable kills. The panel
        // is not passed here because it differs from one show operation to the next.
        reveal = new RewardReveal(GameObject, FindChild("BG/huode")!, FindChild("BG/zhuan")!, btn_Close);
    }

    /// <summary>
    /// The button stays hidden until the last step of the reveal, so it takes no click before then.
    /// </summary>
    protected override void Start() => AddListenerOnClick(btn_Close, _ => uIMgr.Close<UI_Congratulate>());

    /// <summary>
    /// Clears what an earlier showing left behind. It needs the nodes and the reveal that Awake
    /// sets up.
    /// </summary>
    protected override void OnEnable() => CloseOrdinary();

    /// <summary>
    /// Without this, the sequence's pending callbacks could still switch on the panel, burst, light
    /// and button after the pop-up was disabled.
    /// </summary>
    protected override void OnDisable() => RunningHost.Tweens.Kill(GameObject);

    /// <summary>
    /// OpenOrdinary must come first, because it hides the number and the video tag that are then
    /// set here. Setting the tag after ShowEffect does no harm: its panel is still hidden for the
    /// first 0.1 s.
    /// </summary>
    public void ShowGold(int gold, bool isCoin, bool isShowVideoAward)
    {
        OpenOrdinary(goldIcon, isCoin);
        text_GoldNum.GameObject.SetActive(true);
        text_GoldNum.ShowNum(gold);
        ShowEffect();
        SetActive(videoAwardInfo, isShowVideoAward);
    }

    public void ShowMinuteAD(bool isCoin) => ShowOrdinaryProp(noADIcon, noADInfo, isCoin);

    public void ShowMinuteDouble(bool isCoin) => ShowOrdinaryProp(doubleIcon, doubleInfo, isCoin);

    /// <summary>
    /// Shares the counter icon with ShowMinuteAD; only the caption line tells the two rewards
    /// apart.
    /// </summary>
    public void ShowSingleAD(bool isCoin) => ShowOrdinaryProp(noADIcon, singleThroughNoADInfo, isCoin);

    /// <summary>Bought gold with no-ads: <paramref name="days"/> above 0 shows the days, else the forever mark.</summary>
    public void ShowCongratulateShop(int gold, int days)
    {
        OpenShop(gold);
        SetActive(removeAdInfo, true);
        // The number and the forever mark fill the same box, so exactly one is active: 7 days
        // shows "7天", while 0 or a negative count shows the mark.
        SetActive(adv_adNum, days > 0);
        SetActive(adv_forever, days <= 0);
        if (days > 0)
        {
            adv_adNum.Value = days.ToString(CultureInfo.InvariantCulture) + "天";
        }
        ShowEffect();
    }

    /// <summary>Bought gold alone.</summary>
    public void ShowCongratulateShop(int gold)
    {
        OpenShop(gold);
        // Switched off explicitly, since a previous purchase with no-ads may have left the row
        // active and OpenShop does not touch it.
        SetActive(removeAdInfo, false);
        ShowEffect();
    }

    /// <summary>
    /// The video tag is switched on whatever isCoin says, whereas ShowGold leaves that choice to
    /// its caller.
    /// </summary>
    private void ShowOrdinaryProp(SceneObject icon, SceneObject info, bool isCoin)
    {
        OpenOrdinary(icon, isCoin);
        SetActive(info, true);
        SetActive(videoAwardInfo, true);
        ShowEffect();
    }

    /// <summary>
    /// Everything optional is hidden before the one icon is switched on; in the reverse order the
    /// icon would be hidden again. The caller adds the caption or number afterwards.
    /// </summary>
    private void OpenOrdinary(SceneObject icon, bool isCoin)
    {
        CloseAllIconAndInfo();
        go_Info = go_Ordinary;
        SetActive(icon, true);
        ShowTitleIsBuyByCoin(isCoin);
    }

    /// <summary>
    /// This panel is for purchases only, so the title is fixed to the bought one. The no-ads row is
    /// left to the caller.
    /// </summary>
    private void OpenShop(int gold)
    {
        go_Info = go_Shop;
        adv_goldNum.ShowNum(gold);
        ShowTitleIsBuyByCoin(true);
    }

    private void ShowTitleIsBuyByCoin(bool isByCoin) =>
        SetImage(title, isByCoin ? RewardArt.BoughtTitle : RewardArt.ReceivedTitle, true);

    /// <summary>
    /// Play stops and hides a reveal under way before starting, so a second show operation begins
    /// again from the first step. The go_Info reference is non-null because each show operation
    /// opens a panel first.
    /// </summary>
    private void ShowEffect() => reveal.Play(RunningHost.Tweens, go_Info!);

    private void CloseOrdinary()
    {
        go_Info = null;
        SetActive(go_Ordinary, false);
        SetActive(go_Shop, false);
        reveal.Hide(RunningHost.Tweens);
    }

    private void CloseAllIconAndInfo()
    {
        // Lists the panel's optional pieces apart from the gold number, which is held as a
        // component and hidden below. A new icon or caption has to be added here, or it would stay
        // visible under the next reward.
        foreach (var piece in new[] { noADInfo, singleThroughNoADInfo, doubleInfo, videoAwardInfo, noADIcon, goldIcon, doubleIcon })
        {
            piece.SetActive(false);
        }
        text_GoldNum.GameObject.SetActive(false);
    }

    public static SceneObject Build()
    {
        var (root, body) = RewardTemplate.Frame(UIManager.NameOf<UI_Congratulate>());
        var titleRoot = UiBuild.Box("goumai", body, new Vector2(0f, 290f), new Vector2(600f, 150f));
        // The received title is only the starting picture; each show operation sets its own
        // through ShowTitleIsBuyByCoin.
        UiBuild.Picture(UiBuild.Box("tu", UiBuild.Fill("gou", titleRoot), Vector2.Zero, new Vector2(600f, 150f)), RewardArt.ReceivedTitle);
        var ordinary = UiBuild.Fill("Ordinary", body);
        // The three icons lie on the same spot, which works because OpenOrdinary leaves just one
        // of them active.
        UiBuild.Picture(UiBuild.Box("IconGold", ordinary, new Vector2(0f, 80f), new Vector2(170f, 170f)), RewardArt.IconGold);
        UiBuild.Picture(UiBuild.Box("IconNoAD", ordinary, new Vector2(0f, 80f), new Vector2(170f, 170f)), RewardArt.IconCounter);
        UiBuild.Picture(UiBuild.Box("IconDouble", ordinary, new Vector2(0f, 80f), new Vector2(170f, 170f)), RewardArt.IconDouble);
        var info = UiBuild.Box("InfoRoot", ordinary, new Vector2(0f, -70f), new Vector2(800f, 120f));
        // The captions and the gold number share the position 0, 10 as well, so a show operation
        // may activate only one of them.
        InfoLine(info, "NoAD", "记牌器 限时使用");
        InfoLine(info, "SingleThrough", "记牌器 本局闯关可用");
        InfoLine(info, "Double", "积分翻倍 限时使用");
        RewardTemplate.Digits("num", info, new Vector2(0f, 10f));
        UiBuild.Picture(UiBuild.Box("Image", info, new Vector2(0f, -60f), new Vector2(220f, 56f)), RewardArt.VideoTag);
        var advanced = UiBuild.Fill("Advanced", body);
        var goldRow = UiBuild.Box("Gold", advanced, new Vector2(0f, 90f), new Vector2(700f, 170f));
        UiBuild.Picture(UiBuild.Box("Icon", goldRow, new Vector2(-230f, 0f), new Vector2(150f, 150f)), RewardArt.IconGold);
        RewardTemplate.Digits("num", UiBuild.Box("InfoRoot", goldRow, new Vector2(90f, 0f), new Vector2(440f, 120f)), Vector2.Zero);
        var noAd = UiBuild.Box("NoAD", advanced, new Vector2(0f, -70f), new Vector2(700f, 100f));
        UiBuild.Label(UiBuild.Box("Caption", noAd, new Vector2(-150f, 0f), new Vector2(300f, 80f)), "免广告", 44f, Palette.Cream, bold: true);
        var noAdInfo = UiBuild.Box("InfoRoot", noAd, new Vector2(150f, 0f), new Vector2(300f, 80f));
        // Starts empty; ShowCongratulateShop writes the text when days is above 0.
        UiBuild.Label(UiBuild.Fill("num", noAdInfo), "", 48f, Palette.Gold, bold: true, outline: Palette.Umber);
        UiBuild.Label(UiBuild.Fill("forever", noAdInfo), "永久", 48f, Palette.Gold, bold: true, outline: Palette.Umber);
        RewardTemplate.CloseButton(body);
        // Added last, so that the whole tree exists when Awake searches it.
        root.GameObject.AddComponent<UI_Congratulate>();
        return root.GameObject;
    }

    private static void InfoLine(RectTransform parent, string name, string text) =>
        UiBuild.Label(UiBuild.Box(name, parent, new Vector2(0f, 10f), new Vector2(800f, 70f)), text, 50f, Palette.Cream, bold: true,
            outline: Palette.Umber);
}
