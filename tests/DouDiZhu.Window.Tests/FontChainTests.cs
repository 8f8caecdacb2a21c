using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Window.Tests;

/// <summary>The font chain in a real window: characters outside the first CJK atlas are added on demand.</summary>
[Collection(OwnWindowCollection.Name)]
public class FontChainTests
{
    private const string Rare = "龘齉 Dou"; // neither ideograph is among the pre-loaded characters
    private const int PrivateUse = 0x10FFFD; // no font has it

    [DisplayFact]
    public void Characters_outside_the_atlas_are_added_once_and_measure_the_same_before_and_after()
    {
        var probe = new Probe();
        using var host = new GameHost();
        host.AddSystem(FramePhase.Render, probe);
        var window = new RaylibWindow(new WindowSettings());
        probe.Window = window;

        window.Run(host);

        Assert.Equal(3, probe.Frames);
        Assert.Equal(probe.Before.X, probe.After.X, 2);
        Assert.Equal(1.2f * 40f, probe.After.Y, 3);
        Assert.True(probe.DrawableAfter, "the rare ideographs are still missing after the refresh");
        Assert.Equal(2, probe.Builds); // the first load and one rebuild, though the text was measured every frame
        Assert.Equal(0f, probe.MissingWidth);
    }

    [DisplayFact]
    public void Characters_new_to_the_atlas_have_ink_in_the_first_frame_that_shows_them_as_text_or_baked_into_a_label_sprite()
    {
        // The last ideograph of each line is outside the pre-loaded set; the sprite bakes its text the frame it first shows.
        const string Label = "积分免扣";
        const string Line = "鼹鳍麟鹉";
        const float Size = 80f;
        var shot = Path.Combine(AppContext.BaseDirectory, "artifacts", "new-characters.png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        File.Delete(shot); // a picture left by an earlier run must not pass for this one
        var recipe = new SpriteRecipe(400, 100, [new TextShape(Label, new RectF(0, 0, 400, 100), Size, Color.White)]);
        using var host = new GameHost();
        var window = new RaylibWindow(new WindowSettings()) { Recipes = path => path == "label" ? recipe : null };
        var frames = 0;
        host.AddSystem(FramePhase.Render, new FrameStep(h =>
        {
            if (++frames < 2)
            {
                return;
            }
            h.Surface.DrawText(new TextDraw(Line, new RectF(100, 100, 4 * Size, 96), Size, Color.White, TextAlign.MiddleLeft));
            h.Surface.DrawSprite(new SpriteDraw("label", new RectF(100, 300, 400, 100), 0f, Vector2.Zero, Color.White));
            if (frames == 2)
            {
                window.TakeScreenshot(shot);
            }
            else
            {
                window.RequestClose();
            }
        }));

        window.Run(host);

        File.Copy(shot, "/tmp/new-characters.png", overwrite: true);
        var image = PngImage.Load(shot);
        var scale = image.Width / 1280f;
        var blank = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // One em per ideograph: the line starts at x 100, the label's text is centred in the sprite (x 140).
            ExpectInk(image, scale, new RectF(100 + (i * Size), 100, Size, 96), $"text '{Line[i]}'", blank);
            ExpectInk(image, scale, new RectF(140 + (i * Size), 300, Size, 100), $"sprite '{Label[i]}'", blank);
        }
        Assert.True(blank.Count == 0, $"no ink for {string.Join(", ", blank)} (see {shot})");
    }

    private static void ExpectInk(PngImage image, float scale, RectF box, string what, List<string> blank)
    {
        var x = (int)(box.X * scale);
        var y = (int)(box.Y * scale);
        var w = (int)(box.Width * scale);
        var h = (int)(box.Height * scale);
        var ink = image.Count(x, y, w, h, p => p.R > 128 && p.G > 128 && p.B > 128);
        // An ideograph's strokes cover well over a twentieth of its cell; stray edges of a neighbour cover far less.
        if (ink < w * h / 20)
        {
            blank.Add(what);
        }
    }

    private sealed class Probe : IFrameSystem
    {
        public RaylibWindow? Window { get; set; }

        public int Frames { get; private set; }

        public Vector2 Before { get; private set; }

        public Vector2 After { get; private set; }

        public bool DrawableAfter { get; private set; }

        public int Builds { get; private set; }

        public float MissingWidth { get; private set; } = -1f;

        public void RunFrame(GameHost host)
        {
            // The script counts frames: the window must not idle under it.
            host.RequestFrame();
            var fonts = (FontChain)host.TextMeasurer;
            Frames++;
            var size = fonts.Measure(Rare, 40f);
            var missing = fonts.Measure(char.ConvertFromUtf32(PrivateUse), 40f).X;
            if (Frames == 1)
            {
                Before = size;
                return;
            }
            After = size;
            DrawableAfter = fonts.CanDraw('龘') && fonts.CanDraw('齉');
            Builds = fonts.CjkAtlasBuilds;
            MissingWidth = missing;
            if (Frames == 3)
            {
                Window!.RequestClose();
            }
        }
    }
}
