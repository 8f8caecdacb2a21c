/*
 * Points the shared panel fields at whichever of the win and loss panels is being shown, then puts
 * the layout into its form without ads. Both panels use the same child paths, so the rest of the
 * screen works through one set of fields. ShowResult must call InitGameInfo before it writes a
 * figure or starts an opening, and the lookups must come before the two close methods, which move
 * objects found there.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.GameScreen.Result;

public sealed partial class UI_Result
{
    /// <summary>
    /// The panel being shown, winRoot or failRoot. This field and those below stay null until
    /// InitGameInfo runs, which is why Update checks image_Exp first.
    /// </summary>
    public SceneObject? goRoot;
    public Text? text_lessNum;
    public Text? text_bombNum;
    public Text? text_bei;
    public Text? text_spring;
    public Image? image_Exp;
    public Text? exp_;
    public Text? text_Integral;
    public Text? text_lv;
    public Image? lvTileBG;
    public Image? lvTile;
    public RectTransform? playerInfo;
    public CanvasGroup? infoBG;
    /// <summary>
    /// The next-game button of the shown panel only, unlike btn_AgainWin and btn_AgainFail, which
    /// cover both panels.
    /// </summary>
    public RectTransform? btn_Again;
    public RectTransform? btnAward;
    public RectTransform? btnRoot;
    public CanvasGroup? adOn;
    public RectTransform? adOn2;

    /// <summary>Finds the shown panel's figures and buttons and lays out the ad blocks.</summary>
    private void InitGameInfo(SceneObject go)
    {
        goRoot = go;
        text_lessNum = FindAndGetComponent<Text>(go, "Root/InfoBG/InfoRoot/Less/Less/num");
        text_bombNum = FindAndGetComponent<Text>(go, "Root/InfoBG/InfoRoot/Bomb/Bomb/num");
        text_bei = FindAndGetComponent<Text>(go, "Root/InfoBG/InfoRoot/Bei/Bei/num");
        text_spring = FindAndGetComponent<Text>(go, "Root/InfoBG/InfoRoot/Spring/Spring/num");
        image_Exp = FindAndGetComponent<Image>(go, "Root/PlayerInfo/EXPBG/EXP");
        exp_ = FindAndGetComponent<Text>(go, "Root/PlayerInfo/EXPBG/exp");
        text_Integral = FindAndGetComponent<Text>(go, "Root/PlayerInfo/Integral/Integral");
        text_lv = FindAndGetComponent<Text>(go, "Root/PlayerInfo/lvnum");
        lvTileBG = FindAndGetComponent<Image>(go, "Root/PlayerInfo/LVBG");
        lvTile = FindAndGetComponent<Image>(go, "Root/PlayerInfo/LVBG/LV");
        playerInfo = FindAndGetComponent<RectTransform>(go, "Root/PlayerInfo");
        infoBG = FindAndGetComponent<CanvasGroup>(go, "Root/InfoBG");
        btn_Again = FindAndGetComponent<RectTransform>(go, "Root/BtnRoot/Btn_Again");
        btnAward = FindAndGetComponent<RectTransform>(go, "Root/BtnRoot/btnAward");
        btnRoot = FindAndGetComponent<RectTransform>(go, "Root/BtnRoot");
        adOn = FindAndGetComponent<CanvasGroup>(go, "Root/AD_On");
        adOn2 = FindAndGetComponent<RectTransform>(go, "BIgAD");
        // A desktop has no native ads: both ad blocks stay closed.
        CloseNativeBanner();
        CloseBigBanner();
    }

    private void CloseNativeBanner()
    {
        SetActive(adOn, false);
        // Only the height changes; the row of buttons keeps its horizontal place.
        btnRoot!.AnchoredPosition = btnRoot.AnchoredPosition with { Y = -165f };
    }

    /// <summary>The closed layout of the big ad block.</summary>
    private void CloseBigBanner()
    {
        SetActive(adOn2, false);
        adOn2!.AnchoredPosition = new Vector2(1000f, 0f);
        // Paths from goRoot reach into the shown panel, while those from GameObject start at the
        // screen itself, so the win and loss effects are both placed whichever panel is open.
        Place(goRoot!, "Root", 0f, 0f);
        Place(GameObject, "Tile", 0f, 0f);
        RectTransform.Of(btn_Share).AnchoredPosition = new Vector2(-518.1f, -7.7f);
        Place(GameObject, "BG/Fail/Effect", -18f, 256f);
        Place(GameObject, "BG/Win/Effect", -5f, 232f);
        Place(goRoot!, "Root/InfoBG", 0f, -43f);
        if (goRoot!.Find("Root/InfoBG/InfoRoot")?.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.Spacing = new Vector2(68f, 0f);
        }
        btn_Again!.AnchoredPosition = WithX(btn_Again.AnchoredPosition, 143f);
    }

    /// <summary>
    /// A path that is missing or has no RectTransform is skipped silently, so a mistyped path shows
    /// up only as an object left where it was.
    /// </summary>
    private static void Place(SceneObject from, string path, float x, float y)
    {
        if (from.Find(path)?.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(x, y);
        }
    }
}
