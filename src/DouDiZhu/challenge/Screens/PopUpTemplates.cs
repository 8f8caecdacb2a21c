/*
 * Builds the trees of four challenge pop-ups: stage passed, the card-recorder offer, rules with
 * rewards, and the whole run completed. ChallengeScreens registers each Build method as a template
 * factory, and each call makes a new tree without shared state. They follow one pattern: a dimmed
 * root, a panel, named texts and buttons, then the screen component once the children exist.
 * Reward amounts come from BreakThrough.NewRewardList, while the rules are fixed text. Child names
 * serve as lookup paths.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Challenge.Screens;

/// <summary>The templates of the advance pop-up "UIBreakThroughAdvance" and the completion pop-up "UIBreakThroughComplete".</summary>
internal static class PopUpTemplates
{
    public static SceneObject BuildAdvance()
    {
        var root = UiBuild.Fill(UI_BreakThroughAdvance.ScreenName, null);
        // There is no sprite, just the dim colour. With raycast on, the root catches pointer input
        // over its whole area, so that clicks do not fall through to what lies behind.
        UiBuild.Picture(root, null, ChallengeArt.Dim, raycast: true);
        var center = UiBuild.Box("Center", root, Vector2.Zero, new Vector2(1100f, 760f));
        UiBuild.Picture(center, ChallengeArt.ResultPanel);
        UiBuild.Label(UiBuild.Box("Title", center, new Vector2(0f, 280f), new Vector2(900f, 120f)), "恭喜过关", 92f, ChallengeArt.Gold,
            bold: true, outline: ChallengeArt.Edge);
        var level = UiBuild.Box("Level", center, new Vector2(0f, 160f), new Vector2(800f, 80f));
        // Left empty because the stage number is not known while the template is built; the same
        // goes for the reward amount and the caption of Next.
        UiBuild.Label(UiBuild.Fill("num", level), "", 56f, ChallengeArt.Ink, bold: true);
        var reward = UiBuild.Box("Reward", center, new Vector2(0f, 30f), new Vector2(800f, 140f));
        UiBuild.Picture(reward, ChallengeArt.InfoPlate);
        // Gold and ScoreCard lie at the same spot, as a stage pays one kind or the other. With
        // both active their captions would overprint.
        UiBuild.Label(UiBuild.Box("Gold", reward, new Vector2(-120f, 0f), new Vector2(240f, 100f)), "金币", 52f, ChallengeArt.Gold, bold: true);
        UiBuild.Label(UiBuild.Box("ScoreCard", reward, new Vector2(-120f, 0f), new Vector2(240f, 100f)), "积分", 52f, ChallengeArt.Gold,
            bold: true);
        UiBuild.Label(UiBuild.Box("Num", reward, new Vector2(120f, 0f), new Vector2(240f, 100f)), "", 60f, Color.White, bold: true,
            outline: ChallengeArt.Edge);
        UiBuild.Label(UiBuild.Box("NextCaption", center, new Vector2(0f, -90f), new Vector2(800f, 60f)), "下一关奖励", 38f, ChallengeArt.Ink);
        UiBuild.Button("Leave", center, new Vector2(-220f, -250f), new Vector2(360f, 120f), ChallengeArt.QuietButton, "返回", 40f, Color.White);
        var next = UiBuild.Button("Next", center, new Vector2(220f, -250f), new Vector2(360f, 120f), ChallengeArt.GoldButton, "", 40f,
            Color.White);
        var nextRect = RectTransform.Of(next.GameObject);
        // Moves the button's own caption 50 to the left, which leaves room for the kind label at x
        // = 90. It relies on UiBuild.Button naming the caption child "Text".
        RectTransform.Of(next.GameObject.Find("Text")!).AnchoredPosition = new Vector2(-50f, 0f);
        // The two kind labels share one place, like Gold and ScoreCard above, so one at a time
        // should be active.
        UiBuild.Label(UiBuild.Box("jinbi", nextRect, new Vector2(90f, 0f), new Vector2(120f, 100f)), "金币", 40f, Color.White, bold: true);
        UiBuild.Label(UiBuild.Box("jifen", nextRect, new Vector2(90f, 0f), new Vector2(120f, 100f)), "积分", 40f, Color.White, bold: true);
        root.GameObject.AddComponent<UI_BreakThroughAdvance>();
        return root.GameObject;
    }

    public static SceneObject BuildNoADPopUp()
    {
        // The root takes its name from the screen type through UIManager, so renaming the class
        // can change the name as well.
        var root = UiBuild.Fill(UIManager.NameOf<UI_BreakThroughNoADPopUp>(), null);
        UiBuild.Picture(root, null, ChallengeArt.Dim, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(1000f, 620f));
        UiBuild.Picture(bg, ChallengeArt.ResultPanel, raycast: true);
        UiBuild.Label(UiBuild.Box("Title", bg, new Vector2(0f, 220f), new Vector2(900f, 110f)), "记牌器", 80f, ChallengeArt.Gold, bold: true,
            outline: ChallengeArt.Edge);
        var offer = UiBuild.Box("TenMinutes", bg, new Vector2(0f, -20f), new Vector2(860f, 300f));
        UiBuild.Picture(offer, ChallengeArt.InfoPlate);
        UiBuild.Label(UiBuild.Box("Info", offer, new Vector2(0f, 60f), new Vector2(800f, 120f)), "看一段视频，下一局闯关可用记牌器", 42f, ChallengeArt.Ink);
        UiBuild.Button("Btn_Buy", offer, new Vector2(0f, -70f), new Vector2(360f, 120f), ChallengeArt.VideoButton, "免费领取", 42f, Color.White);
        // Centred at (430, 240) with half a size of 50, the button ends at 480 and 290, just
        // inside the panel's half extents of 500 and 310.
        UiBuild.Button("Btn_Close", bg, new Vector2(430f, 240f), new Vector2(100f, 100f), ChallengeArt.CloseButton, "", 10f, Color.White);
        root.GameObject.AddComponent<UI_BreakThroughNoADPopUp>();
        return root.GameObject;
    }

    public static SceneObject BuildInstructions()
    {
        var root = UiBuild.Fill(UIManager.NameOf<UI_UIBreakThroughInstructions>(), null);
        UiBuild.Picture(root, null, ChallengeArt.Dim, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(1100f, 860f));
        UiBuild.Picture(bg, ChallengeArt.ResultPanel, raycast: true);
        var tabs = UiBuild.Box("Title", bg, new Vector2(0f, 340f), new Vector2(800f, 110f));
        // The name "guize" occurs twice: Title/guize is the tab and Info/guize the page of rules.
        // Find them by the full path.
        UiBuild.Button("guize", tabs, new Vector2(-200f, 0f), new Vector2(360f, 100f), ChallengeArt.QuietButton, "玩法规则", 40f, Color.White);
        UiBuild.Button("jiangli", tabs, new Vector2(200f, 0f), new Vector2(360f, 100f), ChallengeArt.GoldButton, "过关奖励", 40f, Color.White);
        UiBuild.Button("Btn_Close", bg, new Vector2(500f, 380f), new Vector2(100f, 100f), ChallengeArt.CloseButton, "", 10f, Color.White);
        var info = UiBuild.Box("Info", bg, new Vector2(0f, -60f), new Vector2(960f, 640f));
        // The numbers 15, 36, 2 and 7 are written into the text and not read from BreakThrough, so
        // a change of the rules has to be made here too. The route's prompt says "above 35", which
        // for whole points equals "36 or more".
        UiBuild.Label(UiBuild.Fill("guize", info),
            "报名后从第1关开始，每关初始积分15分。\n每局输赢计入关卡积分，不改变金币。\n赢牌后积分达到36分即过关，获得过关奖励。\n输牌后积分降到2分及以下闯关失败，可复活、重来或放弃。\n通过第7关即闯关成功。",
            38f, ChallengeArt.Ink, TextAlign.MiddleLeft);
        // This page and the rules text fill the same area, so they are to be shown in turn.
        var rewards = UiBuild.Fill("GuoGuanJiangli", info);
        var list = BreakThrough.NewRewardList();
        // Makes one row per entry of the reward list, whatever BreakThrough.Stages says.
        for (var i = 0; i < list.Length; i++)
        {
            var stage = (i + 1).ToString(CultureInfo.InvariantCulture);
            // Rows are 90 apart from y = 270 down. Seven of them end at 270 - 6 * 90 = -270 and
            // fit the area's half height of 320; an eighth, at -360, would fall outside.
            var row = UiBuild.Box("Row" + stage, rewards, new Vector2(0f, 270f - i * 90f), new Vector2(900f, 80f));
            UiBuild.Picture(UiBuild.Fill("BG", row), ChallengeArt.RewardTag);
            UiBuild.Label(UiBuild.Box("id", row, new Vector2(-300f, 0f), new Vector2(240f, 70f)), "第" + stage + "关", 38f, ChallengeArt.Gold, bold: true);
            // Lies exactly on "id" with the same words in white, as the second look of the same
            // caption.
            UiBuild.Label(UiBuild.Box("idW", row, new Vector2(-300f, 0f), new Vector2(240f, 70f)), "第" + stage + "关", 38f, Color.White, bold: true);
            // Odd stages pay gold and even ones points: i = 0 is stage 1, gold; i = 1 is stage 2,
            // points. RouteTemplate.StagePoint repeats this rule, so change both together.
            var kind = (i + 1) % 2 == 1 ? "金币 x" : "积分 x";
            UiBuild.Label(UiBuild.Box("Text", row, new Vector2(150f, 0f), new Vector2(500f, 70f)), kind + list[i].ToString(CultureInfo.InvariantCulture),
                38f, Color.White, bold: true);
        }
        root.GameObject.AddComponent<UI_UIBreakThroughInstructions>();
        return root.GameObject;
    }

    public static SceneObject BuildComplete()
    {
        var root = UiBuild.Fill(UI_BreakThroughComplete.ScreenName, null);
        UiBuild.Picture(root, null, ChallengeArt.Dim, raycast: true);
        var table = UiBuild.Box("Zhuo", root, new Vector2(0f, -40f), new Vector2(1100f, 760f));
        UiBuild.Picture(table, ChallengeArt.ResultPanel);
        var title = UiBuild.Box("Title", root, new Vector2(0f, 300f), new Vector2(900f, 180f));
        UiBuild.Picture(title, ChallengeArt.TitlePlate);
        UiBuild.Label(UiBuild.Fill("Text", title), "闯关成功", 100f, ChallengeArt.Gold, bold: true, outline: ChallengeArt.Edge);
        var info = UiBuild.Box("Info", root, new Vector2(0f, 110f), new Vector2(900f, 90f));
        UiBuild.Label(info, "七关全部通过", 52f, ChallengeArt.Ink, bold: true);
        var gold = UiBuild.Box("Gold", root, new Vector2(0f, -50f), new Vector2(800f, 160f));
        UiBuild.Picture(gold, ChallengeArt.InfoPlate);
        // The last stage's reward, at index Stages - 1, so the list must hold at least Stages
        // entries. The caption below names gold outright, which agrees with the odd-stage rule
        // while the number of stages is odd.
        var finalReward = BreakThrough.NewRewardList()[BreakThrough.Stages - 1].ToString(CultureInfo.InvariantCulture);
        UiBuild.Label(UiBuild.Fill("Text", gold), "金币 x" + finalReward, 64f, ChallengeArt.Gold, bold: true, outline: ChallengeArt.Edge);
        UiBuild.Fill("effect", root);
        // Both buttons are children of the root and not of the table panel, so their paths are
        // plain "Leave" and "Share".
        UiBuild.Button("Leave", root, new Vector2(-220f, -260f), new Vector2(360f, 120f), ChallengeArt.QuietButton, "返回", 40f, Color.White);
        UiBuild.Button("Share", root, new Vector2(220f, -260f), new Vector2(360f, 120f), ChallengeArt.GoldButton, "炫耀一下", 40f, Color.White);
        root.GameObject.AddComponent<UI_BreakThroughComplete>();
        return root.GameObject;
    }
}
