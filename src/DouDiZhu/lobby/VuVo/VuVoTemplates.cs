using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>
/// What the three blessing-card pop-ups share: the dimmed layer, the panel "BG" with its title, "Btn_Close", the
/// "Notice" line and "Alone", the plate that stands where the contents would while there are none to show.
/// </summary>
public static class VuVoTemplates
{
    /// <summary>The pop-up <paramref name="name"/> with its panel, "Alone" centred at <paramref name="aloneAt"/>; returns the root and the panel.</summary>
    public static (RectTransform Root, RectTransform Panel) Frame(string name, string title, Vector2 aloneAt)
    {
        var root = UiBuild.Fill(name, null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(1500f, 900f));
        UiBuild.Picture(bg, VuVoArt.Panel, raycast: true);
        UiBuild.Picture(UiBuild.Box("Title", bg, new Vector2(0f, 445f), new Vector2(560f, 140f)), title);
        UiBuild.Picture(UiBuild.Box("Btn_Close", bg, new Vector2(720f, 420f), new Vector2(96f, 96f)), PopUps.PopUpArt.Close, raycast: true);
        UiBuild.Label(UiBuild.Box("Notice", bg, new Vector2(0f, -400f), new Vector2(1400f, 60f)), "", 36f, Palette.PaleGold);
        var alone = UiBuild.Box("Alone", bg, aloneAt, new Vector2(860f, 260f));
        UiBuild.Picture(alone, VuVoArt.WideBlock);
        UiBuild.Label(UiBuild.Fill("Text", alone), "", 44f, Palette.Cream, bold: true);
        alone.GameObject.SetActive(false);
        return (root, bg);
    }

    /// <summary>A button with a caption; its "Text" child carries the caption.</summary>
    public static RectTransform Button(RectTransform parent, string name, Vector2 at, Vector2 size, string sprite, string caption, float fontSize)
    {
        var rect = UiBuild.Box(name, parent, at, size);
        UiBuild.Picture(rect, sprite, raycast: true);
        UiBuild.Label(UiBuild.Fill("Text", rect), caption, fontSize, Color.White, bold: true, outline: Palette.Chestnut);
        return rect;
    }

    /// <summary>A caption above a value on a small plate; the value is the child "Num".</summary>
    public static void Chip(RectTransform parent, string name, Vector2 at, string caption)
    {
        var chip = UiBuild.Box(name, parent, at, new Vector2(200f, 110f));
        UiBuild.Picture(chip, VuVoArt.Chip);
        UiBuild.Label(UiBuild.Box("Caption", chip, new Vector2(0f, 26f), new Vector2(190f, 44f)), caption, 28f, Palette.Straw);
        UiBuild.Label(UiBuild.Box("Num", chip, new Vector2(0f, -20f), new Vector2(190f, 56f)), "0", 44f, Palette.PaleGold, bold: true);
    }
}
