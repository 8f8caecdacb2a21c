/*
 * Renders a small canvas of felt, badge and label in a real 1000 x 700 window and checks the
 * screenshots pixel by pixel. Shoot runs a whole window session for each picture: a per-frame step
 * builds the scene through BuildCanvas, may swap the label's text, asks for the screenshot and
 * closes the window. The test takes two pictures that end with the same text by different routes,
 * checks the layout on one and then compares both.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// The canvas in a window of another size and shape: scaled down, letterboxed, and a frame that changes one label
/// redraws only that part, with the same picture as drawing it all.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public class WindowCanvasTests
{
    private static readonly Color Red = Color.FromBytes(0xd0, 0x20, 0x20);
    /// <summary>
    /// As bytes this is 32, 112, 64, which passes none of the black, red and ink tests below, so
    /// bare felt is never counted as bar, badge or label.
    /// </summary>
    private static readonly Color Felt = Color.FromBytes(0x20, 0x70, 0x40);

    [DisplayFact]
    public void A_label_redrawn_alone_in_a_scaled_letterboxed_window_shows_the_picture_a_whole_redraw_shows()
    {
        var partly = Shoot("window-canvas-partly.png", first: "一二三四", then: "五六七八");
        var whole = Shoot("window-canvas-whole.png", first: "五六七八", then: null);

        Assert.Equal((1000, 700), (whole.Width, whole.Height));
        // 1920 x 1080 units fit 1000 x 562 pixels: black bars of 69 pixels above and below.
        static bool IsBlack((byte R, byte G, byte B, byte A) p) => p.R < 8 && p.G < 8 && p.B < 8;
        static bool IsRed((byte R, byte G, byte B, byte A) p) => p.R > 150 && p.G < 80 && p.B < 80;
        static bool IsInk((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G > 200 && p.B > 200;
        // The bars end at about rows 68.75 and 631.25. The strips keep a few rows away from those
        // edges, where colours may blend: rows 0-65 and 634-699 must be all black, rows 72-627
        // must hold no black.
        Assert.Equal(1000 * 66, whole.Count(0, 0, 1000, 66, IsBlack));
        Assert.Equal(1000 * 66, whole.Count(0, 634, 1000, 66, IsBlack));
        Assert.Equal(0, whole.Count(0, 72, 1000, 556, IsBlack));
        // Upright: the badge fills the canvas's upper-left quarter, about 500 x 281 pixels.
        Assert.True(whole.Count(10, 80, 480, 260, IsRed) > 480 * 255, "the badge is missing from the upper left");
        // Anchors count y upwards, so a picture drawn upside down would put the badge in these
        // lower rows, 360 to 619.
        Assert.Equal(0, whole.Count(10, 360, 480, 260, IsRed));
        Assert.True(whole.Count(500, 72, 500, 556, IsInk) > 300, "the label left no ink");

        var differing = 0;
        for (var y = 0; y < whole.Height; y++)
        {
            for (var x = 0; x < whole.Width; x++)
            {
                differing += partly[x, y] == whole[x, y] ? 0 : 1;
            }
        }
        Assert.True(differing == 0, $"{differing} pixels differ between the partly and the wholly redrawn picture");
    }

    /// <summary>Shows the canvas with <paramref name="first"/>, then changes the label to <paramref name="then"/>, and screenshots the window.</summary>
    private static PngImage Shoot(string name, string first, string? then)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "artifacts", name);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Without this, a picture from an earlier run could be loaded below if this run wrote
        // none.
        File.Delete(file);
        var felt = new SpriteRecipe(64, 64, [new RoundedRectShape(new RectF(0, 0, 64, 64), 0f, Felt)]);
        var badge = new SpriteRecipe(64, 64, [new RoundedRectShape(new RectF(0, 0, 64, 64), 8f, Red)]);
        using var host = new GameHost();
        var window = new RaylibWindow(new WindowSettings { Width = 1000, Height = 700, LogicalSize = new Vector2(1920, 1080) })
        {
            Recipes = path => path switch { "felt" => felt, "badge" => badge, _ => null },
        };
        Text? label = null;
        var frame = 0;
        host.AddSystem(FramePhase.Tweens, new FrameStep(h =>
        {
            frame++;
            if (frame == 1)
            {
                label = BuildCanvas(h, first);
            }
            else if (frame == 8 && then != null)
            {
                // The first text has had several frames to be drawn by now, so this changes a
                // picture already on screen. Frame 14 then leaves time for the new text to show.
                label!.Value = then;
            }
            else if (frame == 14)
            {
                window.TakeScreenshot(file);
            }
            else if (frame == 18)
            {
                // Closing waits four frames after the screenshot request so the file can be
                // written; Run then returns and the picture is loaded.
                window.RequestClose();
            }
        }));

        window.Run(host);

        return PngImage.Load(file);
    }

    private static Text BuildCanvas(GameHost host, string text)
    {
        var canvas = Canvas.Create(host, "WindowCanvas");
        CanvasChild.Add(canvas, "Felt", Vector2.Zero, Vector2.One).GameObject.AddComponent<Image>().SpritePath = "felt";
        // Covers x 0 to 0.5 and y 0.5 to 1, which is 960 x 540 of the 1920 x 1080 units. It is
        // added after the felt, which fills the canvas, and must show on top of it.
        CanvasChild.Add(canvas, "Badge", new Vector2(0f, 0.5f), new Vector2(0.5f, 1f)).GameObject.AddComponent<Image>().SpritePath = "badge";
        var label = CanvasChild.Add(canvas, "Label", new Vector2(0.5f, 0f), Vector2.One).GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = 90f;
        label.Color = Color.White;
        label.Alignment = TextAlign.MiddleCenter;
        return label;
    }
}
