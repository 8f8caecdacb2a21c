using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.GameScreen.Doubling;

/// <summary>Builds the doubling panel's children under a button row: the no-double, double and free-double buttons, the price, the video sign and the clock.</summary>
public static class BeDoubledTemplate
{
    public const string ObjectName = "BeDoubledPanel";

    /// <summary>Adds the panel as a child of <paramref name="buttonRow"/>, all buttons hidden until an offer shows them.</summary>
    public static UI_Game_BeDoubled Build(RectTransform buttonRow)
    {
        ArgumentNullException.ThrowIfNull(buttonRow);
        var panel = UiBuild.Box(ObjectName, buttonRow, Vector2.Zero, new Vector2(1000f, 140f));
        var no = UiBuild.Box("NoDoubled", panel, new Vector2(-300f, 0f), new Vector2(240f, 110f));
        UiBuild.Button("NoDoubled", no, Vector2.Zero, new Vector2(240f, 110f), TableSprites.ButtonBlue, "不加倍", 46f, Color.White);
        var be = UiBuild.Box("BeDoubled", panel, new Vector2(60f, 0f), new Vector2(600f, 110f));
        var button = UiBuild.Button("BeDoubled", be, Vector2.Zero, new Vector2(260f, 110f), TableSprites.ButtonOrange, "加倍", 46f, Color.White);
        RectTransform.Of(button.GameObject.Find("Text")!).AnchoredPosition = new Vector2(0f, 12f);
        // The clock's picture comes first, so the seconds are drawn on its face.
        var at = new Vector2(-150f, 40f);
        UiBuild.Picture(UiBuild.Box("Clock", RectTransform.Of(button.GameObject), at, new Vector2(84f, 84f)), TableSprites.Clock);
        UiBuild.Label(UiBuild.Box("Time", RectTransform.Of(button.GameObject), at + new Vector2(0f, -3f), new Vector2(84f, 60f)),
            DataCfg.DoubleBassTime + "s", 30f, Palette.Umber, bold: true);
        var gold = UiBuild.Box("Gold", be, new Vector2(0f, -30f), new Vector2(200f, 40f));
        var price = UiBuild.Box("Gold", gold, Vector2.Zero, new Vector2(200f, 40f));
        UiBuild.Picture(UiBuild.Box("Coin", price, new Vector2(-40f, 0f), new Vector2(34f, 34f)), TableSprites.Coin);
        UiBuild.Label(UiBuild.Box("Num", price, new Vector2(20f, 0f), new Vector2(90f, 40f)), DataCfg.DoubleBassGold + "", 30f, Palette.Cream,
            TextAlign.MiddleLeft, bold: true, outline: Palette.Umber);
        var video = UiBuild.Box("ShowADInfo", gold, Vector2.Zero, new Vector2(200f, 40f));
        UiBuild.Label(video, "看视频", 30f, Palette.Cream, bold: true, outline: Palette.Umber);
        UiBuild.Button("Free", be, new Vector2(320f, 0f), new Vector2(260f, 110f), TableSprites.ButtonGreen, "免费加倍", 42f, Color.White);
        no.GameObject.SetActive(false);
        be.GameObject.SetActive(false);
        return panel.GameObject.AddComponent<UI_Game_BeDoubled>();
    }
}
