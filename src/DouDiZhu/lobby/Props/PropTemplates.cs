/*
 * Builds the object trees of the props screen and of the not-enough-gold pop-up from boxes,
 * pictures and labels. The node names form a contract: UI_Prop and UI_PopUp_Prop look their
 * children up by path, so renaming or moving a node here means changing the path there too. Each
 * build method adds the screen component last, when the tree that its Awake searches is complete.
 * BuildProp calls Item once for each row of Items, and the row index decides the card's position,
 * icon and state strip.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.Props;

/// <summary>The templates of the props screen and of the not-enough-gold pop-up.</summary>
public static class PropTemplates
{
    /// <summary>
    /// Item and Button become node names that UI_Prop searches for, so their spelling has to stay
    /// as it is there. The row order has to agree with PropArt.Icons and with the index tests in
    /// Item.
    /// </summary>
    private static readonly (string Item, string Button, string Name, string Note)[] Items =
    [
        ("Item01", "Btn_Intergral", "积分翻倍", "赢得的积分翻倍"),
        ("Item02", "Btn_NoAD", "记牌器", "记录已出的牌"),
        ("Item03", "Btn_Shuffle", "幸运选牌", "下一局发到好牌"),
        ("Item04", "Btn_Again", "重新发牌", "本局重新发牌"),
    ];

    public static SceneObject BuildProp()
    {
        var root = UiBuild.Fill(UIManager.NameOf<UI_Prop>(), null);
        // The shade fills the root and receives taps; UI_Prop puts a close listener on the root
        // object.
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(1440f, 820f));
        UiBuild.Picture(bg, PropArt.Panel, raycast: true);
        UiBuild.Picture(UiBuild.Box("Title", bg, new Vector2(0f, 410f), new Vector2(560f, 140f)), PropArt.Title);
        UiBuild.Picture(UiBuild.Box("Btn_Close", bg, new Vector2(690f, 390f), new Vector2(96f, 96f)), PopUps.PopUpArt.Close, raycast: true);
        var goldBar = UiBuild.Box("GlodNum", bg, new Vector2(-500f, 320f), new Vector2(360f, 80f));
        // Takes taps because UI_Prop opens the shop from this bar.
        UiBuild.Picture(goldBar, PropArt.GoldBar, raycast: true);
        UiBuild.Label(UiBuild.Box("Glod", goldBar, new Vector2(20f, 0f), new Vector2(300f, 70f)), "", 44f, Palette.PaleGold, bold: true);
        for (var i = 0; i < Items.Length; i++)
        {
            Item(bg, i);
        }
        UiBuild.Label(UiBuild.Box("Hint", bg, new Vector2(0f, -355f), new Vector2(1200f, 50f)), "每种道具首次使用免费", 34f, Palette.Straw);
        // Covers the whole screen when active; UI_Prop hides it in Awake and shows it through
        // ShowGuidance.
        var guide = UiBuild.Fill("Guidance", root);
        UiBuild.Picture(guide, null, Palette.PopUpShade, raycast: true);
        UiBuild.Label(UiBuild.Box("Text", guide, new Vector2(0f, 80f), new Vector2(1200f, 120f)), "每种道具首次使用免费，快来试试吧！", 56f, Palette.PaleGold,
            bold: true, outline: Palette.Umber);
        UiBuild.Picture(UiBuild.Box("btn_know", guide, new Vector2(0f, -80f), new Vector2(260f, 96f)), PropArt.Button, raycast: true);
        // The button's box was not kept in a variable, so it is found again by name; the name has
        // to match the one just built.
        UiBuild.Label(UiBuild.Fill("Text", RectTransform.Of(guide.GameObject.Find("btn_know")!)), "知道了", 40f, Color.White, bold: true);
        root.GameObject.AddComponent<UI_Prop>();
        return root.GameObject;
    }

    /// <summary>
    /// Builds the pop-up with fixed texts. UI_PopUp_Prop attaches its actions to Btn_Play and
    /// Btn_Buy by name and sets no text or picture.
    /// </summary>
    public static SceneObject BuildNotEnough()
    {
        var root = UiBuild.Fill(UIManager.NameOf<UI_PopUp_Prop>(), null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(900f, 480f));
        UiBuild.Picture(bg, PropArt.SmallPanel, raycast: true);
        UiBuild.Label(UiBuild.Box("Title", bg, new Vector2(0f, 150f), new Vector2(800f, 90f)), "金币不足", 64f, Palette.Gold, bold: true,
            outline: Palette.Umber);
        UiBuild.Label(UiBuild.Box("Text", bg, new Vector2(0f, 20f), new Vector2(800f, 120f)), "金币不够了，去商城补充一些吧", 44f, Palette.Cream);
        UiBuild.Button("Btn_Play", bg, new Vector2(-180f, -150f), new Vector2(260f, 96f), PropArt.Button, "继续游戏", 40f, Color.White);
        UiBuild.Button("Btn_Buy", bg, new Vector2(180f, -150f), new Vector2(260f, 96f), PropArt.Button, "去商城", 40f, Color.White);
        root.GameObject.AddComponent<UI_PopUp_Prop>();
        return root.GameObject;
    }

    private static void Item(RectTransform bg, int index)
    {
        var (item, button, name, note) = Items[index];
        // Centres four cards around the panel's middle: x is -510, -170, 170 and 510. Cards 310
        // wide at a step of 340 leave gaps of 30, and the outer edges at 665 stay inside the
        // panel's half width of 720. A fifth row would need a new offset and step.
        var node = UiBuild.Box(item, bg, new Vector2((index - 1.5f) * 340f, -40f), new Vector2(310f, 540f));
        var card = UiBuild.Fill("BG", node);
        UiBuild.Picture(card, PropArt.Card);
        UiBuild.Picture(UiBuild.Box("Icon", card, new Vector2(0f, 150f), new Vector2(150f, 150f)), PropArt.Icon(index));
        UiBuild.Label(UiBuild.Box("Name", card, new Vector2(0f, 40f), new Vector2(290f, 60f)), name, 46f, Palette.Chestnut, bold: true);
        UiBuild.Label(UiBuild.Box("Note", card, new Vector2(0f, -15f), new Vector2(290f, 44f)), note, 30f, Palette.Wood);
        var less = UiBuild.Box("LessDayBG", card, new Vector2(0f, -85f), new Vector2(270f, 60f));
        // The first two props run on time and get a remaining time plus an unused label. The
        // shuffle is either held or not and gets two plain labels. The re-deal takes effect at
        // once, so its LessDayBG box stays empty.
        if (index < 2)
        {
            UiBuild.Picture(less, PropArt.Strip);
            var time = UiBuild.Fill("Time", less);
            UiBuild.Label(UiBuild.Box("Lead", time, new Vector2(-60f, 0f), new Vector2(140f, 56f)), "剩余", 32f, Palette.Cream);
            var text = UiBuild.Box(index == 0 ? "IntergralTime" : "NoADTime", time, new Vector2(20f, 0f), new Vector2(70f, 56f));
            UiBuild.Label(text, "", 36f, Palette.PaleGold, bold: true);
            // The three units lie on the same spot, so they are readable only with one visible at
            // a time. They are children of the time text because UI_Prop hands that text's
            // transform to ShowPropTime.
            foreach (var (unit, caption) in new[] { ("Day", "天"), ("Hours", "小时"), ("Minute", "分") })
            {
                UiBuild.Label(UiBuild.Box(unit, text, new Vector2(65f, 0f), new Vector2(80f, 56f)), caption, 32f, Palette.Cream, TextAlign.MiddleLeft);
            }
            UiBuild.Label(UiBuild.Fill("NoUsing", less), "未使用", 32f, Palette.Cream);
        }
        else if (index == 2)
        {
            UiBuild.Picture(less, PropArt.Strip);
            UiBuild.Label(UiBuild.Fill("using", less), "下一局生效", 32f, Palette.PaleGold, bold: true);
            UiBuild.Label(UiBuild.Fill("nousing", less), "未使用", 32f, Palette.Cream);
        }
        // Starts with the free picture; UI_Prop.InitPropInfo replaces it according to the
        // first-use flag and the price.
        UiBuild.Picture(UiBuild.Box(button, card, new Vector2(0f, -195f), new Vector2(240f, 84f)), FilePath.firstBtn, raycast: true);
    }
}
