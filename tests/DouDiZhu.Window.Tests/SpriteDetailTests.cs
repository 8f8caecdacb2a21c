using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// A sprite rasterised in the window: drawn at twice its size, then kept at twice or, where no monitor shows the
/// canvas larger, halved back to its own size, each kept pixel the mean of the four it covers.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class SpriteDetailTests
{
    // Red over the left 4.5 of 8 units: the kept pixel 4 is half covered.
    private static readonly SpriteRecipe HalfCoveredColumn =
        new(8, 4, [new RoundedRectShape(new RectF(0, 0, 4.5f, 4), 0f, Color.FromBytes(0xd0, 0x20, 0x20))]);

    [DisplayFact]
    public void A_halved_sprite_keeps_the_mean_of_its_supersampled_pixels_upright_and_premultiplied()
    {
        var (halved, kept) = RasterizeBoth(HalfCoveredColumn);

        Assert.Equal((8, 4, 16, 8), (halved.Width, halved.Height, kept.Width, kept.Height));
        for (var y = 0; y < 4; y++)
        {
            Assert.Equal((0xd0, 0x20, 0x20, 0xff), halved.Pixel(1, y));
            var (r, g, b, a) = halved.Pixel(4, y);
            Assert.InRange(a, 120, 136);
            // Premultiplied: half the coverage halves the colour too.
            Assert.InRange(r, 96, 112);
            Assert.InRange(g + b, 24, 40);
            Assert.Equal((0, 0, 0, 0), halved.Pixel(6, y));
        }
        Assert.Equal((0xd0, 0x20, 0x20, 0xff), kept.Pixel(8, 3));
        Assert.Equal(0, kept.Pixel(9, 3).A);
    }

    private static (Pixels Halved, Pixels Kept) RasterizeBoth(SpriteRecipe recipe)
    {
        Pixels? halved = null;
        Pixels? kept = null;
        using var host = new GameHost();
        var window = new RaylibWindow(new WindowSettings());
        host.AddSystem(FramePhase.Tweens, new FrameStep(_ =>
        {
            using var fonts = new FontChain(new WindowSettings().FontFolder);
            using (var texture = SpriteRasterizer.Rasterize(recipe, fonts, keepSupersample: false))
            {
                halved = Pixels.Of(texture);
            }
            using (var texture = SpriteRasterizer.Rasterize(recipe, fonts, keepSupersample: true))
            {
                kept = Pixels.Of(texture);
            }
            window.RequestClose();
        }));

        window.Run(host);

        return (halved ?? throw new InvalidOperationException("no frame ran"), kept!);
    }

    private sealed record Pixels(int Width, int Height, Raylib_cs.Color[] Colors)
    {
        public static Pixels Of(OwnedTexture texture)
        {
            var image = Rl.LoadImageFromTexture(texture.Texture);
            try
            {
                var colors = new Raylib_cs.Color[image.Width * image.Height];
                for (var i = 0; i < colors.Length; i++)
                {
                    colors[i] = Rl.GetImageColor(image, i % image.Width, i / image.Width);
                }
                return new Pixels(image.Width, image.Height, colors);
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }

        public (int R, int G, int B, int A) Pixel(int x, int y)
        {
            var c = Colors[(y * Width) + x];
            return (c.R, c.G, c.B, c.A);
        }
    }
}
