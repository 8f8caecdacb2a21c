/*
 * Shows one prop's introduction: its icon, title and description pictures, and a line about its
 * current state. Build makes the tree with empty pictures and an empty text, Awake finds those
 * nodes by path, and ShowIntroduce fills them for an introduction id. The pictures come from paths
 * that PropArt registers for the same keys, while the state line is read from gamePropData at the
 * moment of the call. It is not refreshed afterwards, so a caller has to run ShowIntroduce again
 * to show a newer state.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.Props;

/// <summary>The prop introduction pop-up "UIPopupGameProp": icon, title, what the prop does and the time it has left.</summary>
public sealed class UI_PopUp_GameProp : UIBase, IScreen
{
    public static string ScreenName => TemplateStr.UIPopupGameProp;
    public const string TimeLeft = "当前道具剩余时间";

    /// <summary>The picture keys by introduction id: 0 score double, 1 good-luck shuffle, 2 card counter.</summary>
    public static readonly string[] Keys = ["double", "lucky", "jpq"];

    private Image imageTitleIntroduce = null!;
    private Image imageIntroduce = null!;
    private Image popUpIcon = null!;
    private Text introduce = null!;

    protected override void Awake()
    {
        imageTitleIntroduce = FindAndGetComponent<Image>("BG/ImageIntroduce1");
        imageIntroduce = FindAndGetComponent<Image>("BG/ImageIntroduce2");
        popUpIcon = FindAndGetComponent<Image>("BG/Icon");
        introduce = FindAndGetComponent<Text>("BG/TextIntroduce");
    }

    protected override void Start()
    {
        AddListenerOnClick(FindChild("BG/Btn_Close")!, _ => uIMgr.Close<UI_PopUp_GameProp>());
        // A listener on the root as well, whose shade covers the screen.
        AddListenerOnClick(GameObject, _ => uIMgr.Close<UI_PopUp_GameProp>());
    }

    protected override void OnEnable() => TweenOpenUI();

    protected override void OnDisable() => CloseKillTween();

    public void ShowIntroduce(int id, bool is10m)
    {
        // An id outside 0 to 2 gives an empty key instead of an index error.
        var key = id is >= 0 and < 3 ? Keys[id] : "";
        var props = gameData.gamePropData;
        // A timed prop that has run out shows nothing. With 1 day and 5 hours left the line ends
        // in "1天", with 23 hours 59 minutes in "23小时", and below one minute in "0分", since smaller
        // units are dropped.
        introduce.Value = id switch
        {
            0 => props.IsOverTimeIntegralDouble() ? "" : TimeLeft + TimeSpanToString(props.IntegralDoubleResidueOverTime()),
            1 => props.GoodLuckShuffle ? "使用中" : "",
            2 => props.IsOverTimeNoAD() ? "" : TimeLeft + TimeSpanToString(props.NoADResidueOverTime()),
            _ => TimeLeft,
        };
        // For an unknown id the text is already set to the bare prefix, and the pictures keep
        // whatever they showed before.
        if (key.Length == 0)
        {
            return;
        }
        SetImage(popUpIcon, FilePath.GetIcon(key), false);
        SetImage(imageTitleIntroduce, FilePath.GetTitle(key, is10m), false);
        SetImage(imageIntroduce, FilePath.GetInfo(key, is10m), false);
    }

    /// <summary>Days when at least one is left, else hours, else minutes.</summary>
    public static string TimeSpanToString(TimeSpan left) =>
        left.Days > 0 ? Digits(left.Days) + "天" : left.Hours > 0 ? Digits(left.Hours) + "小时" : Digits(left.Minutes) + "分";

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The boxes for icon, title and description have the sizes PropArt draws: 150 by 150, 560 by
    /// 80 and 560 by 100.
    /// </summary>
    public static SceneObject Build()
    {
        var root = UiBuild.Fill(ScreenName, null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(900f, 480f));
        UiBuild.Picture(bg, PropArt.SmallPanel, raycast: true);
        UiBuild.Picture(UiBuild.Box("Icon", bg, new Vector2(-300f, 40f), new Vector2(150f, 150f)), null);
        UiBuild.Picture(UiBuild.Box("ImageIntroduce1", bg, new Vector2(80f, 120f), new Vector2(560f, 80f)), null);
        UiBuild.Picture(UiBuild.Box("ImageIntroduce2", bg, new Vector2(80f, 20f), new Vector2(560f, 100f)), null);
        UiBuild.Label(UiBuild.Box("TextIntroduce", bg, new Vector2(80f, -80f), new Vector2(560f, 60f)), "", 38f, Palette.PaleGold, bold: true);
        UiBuild.Picture(UiBuild.Box("Btn_Close", bg, new Vector2(430f, 210f), new Vector2(96f, 96f)), PopUps.PopUpArt.Close, raycast: true);
        root.GameObject.AddComponent<UI_PopUp_GameProp>();
        return root.GameObject;
    }
}
