/*
 * Builds and runs the rating prompt as a small set of overlapping panels, of which one is shown at
 * a time. OnEnable picks the first panel from the remote switch, Switch moves on from the
 * good-or-bad question, and Answer ends the prompt from any final button. Awake finds the panels
 * and buttons by the names Build gave them, so the two must be changed together. The outcome is
 * reported only through OpenRate and OpenFeedBack.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.PopUps;

/// <summary>
/// The rating prompt "UIComment" the ad service opens after a result: a good-or-bad choice that leads to the rating
/// or to the feedback page (or, with the remote switch off, one panel with both). The ad service sets the two actions.
/// </summary>
public sealed class UI_Comment : UIBase, IRatingPrompt, IScreen
{
    public static string ScreenName => TemplateStr.UIComment;

    /// <summary>
    /// Mirrors the nesting in Build: the panels sit under "BackGround", which sits under "BG".
    /// </summary>
    private const string Panels = "BG/BackGround/";

    private SceneObject ordinary = null!;
    private SceneObject seniorSelect = null!;
    private SceneObject goodPanel = null!;
    private SceneObject badPanel = null!;

    /// <summary>
    /// May stay null, in which case a rating button just closes the prompt; the same holds for
    /// OpenFeedBack.
    /// </summary>
    public Action? OpenRate { get; set; }

    public Action? OpenFeedBack { get; set; }

    protected override void Awake()
    {
        ordinary = FindChild(Panels + "Ordinary")!;
        seniorSelect = FindChild(Panels + "SeniorSelect")!;
        goodPanel = FindChild(Panels + "GoodPanel")!;
        badPanel = FindChild(Panels + "BadPanel")!;
        AddListenerOnClick(FindChild(seniorSelect, "Good")!, _ => Switch(goodPanel));
        AddListenerOnClick(FindChild(seniorSelect, "Bad")!, _ => Switch(badPanel));
        foreach (var rate in new[] { "Ordinary/Btn_Rate", "GoodPanel/Good" })
        {
            // The lambda reads OpenRate at the click, not here, so the ad service can set it after
            // Awake has run. The feedback buttons work the same way.
            AddListenerOnClick(FindChild(Panels + rate)!, _ => Answer(OpenRate));
        }
        foreach (var feedback in new[] { "Ordinary/Btn_FeedBack", "BadPanel/Go" })
        {
            AddListenerOnClick(FindChild(Panels + feedback)!, _ => Answer(OpenFeedBack));
        }
        // In "GoodPanel" the button named "Bad" is the "下次吧" choice: it declines the rating and
        // does not lead to the feedback panel.
        foreach (var close in new[] { "Ordinary/Btn_Close", "GoodPanel/Bad", "BadPanel/Next" })
        {
            AddListenerOnClick(FindChild(Panels + close)!, _ => Answer(null));
        }
    }

    /// <summary>
    /// Once is enough: Switch and OnEnable toggle whole panels and leave this child's own state
    /// alone.
    /// </summary>
    protected override void Start() => SetActive(FindChild(goodPanel, "InfoiOS"), false);

    protected override void OnEnable()
    {
        TweenOpenUI();
        // Read on each showing, so a changed switch takes effect at the next opening. True starts
        // with "SeniorSelect", false with "Ordinary"; the two follow-up panels are hidden again in
        // case an earlier showing ended on one.
        var senior = DataCfg.AdvRateSwitch;
        SetActive(seniorSelect, senior);
        SetActive(ordinary, !senior);
        SetActive(goodPanel, false);
        SetActive(badPanel, false);
    }

    protected override void OnDisable() => CloseKillTween();

    private void Switch(SceneObject panel)
    {
        // Hiding this one panel suffices, because only its two buttons lead here.
        SetActive(seniorSelect, false);
        SetActive(panel, true);
    }

    private void Answer(Action? action)
    {
        // The action runs while the prompt is still open; if it throws, the close below is not
        // reached.
        action?.Invoke();
        uIMgr.Close<UI_Comment>();
    }

    public static SceneObject Build()
    {
        var root = UiBuild.Fill(ScreenName, null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(1000f, 560f));
        UiBuild.Picture(bg, PopUpArt.Panel, raycast: true);
        var back = UiBuild.Fill("BackGround", bg);
        Panel(back, "Ordinary", "喜欢这个游戏吗？给我们评个分吧", ("Btn_Rate", "去评分", -260f), ("Btn_FeedBack", "提意见", 0f), ("Btn_Close", "下次吧", 260f));
        Panel(back, "SeniorSelect", "你喜欢这个游戏吗？", ("Good", "喜欢", -180f), ("Bad", "不喜欢", 180f));
        var good = Panel(back, "GoodPanel", "谢谢喜欢！去给我们好评吧", ("Good", "去好评", -180f), ("Bad", "下次吧", 180f));
        UiBuild.Label(UiBuild.Box("InfoiOS", good, new Vector2(0f, -10f), new Vector2(900f, 50f)), "", 30f, Palette.Cream);
        Panel(back, "BadPanel", "告诉我们哪里不好，我们会改进", ("Go", "提意见", -180f), ("Next", "下次吧", 180f));
        // Added after the panels exist, because Awake dereferences them without a null check.
        root.GameObject.AddComponent<UI_Comment>();
        return root.GameObject;
    }

    /// <summary>
    /// Makes a full-size panel with the shared heading, a question and a row of buttons. X is the
    /// offset from the centre: 240-wide buttons at -260, 0 and 260 leave gaps of 20, so a fourth
    /// would need narrower ones.
    /// </summary>
    private static RectTransform Panel(RectTransform parent, string name, string question, params (string Name, string Caption, float X)[] buttons)
    {
        var panel = UiBuild.Fill(name, parent);
        UiBuild.Label(UiBuild.Box("Title", panel, new Vector2(0f, 190f), new Vector2(800f, 90f)), "评价", 60f, Palette.Gold, bold: true,
            outline: Palette.Umber);
        UiBuild.Label(UiBuild.Box("Text", panel, new Vector2(0f, 50f), new Vector2(880f, 120f)), question, 44f, Palette.Cream);
        foreach (var (button, caption, x) in buttons)
        {
            var rect = UiBuild.Box(button, panel, new Vector2(x, -160f), new Vector2(240f, 96f));
            UiBuild.Picture(rect, PopUpArt.Button, raycast: true);
            UiBuild.Label(UiBuild.Fill("Text", rect), caption, 40f, Color.White, bold: true);
        }
        return panel;
    }
}
