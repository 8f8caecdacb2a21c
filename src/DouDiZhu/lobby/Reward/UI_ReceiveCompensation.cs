using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Toasts;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.Reward;

/// <summary>
/// The crash compensation pop-up "UIReceiveCompensation", opened by the lobby's first start while gold is owed. The
/// gold is paid the moment the pop-up is shown, not when it is closed, so closing the game over it loses nothing.
/// </summary>
public sealed class UI_ReceiveCompensation : UIBase, IScreen
{
    public static string ScreenName => TemplateStr.UIReceiveCompensation;
    public const string Notice = "对局异常中断，已返还本局金币";

    private SceneObject effectRoot = null!;
    private SceneObject btn_Close = null!;
    private ArtWordsTools text_GoldNum = null!;
    private SceneObject go_Info = null!;
    private RewardReveal reveal = null!;

    /// <summary>The gold the last showing paid.</summary>
    public int PaidGold { get; private set; }

    protected override void Awake()
    {
        effectRoot = FindChild("BG")!;
        btn_Close = FindChild("BG/Btn_Close")!;
        text_GoldNum = FindAndGetComponent<ArtWordsTools>(effectRoot, "InfoRoot/num");
        go_Info = FindChild("BG/InfoRoot")!;
        reveal = new RewardReveal(GameObject, FindChild("BG/huode")!, FindChild("BG/zhuan")!, btn_Close);
    }

    protected override void Start() => AddListenerOnClick(btn_Close, _ => uIMgr.Close<UI_ReceiveCompensation>());

    protected override void OnEnable()
    {
        var player = gameData.playerInfoData;
        PaidGold = player.RecoverGold;
        text_GoldNum.ShowNum(PaidGold);
        PayOut();
        reveal.Play(RunningHost.Tweens, go_Info);
    }

    protected override void OnDisable() => RunningHost.Tweens.Kill(GameObject);

    private void PayOut()
    {
        if (PaidGold <= 0)
        {
            return;
        }
        var player = gameData.playerInfoData;
        player.AddGold(PaidGold);
        player.RecoverGold = 0;
        // The compensated matches are given up for good: a snapshot written after the crash would otherwise resume a
        // match whose fee was already returned.
        gameData.recoverData.DeleteAllData();
        Debuger.Log($"崩溃补偿 {PaidGold}");
    }

    public static SceneObject Build()
    {
        var (root, body) = RewardTemplate.Frame(ScreenName);
        UiBuild.Picture(UiBuild.Box("Title", body, new Vector2(0f, 290f), new Vector2(600f, 150f)), RewardArt.ReceivedTitle);
        var info = UiBuild.Box("InfoRoot", body, new Vector2(0f, 20f), new Vector2(800f, 360f));
        UiBuild.Picture(UiBuild.Box("Icon", info, new Vector2(0f, 90f), new Vector2(170f, 170f)), RewardArt.IconGold);
        RewardTemplate.Digits("num", info, new Vector2(0f, -50f));
        UiBuild.Label(UiBuild.Box("Notice", info, new Vector2(0f, -135f), new Vector2(800f, 60f)), Notice, 38f, Palette.Cream,
            outline: Palette.Umber);
        RewardTemplate.CloseButton(body);
        root.GameObject.AddComponent<UI_ReceiveCompensation>();
        return root.GameObject;
    }
}
