/*
 * Builds the lobby's object tree in code and turns a button press into either a match start or a
 * short notice. Build creates the screen component first, then hands it the gold label, the mode
 * row and the notice plate, which the instance methods rely on. A press runs Pick, which calls
 * startGameAction for a playable mode and otherwise shows the plate until a timer hides it. The
 * gold text is refreshed on enable, not while the lobby stays open.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.App.Data;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Diagnostics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Match.Screens;

namespace DouDiZhu.Boot;

/// <summary>
/// The plain lobby until the real one exists: the title, the player's gold and one large button per mode. The modes
/// that are not built yet say so in a short notice instead of starting.
/// </summary>
public sealed class InterimLobbyScreen : UIBase, IMatchLobby
{
    public const string ClosedModeNotice = "该模式暂未开放";

    /// <summary>How long the entry animation and the notice take, in seconds.</summary>
    public const float OpenEffectTime = 0.3f;
    public const float NoticeTime = 2f;

    /// <summary>
    /// The order matters: Build uses the index for both the button's position and its picture, and
    /// its centring assumes five entries.
    /// </summary>
    public static readonly (GameModel Model, string Caption, string Note)[] Modes =
    [
        (GameModel.Classics, "经典模式", "标准斗地主"),
        (GameModel.NoShuffle, "不洗牌模式", "炸弹更多"),
        (GameModel.LZ, "癞子模式", "天地癞子"),
        (GameModel.BreakThrough, "闯关模式", "七关挑战"),
        (GameModel.Mess, "残局模式", "残局破解"),
    ];

    /// <summary>
    /// While this is null, pressing a playable mode does nothing.
    /// </summary>
    public Action<GameModel>? startGameAction { get; set; }

    private Text? gold;
    private RectTransform? modes;
    private SceneObject? notice;

    protected override void OnEnable()
    {
        // Build adds the component before it assigns the label, so an enable in between must find
        // null and pass.
        if (gold != null)
        {
            gold.Value = GoldText();
        }
    }

    /// <summary>The mode row grows into place, then <paramref name="action"/> runs.</summary>
    public void ShowOpenEffect(Action? action)
    {
        var row = modes!;
        // An entry animation still running is stopped first, so two tweens never fight over the
        // scale when this is called again.
        row.KillTweens();
        row.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        row.TweenScale(1f, OpenEffectTime).SetEase(Ease.OutBack).OnComplete(action);
    }

    /// <summary>True for the modes that can be played.</summary>
    public static bool IsOpenMode(GameModel model) => model is GameModel.Classics or GameModel.NoShuffle or GameModel.LZ;

    /// <summary>Builds the template: background, title plate, gold badge and a row of mode buttons "Btn" + mode.</summary>
    public static SceneObject Build()
    {
        var root = UiBuild.Fill("UILobby", null);
        var screen = root.GameObject.AddComponent<InterimLobbyScreen>();
        UiBuild.Picture(UiBuild.Fill("BG", root), StartupArt.LobbyBackground);
        var title = UiBuild.Box("Title", root, new Vector2(0f, 380f), new Vector2(760f, 200f));
        UiBuild.Picture(title, StartupArt.TitlePlate, raycast: true);
        title.GameObject.AddComponent<DebugTools>();
        UiBuild.Label(UiBuild.Fill("Text", title), "斗地主", 120f, Palette.PaleGold, bold: true, outline: Palette.Chestnut);
        var badge = UiBuild.Box("Gold", root, new Vector2(-760f, 450f), new Vector2(320f, 90f));
        UiBuild.Picture(badge, StartupArt.GoldBadge);
        screen.gold = UiBuild.Label(UiBuild.Fill("Text", badge), "", 40f, Color.White, bold: true);
        var row = UiBuild.Box("Modes", root, new Vector2(0f, -80f), new Vector2(1800f, 520f));
        screen.modes = row;
        for (var i = 0; i < Modes.Length; i++)
        {
            var (model, caption, note) = Modes[i];
            // Index 2 sits in the centre: i = 0 gives x = -700, i = 2 gives 0, i = 4 gives 700.
            // Buttons 320 wide at steps of 350 leave gaps of 30.
            var button = UiBuild.Button("Btn" + model, row, new Vector2((i - 2) * 350f, 0f), new Vector2(320f, 480f),
                StartupArt.ModeButton(i), caption, 52f, Color.White);
            var label = button.GameObject.Find("Text")!.GetComponent<Text>()!;
            label.Outline = Palette.Chestnut;
            UiBuild.Label(UiBuild.Box("Note", RectTransform.Of(button.GameObject), new Vector2(0f, -120f), new Vector2(300f, 60f)),
                note, 34f, Palette.Cream);
            // The model variable is declared inside the loop, so each listener keeps its own mode.
            button.OnClick.AddListener(() => screen.Pick(model));
        }
        UiBuild.Label(UiBuild.Box("Footer", root, new Vector2(0f, -470f), new Vector2(1600f, 60f)),
            "一名玩家对两名电脑 · 按 Esc 退出", 32f, Palette.Cream);
        var notice = UiBuild.Box("Notice", root, new Vector2(0f, 250f), new Vector2(900f, 110f));
        UiBuild.Picture(notice, StartupArt.NoticePlate);
        UiBuild.Label(UiBuild.Fill("Text", notice), ClosedModeNotice, 48f, Color.White, bold: true);
        notice.GameObject.SetActive(false);
        screen.notice = notice.GameObject;
        return root.GameObject;
    }

    /// <summary>
    /// Closed modes never reach startGameAction; they only raise the notice.
    /// </summary>
    private void Pick(GameModel model)
    {
        if (IsOpenMode(model))
        {
            startGameAction?.Invoke(model);
            return;
        }
        var plate = notice!;
        plate.SetActive(true);
        // Dropping the earlier timer restarts the wait: a second press after 1.5 s hides the plate
        // at 3.5 s, not at 2 s.
        RunningHost.Tweens.Kill(plate);
        RunningHost.Tweens.Sequence(plate).AppendInterval(NoticeTime).OnComplete(() => plate.SetActive(false));
    }

    private string GoldText() => "金币 " + gameData.playerInfoData.PlayerGold.ToString(CultureInfo.InvariantCulture);
}
