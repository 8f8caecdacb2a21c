/*
 * Builds the blessing-card pop-up in code and returns its root object. Build takes the common
 * panel from VuVoTemplates.Frame and fills the left side with the card count, then Tasks and
 * Exchange add their blocks to the right side of the same panel. The offers follow UI_Vuvo.Offers,
 * so the amounts are set there and not here. The UI_Vuvo component is attached once all children
 * exist, and it depends on their names to find them.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>The blessing-card screen's template: the card count, the day's tasks and the exchange offers.</summary>
public static class VuvoTemplate
{
    public static SceneObject Build()
    {
        var (root, bg) = VuVoTemplates.Frame(UI_Vuvo.ScreenName, VuVoArt.VuVoTitle, new Vector2(270f, 20f));
        var cards = UiBuild.Box("CardBlock", bg, new Vector2(-450f, 10f), new Vector2(520f, 720f));
        UiBuild.Picture(cards, VuVoArt.CardBlock);
        UiBuild.Label(UiBuild.Box("Caption", cards, new Vector2(0f, 310f), new Vector2(480f, 60f)), "我的福卡", 40f, Palette.PaleGold, bold: true,
            outline: Palette.Chestnut);
        UiBuild.Picture(UiBuild.Box("Card", cards, new Vector2(0f, 120f), new Vector2(200f, 260f)), VuVoArt.Card);
        // The "×0" is a starting text that stands until the real count is written to "Num".
        UiBuild.Label(UiBuild.Box("Num", cards, new Vector2(0f, -70f), new Vector2(480f, 90f)), "×0", 72f, Palette.Gold, bold: true,
            outline: Palette.Chestnut);
        UiBuild.Label(UiBuild.Box("Hint", cards, new Vector2(0f, -220f), new Vector2(460f, 160f)), "闯关赢得福卡，福卡可兑换金币。\n福卡数量以服务器记录为准。", 30f,
            Palette.Cream);
        // Both blocks have to be in place before the component is added below, or a lookup made
        // when it wakes would miss them.
        Tasks(bg);
        Exchange(bg);
        root.GameObject.AddComponent<UI_Vuvo>();
        return root.GameObject;
    }

    private static void Tasks(RectTransform bg)
    {
        // The block spans y 110 to 370 and the exchange block -360 to 60, so there is a gap of 50
        // between them to use up before they touch.
        var block = UiBuild.Box("TaskBlock", bg, new Vector2(270f, 240f), new Vector2(860f, 260f));
        UiBuild.Picture(block, VuVoArt.WideBlock);
        UiBuild.Label(UiBuild.Box("Header", block, new Vector2(0f, 90f), new Vector2(820f, 60f)), "今日任务", 40f, Palette.PaleGold, bold: true,
            outline: Palette.Chestnut);
        UiBuild.Label(UiBuild.Box("Task", block, new Vector2(-110f, 10f), new Vector2(600f, 60f)), "", 32f, Palette.Cream, TextAlign.MiddleLeft);
        UiBuild.Label(UiBuild.Box("Today", block, new Vector2(-110f, -70f), new Vector2(600f, 60f)), "", 32f, Palette.Cream, TextAlign.MiddleLeft);
        // The button and the "Done" tag share the centre (310, 10) and both are built visible, so
        // whichever does not apply has to be hidden.
        VuVoTemplates.Button(block, "Btn_Task", new Vector2(310f, 10f), new Vector2(200f, 80f), VuVoArt.Button, "领取", 36f);
        UiBuild.Picture(UiBuild.Box("Done", block, new Vector2(310f, 10f), new Vector2(160f, 64f)), VuVoArt.DoneTag);
    }

    private static void Exchange(RectTransform bg)
    {
        var block = UiBuild.Box("ExchangeBlock", bg, new Vector2(270f, -150f), new Vector2(860f, 420f));
        UiBuild.Picture(block, VuVoArt.TallWideBlock);
        UiBuild.Label(UiBuild.Box("Header", block, new Vector2(0f, 170f), new Vector2(820f, 60f)), "福卡兑换金币", 40f, Palette.PaleGold, bold: true,
            outline: Palette.Chestnut);
        // One box per entry. The card amount becomes part of the box's name, for example "Offer5"
        // for an entry of 5, so changing an entry also changes the path to its parts.
        for (var i = 0; i < UI_Vuvo.Offers.Length; i++)
        {
            var cards = UI_Vuvo.Offers[i];
            // Index 1 is the middle: three entries stand at x -275, 0 and 275, and a width of 250
            // leaves gaps of 25. A fourth would be centred at 550, outside the 860 wide block.
            var offer = UiBuild.Box("Offer" + cards.ToString(CultureInfo.InvariantCulture), block, new Vector2((i - 1) * 275f, -30f), new Vector2(250f, 290f));
            UiBuild.Picture(offer, VuVoArt.Offer);
            UiBuild.Picture(UiBuild.Box("Card", offer, new Vector2(0f, 75f), new Vector2(70f, 90f)), VuVoArt.SmallCard);
            UiBuild.Label(UiBuild.Box("Num", offer, new Vector2(0f, -10f), new Vector2(230f, 60f)), "福卡×" + cards.ToString(CultureInfo.InvariantCulture),
                38f, Palette.DeepRed, bold: true);
            // The button has the same name in each offer, so it has to be looked up through its
            // offer's box.
            VuVoTemplates.Button(offer, "Btn_Exchange", new Vector2(0f, -95f), new Vector2(200f, 76f), VuVoArt.Button, "兑换", 34f);
        }
    }
}
