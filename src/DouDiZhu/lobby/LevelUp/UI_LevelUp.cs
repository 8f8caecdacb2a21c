using System.Globalization;
using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.GameScreen.Result;
using DouDiZhu.GameScreen.Toasts;

namespace DouDiZhu.Lobby.LevelUp;

/// <summary>
/// The level-up screen ("UILevelUp"): the level reached, the experience bar filling from the old fraction, and the
/// gold reward, which is credited as soon as it is shown. Closing it calls <see cref="CloseLevelUpAction"/>.
/// </summary>
public sealed class UI_LevelUp : UIBase, ILevelUpScreen
{
    public const float FillTime = 0.6f;

    public Action? CloseLevelUpAction { get; set; }

    private Text text_lv = null!;
    private Image image_Exp = null!;
    private ArtWordsTools gold = null!;
    private SceneObject? confetti;
    private float fillFrom;

    protected override void Awake()
    {
        text_lv = FindAndGetComponent<Text>("BG/LV");
        image_Exp = FindAndGetComponent<Image>("BG/EXPBG/EXP");
        gold = FindAndGetComponent<ArtWordsTools>("BG/Gold/Num");
        AddListenerOnClick(FindChild("BG/BtnClose")!, _ => OnClose());
    }

    /// <summary>Shows the old level's experience fraction and the reward, and credits the reward at once.</summary>
    public void ShowInfo(int histroyExp, int histroyMaxExp, int histroyLv, int gold)
    {
        SetText(text_lv, "LV." + (histroyLv + 1).ToString(CultureInfo.InvariantCulture));
        fillFrom = histroyMaxExp > 0 ? Math.Clamp((float)histroyExp / histroyMaxExp, 0f, 1f) : 0f;
        image_Exp.FillAmount = fillFrom;
        this.gold.ShowNum("+" + gold.ToString(CultureInfo.InvariantCulture));
        gameData.playerInfoData.AddGold(gold);
        image_Exp.KillTweens();
        RunningHost.Tweens.To(image_Exp, () => image_Exp.FillAmount, v => image_Exp.FillAmount = v, 1f, FillTime).SetDelay(0.3f);
        confetti ??= EffectManager.Instance?.GetShengjisanhua();
    }

    private void OnClose()
    {
        if (confetti is { IsDestroyed: false })
        {
            RunningHost.Pool.GiveBack(confetti);
        }
        confetti = null;
        uIMgr.CloseUI(TemplateStr.UILevelUp);
        var action = CloseLevelUpAction;
        CloseLevelUpAction = null;
        action?.Invoke();
    }

    public static SceneObject Build()
    {
        var root = RectTransform.Create(TemplateStr.UILevelUp);
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(900f, 600f));
        UiBuild.Picture(bg, LevelUpArt.Panel);
        UiBuild.Picture(UiBuild.Box("Title", bg, new Vector2(0f, 250f), new Vector2(520f, 150f)), LevelUpArt.Title);
        UiBuild.Label(UiBuild.Box("LV", bg, new Vector2(0f, 90f), new Vector2(600f, 100f)), "", 80f, Palette.Gold, bold: true, outline: Palette.Umber);
        var expBg = UiBuild.Box("EXPBG", bg, new Vector2(0f, -10f), new Vector2(620f, 44f));
        UiBuild.Picture(expBg, null, Palette.Soot.WithAlpha(0.82f));
        UiBuild.Picture(UiBuild.Fill("EXP", expBg), null, Palette.Gold);
        var goldRow = UiBuild.Box("Gold", bg, new Vector2(0f, -110f), new Vector2(600f, 90f));
        UiBuild.Picture(UiBuild.Box("Coin", goldRow, new Vector2(-200f, 0f), new Vector2(70f, 70f)), LevelUpArt.Coin);
        var num = UiBuild.Box("Num", goldRow, new Vector2(40f, 0f), new Vector2(360f, 80f));
        num.GameObject.AddComponent<HorizontalLayoutGroup>();
        RectTransform.Create("End", num);
        num.GameObject.AddComponent<ArtWordsTools>();
        UiBuild.Button("BtnClose", bg, new Vector2(0f, -230f), new Vector2(300f, 110f), LevelUpArt.Button, "领取", 50f, Color.White);
        root.GameObject.AddComponent<UI_LevelUp>();
        return root.GameObject;
    }
}
