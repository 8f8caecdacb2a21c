using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.GameScreen.Toasts;

namespace DouDiZhu.Lobby.Reward;

/// <summary>
/// The compensation pop-up "UIReceiveCompensation": pays the gold owed after a crash the moment it is shown (not
/// when it is closed), then reveals the amount like the reward pop-up.
/// </summary>
public sealed class UI_ReceiveCompensation : UIBase
{
    public const string ScreenName = LobbyScreens.UIReceiveCompensation;

    private SceneObject btn_Close = null!;
    private ArtWordsTools text_GoldNum = null!;
    private SceneObject go_Info = null!;
    private RewardReveal reveal = null!;

    protected override void Awake()
    {
        btn_Close = FindChild("BG/Btn_Close")!;
        text_GoldNum = FindAndGetComponent<ArtWordsTools>("BG/InfoRoot/num");
        go_Info = FindChild("BG/InfoRoot")!;
        reveal = new RewardReveal(GameObject, FindChild("BG/huode")!, FindChild("BG/zhuan")!, btn_Close);
    }

    protected override void Start() => AddListenerOnClick(btn_Close, _ => uIMgr.CloseUI(ScreenName));

    protected override void OnEnable()
    {
        var player = gameData.playerInfoData;
        var owed = player.RecoverGold;
        text_GoldNum.ShowNum(owed);
        player.AddGold(owed);
        player.RecoverGold = 0;
        reveal.Play(RunningHost.Tweens, go_Info);
    }

    protected override void OnDisable() => RunningHost.Tweens.Kill(GameObject);

    public static SceneObject Build()
    {
        var (root, body) = RewardTemplate.Frame(ScreenName);
        UiBuild.Label(UiBuild.Box("Title", body, new Vector2(0f, 230f), new Vector2(800f, 100f)), "异常补偿", 72f, Palette.Gold, bold: true,
            outline: Palette.Umber);
        var info = UiBuild.Box("InfoRoot", body, new Vector2(0f, 20f), new Vector2(800f, 260f));
        UiBuild.Picture(UiBuild.Box("Icon", info, new Vector2(0f, 60f), new Vector2(150f, 150f)), RewardArt.IconGold);
        RewardTemplate.Digits("num", info, new Vector2(0f, -70f));
        UiBuild.Label(UiBuild.Box("Note", body, new Vector2(0f, -130f), new Vector2(800f, 60f)), "上局异常中断，已返还入场金币", 36f, Palette.Cream);
        RewardTemplate.CloseButton(body);
        root.GameObject.AddComponent<UI_ReceiveCompensation>();
        return root.GameObject;
    }
}
