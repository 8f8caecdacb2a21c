using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.PopUps;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.Profile;

/// <summary>
/// The profile's template: a shade that closes it, the panel "BG" with the account block, the statistics, the level
/// strip, the prop icons with their anchors, and "InputRoot", the hint shown while the nickname is edited.
/// </summary>
public static class PlayerInfoTemplate
{
    /// <summary>
    /// One row each, from top to bottom. Name is the object name under "BG" that UI_PlayerInfo
    /// looks up for the value, so it must match there; Caption is just the text shown.
    /// </summary>
    private static readonly (string Name, string Caption)[] Statistics =
    [
        ("Integral", "积分"), ("SuccessOrFailure", "胜/负"), ("WinRate", "胜率"), ("MaxWinNum", "最高连胜"), ("Ranking", "超越玩家"),
    ];

    /// <summary>
    /// UI_PlayerInfo is attached last because its Awake looks up objects from the blocks, among
    /// them the UI_PlayerInfo_Server component that AccountBlock adds.
    /// </summary>
    public static SceneObject Build()
    {
        var root = UiBuild.Fill(UIManager.NameOf<UI_PlayerInfo>(), null);
        // The shade sits on the root and takes pointer hits; UI_PlayerInfo puts a closing click on
        // that same root object.
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(1500f, 920f));
        UiBuild.Picture(bg, ProfileArt.Panel, raycast: true);
        UiBuild.Picture(UiBuild.Box("Title", bg, new Vector2(0f, 450f), new Vector2(560f, 140f)), ProfileArt.Title);
        UiBuild.Button("Btn_Close", bg, new Vector2(710f, 420f), new Vector2(96f, 96f), PopUpArt.Close, "", 10f, Color.White);
        AccountBlock(bg);
        StatisticsBlock(bg);
        LevelStrip(bg);
        PropRow(bg);
        // A child of the root and not of "BG", so its path is "InputRoot" alone.
        var hint = UiBuild.Box("InputRoot", root, new Vector2(0f, 490f), new Vector2(1000f, 80f));
        UiBuild.Picture(hint, ProfileArt.Hint);
        root.GameObject.AddComponent<UI_PlayerInfo>();
        return root.GameObject;
    }

    /// <summary>
    /// The left half of the upper panel: centred at -370 and 680 wide it spans -710 to -30, and the
    /// statistics plate mirrors it from 30 to 710.
    /// </summary>
    private static void AccountBlock(RectTransform bg)
    {
        var block = UiBuild.Box("PlayerInfoServer", bg, new Vector2(-370f, 170f), new Vector2(680f, 400f));
        UiBuild.Picture(block, ProfileArt.Block);
        var head = UiBuild.Box("HeadInfo", block, Vector2.Zero, new Vector2(680f, 400f));
        var frame = UiBuild.Box("HeadBg", head, new Vector2(-210f, 70f), new Vector2(180f, 180f));
        UiBuild.Picture(frame, ProfileArt.HeadFrame);
        var raw = UiBuild.Box("Raw", frame, Vector2.Zero, new Vector2(160f, 160f));
        // A starting portrait, shown until another sprite path is set on this image.
        UiBuild.Picture(UiBuild.Box("Head", raw, Vector2.Zero, new Vector2(160f, 160f)), ProfileArt.DefaultHeadNan);
        UiBuild.Label(UiBuild.Box("ID", head, new Vector2(110f, 130f), new Vector2(400f, 50f)), "ID:", 34f, Palette.Straw, TextAlign.MiddleLeft);
        NameField(head);
        var sex = UiBuild.Box("Sex", block, new Vector2(110f, -60f), new Vector2(400f, 80f));
        var group = sex.GameObject.AddComponent<ToggleGroup>();
        SexToggle(sex, "nan", "男", new Vector2(-100f, 0f), group);
        SexToggle(sex, "nv", "女", new Vector2(100f, 0f), group);
        UiBuild.Button("Btn_AccountMgr", block, new Vector2(110f, -150f), new Vector2(300f, 84f), ProfileArt.Button, "账号管理", 38f, Color.White);
        var account = UiBuild.Box("Account", block, new Vector2(-210f, -120f), new Vector2(220f, 130f));
        var noHave = UiBuild.Box("NoHave", account, Vector2.Zero, new Vector2(220f, 130f));
        // The texts come from constants of UI_PlayerInfo_Server, so the template and that
        // component share one wording.
        UiBuild.Label(UiBuild.Box("Text", noHave, new Vector2(0f, 30f), new Vector2(220f, 50f)), UI_PlayerInfo_Server.GuestAccount, 32f, Palette.Cream);
        UiBuild.Button("Image", noHave, new Vector2(0f, -30f), new Vector2(200f, 64f), ProfileArt.SmallButton, UI_PlayerInfo_Server.BindAccount, 30f, Color.White);
        block.GameObject.AddComponent<UI_PlayerInfo_Server>();
    }

    /// <summary>
    /// The input field sits on the background picture, which is the raycast target, and its text
    /// and placeholder are two children in the same place. Both are 340 wide in a 380 wide field,
    /// which leaves a margin of 20 on either side.
    /// </summary>
    private static void NameField(RectTransform head)
    {
        var rect = UiBuild.Box("PlayerNameBG", head, new Vector2(110f, 50f), new Vector2(380f, 80f));
        UiBuild.Picture(rect, ProfileArt.Field, raycast: true);
        var field = rect.GameObject.AddComponent<InputField>();
        field.TextComponent = UiBuild.Label(UiBuild.Box("Text", rect, Vector2.Zero, new Vector2(340f, 80f)), "", 38f, Palette.Umber, TextAlign.MiddleLeft,
            bold: true);
        // A nickname is typed by the player, so markup in it must appear as plain characters and
        // not change the look of the text.
        field.TextComponent.SupportRichText = false;
        field.Placeholder = UiBuild.Label(UiBuild.Box("Placeholder", rect, Vector2.Zero, new Vector2(340f, 80f)), "点击修改昵称", 34f, Palette.Taupe,
            TextAlign.MiddleLeft);
    }

    /// <summary>
    /// The Toggle sits on the child "BG", not on the holder, so its path is "nan/BG" or "nv/BG"
    /// under "Sex". The checkmark has the full size of the off picture and covers it when shown;
    /// the caption is added after it so that it comes later among the children. Both toggles get
    /// the one group made in AccountBlock.
    /// </summary>
    private static void SexToggle(RectTransform sex, string name, string caption, Vector2 at, ToggleGroup group)
    {
        var holder = UiBuild.Box(name, sex, at, new Vector2(150f, 70f));
        var bg = UiBuild.Box("BG", holder, Vector2.Zero, new Vector2(150f, 70f));
        UiBuild.Picture(bg, ProfileArt.SexOff, raycast: true);
        var check = UiBuild.Picture(UiBuild.Box("Checkmark", bg, Vector2.Zero, new Vector2(150f, 70f)), ProfileArt.SexOn);
        UiBuild.Label(UiBuild.Fill("Text", bg), caption, 38f, Color.White, bold: true);
        var toggle = bg.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = check;
        toggle.Group = group;
    }

    /// <summary>
    /// Captions are children of the plate but values are children of "BG", where UI_PlayerInfo
    /// looks for them, so the values add the plate's offset of (370, 170) by hand. In the first row
    /// y is 165: the caption stands at (-160, 165) in the plate, the value at (520, 335) in the
    /// panel, which is the same height. Moving the plate means changing these offsets too.
    /// </summary>
    private static void StatisticsBlock(RectTransform bg)
    {
        var plate = UiBuild.Box("Statistics", bg, new Vector2(370f, 170f), new Vector2(680f, 400f));
        UiBuild.Picture(plate, ProfileArt.Block);
        for (var i = 0; i < Statistics.Length; i++)
        {
            var (name, caption) = Statistics[i];
            // Rows are 56 high and 58 apart. The fifth has y = 165 - 4 * 58 = -67, so its lower
            // edge is at 170 - 67 - 28 = 75 in the panel; the ranking button reaches up to 55 and
            // the plate down to -30, so a sixth row would run into the button.
            var y = 165f - (i * 58f);
            UiBuild.Label(UiBuild.Box(name + "Caption", plate, new Vector2(-160f, y), new Vector2(300f, 56f)), caption, 38f, Palette.Straw,
                TextAlign.MiddleLeft);
            UiBuild.Label(UiBuild.Box(name, bg, new Vector2(370f + 150f, 170f + y), new Vector2(320f, 56f)), "", 40f, Palette.Cream,
                TextAlign.MiddleRight, bold: true);
        }
        // Under the last row, inside the plate.
        UiBuild.Button("Btn_Ranking", bg, new Vector2(370f, 20f), new Vector2(220f, 70f), ProfileArt.SmallButton, "排行榜", 34f, Color.White);
    }

    private static void LevelStrip(RectTransform bg)
    {
        var strip = UiBuild.Box("PlayerInfoRoot", bg, new Vector2(0f, -170f), new Vector2(1420f, 150f));
        UiBuild.Picture(strip, ProfileArt.Block);
        UiBuild.Label(UiBuild.Box("LV", strip, new Vector2(-590f, 0f), new Vector2(200f, 90f)), "", 54f, Palette.Gold, bold: true, outline: Palette.Umber);
        var title = UiBuild.Box("TitleBG", strip, new Vector2(-420f, 0f), new Vector2(120f, 120f));
        // Level 1 pictures stand here until InitPlayerInfo sets those of the player's level.
        UiBuild.Picture(title, FilePath.GetLevelInfoBG(1));
        UiBuild.Picture(UiBuild.Box("Title", title, Vector2.Zero, new Vector2(80f, 60f)), FilePath.GetLevelInfo(1));
        var bar = UiBuild.Box("ExpBG", strip, new Vector2(60f, 0f), new Vector2(700f, 44f));
        UiBuild.Picture(bar, ProfileArt.BarBack);
        // UI_PlayerInfo shows progress through the fill amount of this image, so it spans the
        // whole bar at its full size.
        UiBuild.Picture(UiBuild.Fill("Exp", bar), ProfileArt.Bar);
        // "EXP" is the text over the bar and "Exp" the fill inside it; the names differ in case
        // alone, and both are looked up.
        UiBuild.Label(UiBuild.Box("EXP", strip, new Vector2(60f, 0f), new Vector2(700f, 44f)), "", 32f, Color.White, bold: true, outline: Palette.Umber);
        UiBuild.Button("Btn_Detailed", strip, new Vector2(570f, 0f), new Vector2(240f, 80f), ProfileArt.SmallButton, "等级详情", 36f, Color.White);
    }

    private static void PropRow(RectTransform bg)
    {
        var panel = UiBuild.Box("PanelBG", bg, new Vector2(0f, -350f), new Vector2(1420f, 180f));
        UiBuild.Picture(panel, ProfileArt.Block);
        // The same size and centre as the panel, so positions inside it read as positions in the
        // panel.
        var prop = UiBuild.Box("Prop", panel, Vector2.Zero, new Vector2(1420f, 180f));
        var lucky = PropIcon(prop, "LuckShuffleIcon", FilePath.GetIcon("lucky"), "幸运选牌");
        // "Using" and "NoHave" lie in the same place; ShowOwned in UI_PlayerInfo leaves one of
        // them active.
        var day = UiBuild.Box("Day", lucky, new Vector2(165f, -20f), new Vector2(180f, 50f));
        UiBuild.Label(UiBuild.Box("Using", day, Vector2.Zero, new Vector2(180f, 50f)), "已拥有", 32f, Palette.SignalGreen, TextAlign.MiddleLeft, bold: true);
        UiBuild.Label(UiBuild.Box("NoHave", day, Vector2.Zero, new Vector2(180f, 50f)), "未拥有", 32f, Palette.LightGrey, TextAlign.MiddleLeft);
        TimedIcon(prop, "DoubleIntegralIcon", FilePath.GetIcon("double"), "积分翻倍", "IntegralDoubleTime");
        TimedIcon(prop, "NoADIcon", FilePath.GetIcon("jpq"), "记牌器", "NoADTime");
        // Has no anchor below; UI_PlayerInfo hides it in Awake.
        PropIcon(prop, "NoAdvertingIcon", FilePath.GetIcon("jpq"), "免广告");
        // Empty boxes that mark places, 420 apart. An icon with its labels reaches from 65 left of
        // its centre to 165 + 90 = 255 right of it, and the next icon begins at 420 - 65 = 355, so
        // 100 stays free between neighbours.
        foreach (var (anchor, x) in new[] { ("LuckShuffleIconPos", -460f), ("DoubleIntegralIconPos", -40f), ("NoADIconPos", 380f) })
        {
            UiBuild.Box(anchor, prop, new Vector2(x, 0f), new Vector2(10f, 10f));
        }
    }

    /// <summary>A prop icon with its name; it is moved onto its anchor when the screen is created.</summary>
    private static RectTransform PropIcon(RectTransform prop, string name, string sprite, string caption)
    {
        // The returned box is the parent for the state labels, so they follow the icon to its
        // anchor. The name starts at 165 - 90 = 75, which is 10 beyond the icon's right edge at
        // 65.
        var icon = UiBuild.Box(name, prop, Vector2.Zero, new Vector2(130f, 130f));
        UiBuild.Picture(icon, sprite);
        UiBuild.Label(UiBuild.Box("Name", icon, new Vector2(165f, 25f), new Vector2(180f, 50f)), caption, 34f, Palette.Cream, TextAlign.MiddleLeft, bold: true);
        return icon;
    }

    /// <summary>A timed prop: "NoUsing" while it is not running, else the time left with its unit ("Day", "Hours", "Minute").</summary>
    private static void TimedIcon(RectTransform prop, string name, string sprite, string caption, string timeName)
    {
        var icon = PropIcon(prop, name, sprite, caption);
        UiBuild.Label(UiBuild.Box("NoUsing", icon, new Vector2(165f, -20f), new Vector2(180f, 50f)), "未使用", 32f, Palette.LightGrey, TextAlign.MiddleLeft);
        // Shares its place with "NoUsing"; ShowTimed in UI_PlayerInfo activates one and hides the
        // other.
        var day = UiBuild.Box("Day", icon, new Vector2(165f, -20f), new Vector2(180f, 50f));
        // The number ends at -50 + 40 = -10 in "Day" and is right-aligned; the units begin at that
        // same point and are left-aligned, so number and unit stay together for any count of
        // digits.
        var time = UiBuild.Box(timeName, day, new Vector2(-50f, 0f), new Vector2(80f, 50f));
        UiBuild.Label(time, "", 34f, Palette.SignalGreen, TextAlign.MiddleRight, bold: true);
        // The three units overlap, so no more than one may be active at a time. They are children
        // of the time text, which makes the day unit "Day/" + timeName + "/Day", apart from the
        // outer "Day" that holds everything.
        foreach (var (unit, label) in new[] { ("Day", "天"), ("Hours", "小时"), ("Minute", "分钟") })
        {
            UiBuild.Label(UiBuild.Box(unit, time, new Vector2(80f, 0f), new Vector2(80f, 50f)), label, 32f, Palette.SignalGreen, TextAlign.MiddleLeft);
        }
    }
}
