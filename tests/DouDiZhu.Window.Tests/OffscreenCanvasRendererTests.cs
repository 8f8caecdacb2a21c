using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Window.Tests;

/// <summary>An off-screen canvas rendered to a PNG while the window runs: the window's canvas snapshot.</summary>
[Collection(OwnWindowCollection.Name)]
public class OffscreenCanvasRendererTests
{
    private static readonly Color Red = Color.FromBytes(0xd0, 0x20, 0x20);

    [DisplayFact]
    public void An_offscreen_canvas_is_written_upright_at_the_asked_size_with_its_sprite_and_chinese_text()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "artifacts", "offscreen-canvas.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.Delete(file); // a picture left by an earlier run must not pass for this one
        var badge = new SpriteRecipe(64, 64, [new RoundedRectShape(new RectF(0, 0, 64, 64), 8f, Red)]);
        using var host = new GameHost();
        var window = new RaylibWindow(new WindowSettings()) { Recipes = path => path == "badge" ? badge : null };
        Canvas? canvas = null;
        bool? saved = null;
        var snapshotWithWindow = false;
        host.AddSystem(FramePhase.Tweens, new FrameStep(h =>
        {
            canvas ??= BuildCanvas(h);
            snapshotWithWindow = h.CanvasSnapshot != null;
            saved = h.CanvasSnapshot?.SavePng(canvas, file, 320, 180);
            window.RequestClose();
        }));

        window.Run(host);

        Assert.True(snapshotWithWindow, "the running window installed no canvas snapshot");
        Assert.Null(host.CanvasSnapshot);
        Assert.True(saved, "the snapshot wrote nothing");
        File.Copy(file, "/tmp/offscreen-canvas.png", overwrite: true);
        var image = PngImage.Load(file);
        Assert.Equal((320, 180), (image.Width, image.Height));
        // The canvas is 640 x 360 units drawn at half size: the badge fills its upper-left quarter, the text its right half.
        static bool IsRed((byte R, byte G, byte B, byte A) p) => p.R > 150 && p.G < 80 && p.B < 80;
        static bool IsInk((byte R, byte G, byte B, byte A) p) => p.R > 128 && p.G > 128 && p.B > 128;
        Assert.True(image.Count(10, 10, 60, 60, IsRed) > 3400, "the badge is missing from the upper left");
        Assert.Equal(0, image.Count(10, 100, 60, 60, IsRed)); // upside down, it would lie at the lower left
        Assert.True(image.Count(160, 0, 160, 180, IsInk) > 500, "the text left no ink");
    }

    private static Canvas BuildCanvas(GameHost host)
    {
        var canvas = Canvas.Create(host, "ShareCanvas");
        canvas.Offscreen = true;
        canvas.Size = new Vector2(640, 360);
        var image = CanvasChild.Add(canvas, "Badge", new Vector2(0f, 0.5f), new Vector2(0.5f, 1f));
        image.GameObject.AddComponent<Image>().SpritePath = "badge";
        var label = CanvasChild.Add(canvas, "Title", new Vector2(0.5f, 0f), Vector2.One).GameObject.AddComponent<Text>();
        label.Value = "分享战绩鼹";
        label.FontSize = 60f;
        label.Alignment = TextAlign.MiddleCenter;
        return canvas;
    }
}
