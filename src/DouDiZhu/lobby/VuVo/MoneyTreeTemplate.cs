/*
 * Builds in code the object trees that the money-tree screen and its friend rows run on. Build
 * lays the tree block and the friend block into a shared pop-up frame, and BuildRow makes the row
 * that UI_MoneyTree clones into its list. Texts that depend on server data start empty and are
 * filled by the two components. Those components find their parts by path, such as
 * "BG/TreeBlock/ExpBar/Exp", so a box renamed or moved to another parent here must change in their
 * FindParts too.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>The money-tree screen's template and the template of one invited friend's row.</summary>
public static class MoneyTreeTemplate
{
    public static SceneObject Build()
    {
        var (root, bg) = VuVoTemplates.Frame(UI_MoneyTree.ScreenName, VuVoArt.TreeTitle, new Vector2(0f, 20f));
        Tree(bg);
        Friends(bg);
        root.GameObject.AddComponent<UI_MoneyTree>();
        return root.GameObject;
    }

    /// <summary>One invited friend, "MoneyTreeFriendItem": head, name, score and acceptance day, and the collect button or the collected tag.</summary>
    public static SceneObject BuildRow()
    {
        var row = UiBuild.Box(UI_MoneyTreeFriendItem.TemplateName, null, Vector2.Zero, new Vector2(VuVoArt.RowWidth, VuVoArt.RowHeight));
        var bg = UiBuild.Fill("BG", row);
        UiBuild.Picture(bg, VuVoArt.Row);
        var head = UiBuild.Box("HeadBG", bg, new Vector2(-270f, 0f), new Vector2(96f, 96f));
        UiBuild.Picture(head, VuVoArt.HeadFrame);
        // The 84-unit picture in the 96-unit frame leaves a 6-unit rim on each side. The default
        // head stands in until Show picks one by the friend's sex and starts the download.
        UiBuild.Picture(UiBuild.Box("Head", head, Vector2.Zero, new Vector2(84f, 84f)), Profile.ProfileArt.DefaultHeadNan);
        // Another player's name is shown as typed, never read as markup.
        UiBuild.Label(UiBuild.Box("Name", bg, new Vector2(-60f, 22f), new Vector2(320f, 50f)), "", 36f, Palette.Chestnut, TextAlign.MiddleLeft, bold: true)
            .SupportRichText = false;
        UiBuild.Label(UiBuild.Box("Info", bg, new Vector2(-60f, -26f), new Vector2(320f, 40f)), "", 26f, Palette.Umber, TextAlign.MiddleLeft);
        VuVoTemplates.Button(bg, "Btn_Get", new Vector2(225f, 0f), new Vector2(190f, 76f), VuVoArt.Button, "领取", 34f);
        // Shares its position with Btn_Get, because ShowAward turns on exactly one of the two,
        // depending on getaward.
        UiBuild.Picture(UiBuild.Box("Done", bg, new Vector2(225f, 0f), new Vector2(160f, 64f)), VuVoArt.DoneTag);
        // Added after the parts, since the component's Awake looks them up by path.
        row.GameObject.AddComponent<UI_MoneyTreeFriendItem>();
        return row.GameObject;
    }

    private static void Tree(RectTransform bg)
    {
        // The two blocks are 700 wide with positions 740 apart (-370 and 370), which leaves a gap
        // of 40 between them.
        var block = UiBuild.Box("TreeBlock", bg, new Vector2(-370f, 10f), new Vector2(700f, 720f));
        UiBuild.Picture(block, VuVoArt.Block);
        UiBuild.Picture(UiBuild.Box("Tree", block, new Vector2(0f, 160f), new Vector2(330f, 393f)), VuVoArt.Tree);
        var badge = UiBuild.Box("Level", block, new Vector2(-240f, 310f), new Vector2(170f, 70f));
        UiBuild.Picture(badge, VuVoArt.LevelBadge);
        UiBuild.Label(UiBuild.Fill("Text", badge), "", 38f, Color.White, bold: true, outline: Palette.Chestnut);
        UiBuild.Label(UiBuild.Box("Award", block, new Vector2(0f, -70f), new Vector2(660f, 50f)), "", 30f, Palette.Cream);
        var bar = UiBuild.Box("ExpBar", block, new Vector2(0f, -130f), new Vector2(560f, 40f));
        UiBuild.Picture(bar, VuVoArt.BarBack);
        // ShowTree sets this picture's FillAmount to the share of the level gained: 150 experience
        // is level 2 with 50 of 200, so 0.25. At the top level it is 1.
        UiBuild.Picture(UiBuild.Fill("Exp", bar), VuVoArt.Bar);
        UiBuild.Label(UiBuild.Fill("Text", bar), "", 28f, Color.White, bold: true, outline: Palette.Soot);
        VuVoTemplates.Chip(block, "BlessCard", new Vector2(-220f, -255f), "祝福卡");
        VuVoTemplates.Chip(block, "InviteWater", new Vector2(0f, -255f), "邀请浇水");
        VuVoTemplates.Chip(block, "LoginWater", new Vector2(220f, -255f), "登录浇水");
    }

    private static void Friends(RectTransform bg)
    {
        var block = UiBuild.Box("FriendBlock", bg, new Vector2(370f, 10f), new Vector2(700f, 720f));
        UiBuild.Picture(block, VuVoArt.Block);
        UiBuild.Label(UiBuild.Box("Header", block, new Vector2(0f, 320f), new Vector2(660f, 60f)), "邀请的好友", 40f, Palette.PaleGold, bold: true,
            outline: Palette.Chestnut);
        // Rows are parented to "Viewport/Root" inside this list.
        UiBuild.VerticalList("FriendList", block, new Vector2(0f, -35f), new Vector2(700f, 630f));
        // Shown only when the server's friend list arrives with no entries; its button closes this
        // screen and opens the invitation pop-up.
        var empty = UiBuild.Fill("Empty", block);
        UiBuild.Label(UiBuild.Box("Text", empty, new Vector2(0f, 60f), new Vector2(640f, 120f)), "还没有好友接受你的邀请\n好友接受邀请后，可在这里领取摇钱树经验", 32f,
            Palette.Cream);
        VuVoTemplates.Button(empty, "Btn_Invite", new Vector2(0f, -90f), new Vector2(300f, 96f), VuVoArt.Button, "邀请好友", 40f);
    }
}
