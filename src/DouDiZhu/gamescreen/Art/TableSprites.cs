/*
 * Names the pictures by path, and those paths are the keys that join TableArt, which registers a
 * recipe under each, to the code that loads it. Fixed pictures are constants; numbered ones and
 * portraits get their path from a method. Both sides must take the path from here, because a key
 * that differs by one character finds no recipe.
 */
using System.Globalization;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.GameScreen.Art;

/// <summary>The asset paths of the match screen's pictures.</summary>
public static class TableSprites
{
    /// <summary>
    /// Root of the other paths. The constants below are joined to it at compile time, so an
    /// assembly that uses them keeps the old text until it is rebuilt.
    /// </summary>
    public const string Texture = "Assets/Editor/Res/MyRes/Texture/";
    public const string Folder = Texture + "Table/";

    /// <summary>
    /// This and the double mark sit directly under Texture, like the numbered bid pictures, and not
    /// in the Table folder.
    /// </summary>
    public const string PassBubble = Texture + "v2_ttf_pass_card.png";
    public const string DoubleMark = Texture + "spr_multiple_ac_2.png";

    public const string Felt = Folder + "felt.png";
    public const string Panel = Folder + "panel.png";
    public const string SeatPanel = Folder + "seat_panel.png";
    public const string Bubble = Folder + "bubble.png";
    public const string Clock = Folder + "clock.png";
    public const string Warning = Folder + "warning.png";
    public const string CardCount = Folder + "card_count.png";
    public const string HeadGlow = Folder + "head_glow.png";
    public const string LandlordSign = Folder + "sign_landlord.png";
    public const string FarmerSign = Folder + "sign_farmer.png";
    public const string LandlordTag = Folder + "tag_landlord.png";
    public const string HintSign = Folder + "hint_sign.png";
    public const string ReadingsPanel = Folder + "readings_panel.png";
    public const string ReadingRow = Folder + "reading_row.png";
    public const string BombSign = Folder + "bomb_sign.png";
    public const string ScrollBar = Folder + "scroll_bar.png";
    public const string CannotBeat = Folder + "cannot_beat.png";
    public const string MarkGlow = Folder + "mark_glow.png";
    public const string DoubleBadge = Folder + "double_badge.png";
    public const string Coin = Folder + "coin.png";
    public const string Wan = Folder + "wan.png";
    public const string Yi = Folder + "yi.png";
    public const string Battery = Folder + "battery.png";
    public const string BatteryFill = Folder + "battery_fill.png";
    public const string Charge = Folder + "charge.png";
    public const string RedDot = Folder + "red_dot.png";
    public const string ExpBar = Folder + "exp_bar.png";
    public const string ExpFill = Folder + "exp_fill.png";
    public const string WinRibbon = Folder + "win_ribbon.png";

    public const string ButtonOrange = Folder + "btn_orange.png";
    public const string ButtonBlue = Folder + "btn_blue.png";
    public const string ButtonGreen = Folder + "btn_green.png";
    public const string ButtonYellow = Folder + "btn_yellow.png";
    public const string ButtonRound = Folder + "btn_round.png";
    public const string ButtonSmall = Folder + "btn_small.png";

    /// <summary>The portrait of one role, sex and face, e.g. "dizhuxiao".</summary>
    public static string Portrait(string face) => Folder + "head_" + face + ".png";

    /// <summary>The smiling landlord portrait of <paramref name="sex"/>, the player's face outside a match.</summary>
    public static string SmilingPortrait(HeadSex sex) => Portrait(sex == HeadSex.Nv ? "fu_xiao" : "dizhuxiao");

    /// <summary>The bubble picture of a bid of <paramref name="num"/> points (0: no bid).</summary>
    public static string GetCallDZFont(int num) => Texture + "v2_ttf_call_score_" + Digits(num) + ".png";

    /// <summary>The flying mark of a winning bid of <paramref name="num"/> points.</summary>
    public static string GetCallDZMark(int num) => Texture + "spr_call_score_ac_" + Digits(num) + ".png";

    /// <summary>
    /// Level 7 gives "level/7.png" under Texture. The number is not checked here, and TableArt
    /// registers tiles only for 0 to MaxLevelTile, so callers keep to that range.
    /// </summary>
    public static string GetLevelTile(int num) => Texture + "level/" + Digits(num) + ".png";

    /// <summary>
    /// The invariant culture keeps the path the same on every machine, whatever its regional number
    /// format. No zeros are padded: 2 gives "2", not "02".
    /// </summary>
    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);
}
