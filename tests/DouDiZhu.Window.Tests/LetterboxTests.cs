using System.Numerics;
using DouDiZhu.Engine.Raylib;

namespace DouDiZhu.Window.Tests;

public class LetterboxTests
{
    private static readonly Vector2 Logical = new(1280, 720);

    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)] // exact fit
    [InlineData(1920, 1080, 1.5f, 0f, 0f)] // same aspect, larger
    [InlineData(640, 360, 0.5f, 0f, 0f)] // same aspect, smaller
    [InlineData(1280, 1024, 1f, 0f, 152f)] // taller: bars above and below, (1024 - 720) / 2
    [InlineData(2000, 720, 1f, 360f, 0f)] // wider: bars left and right, (2000 - 1280) / 2
    [InlineData(800, 800, 0.625f, 0f, 175f)] // 800 / 1280; (800 - 450) / 2
    [InlineData(0, 0, 1f, 0f, 0f)] // minimised window keeps a usable mapping
    public void Fit_scales_uniformly_and_centres_the_canvas(int w, int h, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(new Vector2(w, h), Logical);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.OffsetX, 3);
        Assert.Equal(offsetY, box.OffsetY, 3);
    }

    [Theory]
    [InlineData(1280, 1024, 640, 512, 640, 360)] // window centre is canvas centre
    [InlineData(1280, 1024, 0, 152, 0, 0)] // top-left of the canvas under the bar
    [InlineData(1280, 1024, 100, 10, 100, 0)] // inside the top bar: clamped onto the canvas edge
    [InlineData(2000, 720, 1990, 700, 1280, 700)] // inside the right bar
    [InlineData(1920, 1080, 300, 150, 200, 100)] // scaled by 1.5
    public void Window_points_map_back_into_canvas_units(int w, int h, float wx, float wy, float cx, float cy)
    {
        var box = Letterbox.Fit(new Vector2(w, h), Logical);

        var canvas = box.WindowToCanvas(new Vector2(wx, wy), Logical);

        Assert.Equal(cx, canvas.X, 3);
        Assert.Equal(cy, canvas.Y, 3);
    }

    [Fact]
    public void Drawing_and_pointer_mapping_agree_on_the_canvas_corners()
    {
        var box = Letterbox.Fit(new Vector2(1000, 900), Logical);
        var (x, y, width, height) = box.Destination(Logical);

        Assert.Equal(Vector2.Zero, box.WindowToCanvas(new Vector2(x, y), Logical));
        var far = box.WindowToCanvas(new Vector2(x + width, y + height), Logical);
        Assert.Equal(Logical.X, far.X, 3);
        Assert.Equal(Logical.Y, far.Y, 3);
    }

    [Fact]
    public void A_logical_size_without_area_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Letterbox.Fit(new Vector2(1280, 720), new Vector2(0, 720)));
}
