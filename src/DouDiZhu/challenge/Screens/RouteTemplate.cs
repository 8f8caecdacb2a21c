/*
 * Builds the tree of the challenge's route screen: backgrounds, two alternative titles, the top
 * bar, the line of stage points and the button views. Build calls one helper per area and adds
 * UI_BreakThrough last, because that component's Awake looks up these children by path and does
 * not check for missing ones. The views for the different states are all built here, several in
 * the same place; UI_BreakThrough.Init switches between them. Names and nesting must therefore
 * stay in step with that class.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Challenge.Screens;

/// <summary>The template "UIBreakThrough" on the 1920 x 1080 canvas, with every child path the route screen looks up.</summary>
internal static class RouteTemplate
{
    /// <summary>
    /// Sets both the width of the line and the spacing of the points on it, so the two cannot drift
    /// apart.
    /// </summary>
    private const float RouteWidth = 1500f;

    public static SceneObject Build()
    {
        var root = UiBuild.Fill(UI_BreakThrough.ScreenName, null);
        var homeMask = UiBuild.Fill("HomeMask", root);
        UiBuild.Picture(homeMask, null, Color.Black, raycast: true);
        // UI_BreakThrough fetches this group in Awake and fades it in on opening.
        homeMask.GameObject.AddComponent<CanvasGroup>();
        var bg = UiBuild.Fill("BG", root);
        UiBuild.Picture(UiBuild.Fill("bg", bg), ChallengeArt.RouteBackground);
        // A second backdrop, for the failed run. Init turns it on while it turns BG and HomeMask
        // off.
        UiBuild.Picture(UiBuild.Fill("Mask", root), ChallengeArt.FailBackground, raycast: true);
        BuildTitle(root);
        BuildTop(root);
        BuildRoute(root);
        BuildButtons(root);
        root.GameObject.AddComponent<UI_BreakThrough>();
        return root.GameObject;
    }

    private static void BuildTitle(RectTransform root)
    {
        // Both headings fill this box, and Init shows the normal or the failed one.
        var title = UiBuild.Box("Title", root, new Vector2(0f, 330f), new Vector2(900f, 160f));
        Heading(UiBuild.Fill("Title", title), "闯关模式", ChallengeArt.Gold);
        Heading(UiBuild.Fill("Title_Fail", title), "闯关失败", ChallengeArt.Loss);
    }

    private static void Heading(RectTransform rect, string text, Color colour)
    {
        UiBuild.Picture(rect, ChallengeArt.TitlePlate);
        UiBuild.Label(UiBuild.Fill("Text", rect), text, 88f, colour, bold: true, outline: ChallengeArt.Edge);
    }

    private static void BuildTop(RectTransform root)
    {
        var top = UiBuild.Fill("Top", root);
        RoundButton(top, "Back", new Vector2(-850f, 470f), ChallengeArt.BackButton);
        RoundButton(top, "Help", new Vector2(850f, 470f), ChallengeArt.HelpButton);
        var goldBg = UiBuild.Box("GoldBG", top, new Vector2(-560f, 470f), new Vector2(320f, 90f));
        UiBuild.Picture(goldBg, ChallengeArt.GoldBadge, raycast: true);
        // Makes the whole gold badge clickable; UI_BreakThrough binds it to the shop.
        goldBg.GameObject.AddComponent<Button>();
        var gold = UiBuild.Label(UiBuild.Box("Gold", goldBg, new Vector2(20f, 0f), new Vector2(200f, 80f)), "0", 40f, Color.White, bold: true);
        gold.Alignment = TextAlign.MiddleCenter;
        // The ten-thousands mark is a child of the number, at Top/GoldBG/Gold/W, and is switched
        // on its own when the amount is shortened.
        UiBuild.Label(UiBuild.Box("W", RectTransform.Of(gold.GameObject), new Vector2(120f, 0f), new Vector2(60f, 80f)), "万", 36f,
            ChallengeArt.Gold, bold: true);
    }

    /// <summary>
    /// Unlike the wide buttons these have no caption child, since their sprites carry the sign.
    /// </summary>
    private static void RoundButton(RectTransform parent, string name, Vector2 at, string sprite)
    {
        var rect = UiBuild.Box(name, parent, at, new Vector2(100f, 100f));
        UiBuild.Picture(rect, sprite, raycast: true);
        rect.GameObject.AddComponent<Button>();
    }

    private static void BuildRoute(RectTransform root)
    {
        var center = UiBuild.Fill("Center", root);
        var route = UiBuild.Box("Route", center, new Vector2(0f, 60f), new Vector2(1700f, 360f));
        var line = UiBuild.Box("Line", route, new Vector2(0f, 40f), new Vector2(RouteWidth, 24f));
        UiBuild.Picture(line, ChallengeArt.LineBack);
        var light = UiBuild.Picture(UiBuild.Fill("LightLine", line), ChallengeArt.LineFill);
        // Starts empty; ShowRoute sets the filled share from the run.
        light.FillAmount = 0f;
        var horizon = UiBuild.Fill("Horizon", line);
        var rewards = BreakThrough.NewRewardList();
        for (var i = 0; i < BreakThrough.Stages; i++)
        {
            // Puts each point in the middle of its own equal section. With seven stages a section
            // is about 214.3 wide, so stage 1 lies at -750 + 214.3 - 107.1 = -642.9, stage 4 at 0
            // and stage 7 at 642.9. A line filled for one stage thus ends halfway between points 1
            // and 2.
            var x = -RouteWidth / 2f + RouteWidth * (i + 1) / BreakThrough.Stages - RouteWidth / (2f * BreakThrough.Stages);
            // The stage is passed counting from 1, while the reward list counts from 0 and needs
            // an entry for each stage.
            StagePoint(horizon, i + 1, x, rewards[i]);
        }
        UiBuild.Label(UiBuild.Box("Prompt", center, new Vector2(0f, -150f), new Vector2(1500f, 70f)),
            "每关初始15分，积分超过35分过关，降到2分及以下闯关失败", 38f, ChallengeArt.Ink);
    }

    /// <summary>
    /// Builds "Point1", "Point2" and so on, the names Awake searches in the same order. The
    /// children "on", "Reward/over" and "Reward/Mask" are the marks ShowRoute turns on for a passed
    /// stage.
    /// </summary>
    private static void StagePoint(RectTransform horizon, int stage, float x, int reward)
    {
        var stageText = stage.ToString(CultureInfo.InvariantCulture);
        var point = UiBuild.Box("Point" + stageText, horizon, new Vector2(x, 0f), new Vector2(120f, 120f));
        UiBuild.Picture(point, ChallengeArt.Point);
        UiBuild.Picture(UiBuild.Fill("on", point), ChallengeArt.PointOn);
        UiBuild.Label(UiBuild.Fill("Num", point), stageText, 56f, Color.White, bold: true, outline: ChallengeArt.Edge);
        UiBuild.Label(UiBuild.Box("Name", point, new Vector2(0f, 100f), new Vector2(200f, 50f)), "第" + stageText + "关", 34f,
            ChallengeArt.Gold, bold: true);
        var tag = UiBuild.Box("Reward", point, new Vector2(0f, -110f), new Vector2(180f, 64f));
        UiBuild.Picture(tag, ChallengeArt.RewardTag);
        // Odd stages pay gold, even ones points, as in the reward table of PopUpTemplates.
        var kind = stage % 2 == 1 ? "金币" : "积分";
        UiBuild.Label(UiBuild.Fill("Text", tag), kind + reward.ToString(CultureInfo.InvariantCulture), 30f, ChallengeArt.Ink, bold: true);
        UiBuild.Picture(UiBuild.Fill("Mask", tag), ChallengeArt.RewardMask);
        // Deliberately overhangs the tag's top right corner: its right edge is at 80 + 28 = 108
        // against the tag's 90.
        UiBuild.Picture(UiBuild.Box("over", tag, new Vector2(80f, 26f), new Vector2(56f, 56f)), ChallengeArt.Check);
    }

    private static void BuildButtons(RectTransform root)
    {
        // The views below overlap within this row; the flags of the run decide in Init which of
        // them is active.
        var buttons = UiBuild.Box("ButtonRoot", root, new Vector2(0f, -330f), new Vector2(1600f, 200f));
        var sign = UiBuild.Fill("SignBtnRoot", buttons);
        Action(sign, "Sign", -220f, ChallengeArt.GoldButton, "30金币报名");
        Action(sign, "Sign_AD", 220f, ChallengeArt.VideoButton, "看视频报名");
        var going = UiBuild.Fill("ContinueBtnRoot", buttons);
        var go = Action(going, "Continue", 0f, ChallengeArt.GoldButton, "继续闯关");
        go.GameObject.Find("Text")!.GetComponent<Text>()!.Value = "继续闯关";
        // Raises the caption by 14 so that the smaller stage line at y = -30 fits under it. The
        // revive button below does the same for its price.
        RectTransform.Of(go.GameObject.Find("Text")!).AnchoredPosition = new Vector2(0f, 14f);
        // Init replaces this text with the current stage, as it replaces the "20" of ReviveGold
        // with the run's price. The 30 gold in the sign-up and restart captions is fixed text.
        UiBuild.Label(UiBuild.Box("level", RectTransform.Of(go.GameObject), new Vector2(0f, -30f), new Vector2(300f, 40f)), "第1关", 28f,
            ChallengeArt.Ink);
        var fail = UiBuild.Fill("FailBtnRoot", buttons);
        // Restart and video revive share the middle slot: the fail view shows one of them, by the stage.
        Action(fail, "Leave", -420f, ChallengeArt.QuietButton, "放弃闯关");
        Action(fail, "Again", 0f, ChallengeArt.GoldButton, "30金币重来");
        var revive = Action(fail, "Revive", 420f, ChallengeArt.GoldButton, "金币复活");
        RectTransform.Of(revive.GameObject.Find("Text")!).AnchoredPosition = new Vector2(0f, 14f);
        UiBuild.Label(UiBuild.Box("ReviveGold", RectTransform.Of(revive.GameObject), new Vector2(0f, -30f), new Vector2(300f, 40f)), "20",
            30f, ChallengeArt.Gold, bold: true);
        Action(fail, "ADRevive", 0f, ChallengeArt.VideoButton, "看视频复活");
        // Hangs directly on ButtonRoot, because Init hides the three view roots while the free
        // sign-up is offered.
        Action(buttons, "IsFirst", 0f, ChallengeArt.VideoButton, "免费报名");
    }

    /// <summary>
    /// Returns the button so that a caller can shift its caption or add a second line.
    /// </summary>
    private static Button Action(RectTransform parent, string name, float x, string sprite, string caption) =>
        UiBuild.Button(name, parent, new Vector2(x, 0f), new Vector2(360f, 120f), sprite, caption, 42f, Color.White);
}
