/*
 * Shows the player's level and experience and keeps them in step with the player data. Awake finds
 * the parts, Start draws once and subscribes Refresh to the change event, and OnDestroy
 * unsubscribes. A click on the badge opens the level list and retires the hint sign for good by
 * setting a flag in the player data.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Panels;

/// <summary>The level badge: the level picture, the experience bar with current/needed, and the way to the level details.</summary>
public sealed class UI_Game_Lv : UIBase
{
    private Image? image_lv;
    private Image? image_exp;
    private Text? text_Exp;
    private SceneObject? btn_Level;
    private SceneObject? sign;
    private Action? refresh;

    protected override void Awake()
    {
        image_lv = FindAndGetComponent<Image>("LvNum");
        image_exp = FindAndGetComponent<Image>("lvBG/lv");
        text_Exp = FindAndGetComponent<Text>("lvBG/num");
        btn_Level = FindChild("Btn_Level");
        sign = FindChild("Sign");
        // Clears the initial path so that the first Refresh does not release a sprite it never
        // set.
        image_lv.SpritePath = null;
    }

    protected override void Start()
    {
        Refresh();
        // The delegate is kept so that OnDestroy removes the same one; it stays null if Start
        // never ran.
        refresh = Refresh;
        gameData.playerInfoData.playerIntegralChanged += refresh;
        AddListenerOnClick(btn_Level!, _ => OnBtnLevelClick());
        SetActive(sign, !gameData.playerInfoData.FirstClickLevel);
    }

    protected override void OnDestroy()
    {
        if (refresh != null)
        {
            gameData.playerInfoData.playerIntegralChanged -= refresh;
        }
    }

    private void Refresh()
    {
        gameData.playerInfoData.GetCurentLevel(out var level, out var current, out var needed);
        if (image_lv!.SpritePath is { } old)
        {
            AppHostOrOwn.Assets.Release(old);
        }
        SetImage(image_lv, TableSprites.GetLevelTile(Math.Min(level, TableArt.MaxLevelTile)), true);
        // The bar gets a maximum of at least 1 even when needed is 0, while the text shows the
        // real number.
        SetImageFillAmount(image_exp!, current, Math.Max(1, needed));
        text_Exp!.Value = current + "/" + needed;
    }

    private void OnBtnLevelClick()
    {
        uIMgr.Open<ILevelListScreen>();
        gameData.playerInfoData.FirstClickLevel = true;
        SetActive(sign, false);
    }
}
