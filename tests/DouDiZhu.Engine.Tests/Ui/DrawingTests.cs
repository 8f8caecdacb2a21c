/*
 * Checks what the UI hands to the drawing layer: sprite boxes, draw order, opacity, text runs and
 * clipping. Each test builds a small tree under the fixture's canvas, lets the fixture run a frame
 * and inspects the recorded draw calls. Layout positions are Y up from the centre while the
 * recorded boxes are Y down from the top left, so expected coordinates are converted by hand. The
 * last test covers image sizing, with a small sprite size source of its own.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Tests.Ui;

public sealed class DrawingTests : IDisposable
{
    private readonly UiFixture ui = new();

    [Fact]
    public void An_image_is_drawn_in_the_Y_down_canvas_with_its_turn_clockwise_about_its_pivot()
    {
        var rt = ui.Child("Icon", new Vector2(0, -50), new Vector2(100, 80));
        rt.LocalRotation = 30f;
        var image = UiFixture.AddImage(rt, "icon.png");
        image.FillAmount = 0.25f;
        image.Gray = true;

        var sprite = Assert.Single(ui.Frame().Sprites);

        // Centre (960, 490) Y up is (960, 590) Y down; the box is 100 x 80 about it.
        Assert.Equal(new RectF(910, 550, 100, 80), sprite.Destination);
        Assert.Equal(new Vector2(960, 590), sprite.Pivot);
        // Turning the Y axis over also turns the sense of rotation, so 30 is drawn as -30.
        Assert.Equal(-30f, sprite.RotationDegrees, 3);
        Assert.Equal((0.25f, true), (sprite.FillAmount, sprite.Gray));
    }

    [Fact]
    public void Canvases_draw_in_sort_order_and_children_after_parents_in_sibling_order()
    {
        // The pop-up canvas gets its image before the panel exists, yet it has to come last: sort
        // order outweighs creation order.
        var popUp = Canvas.Create(ui.Headless.Host, "CanvasPopUp", sortOrder: 5);
        UiFixture.AddImage(UiFixture.Child(popUp.RectTransform, "PopUp", Vector2.Zero, Vector2.One), "popup");
        var panel = ui.Child("Panel", Vector2.Zero, Vector2.One);
        UiFixture.AddImage(panel, "panel");
        UiFixture.AddImage(UiFixture.Child(panel, "Back", Vector2.Zero, Vector2.One), "back");
        var front = UiFixture.Child(panel, "Front", Vector2.Zero, Vector2.One);
        UiFixture.AddImage(front, "front");
        // Front is added after Back, and this call moves it ahead, so the expected order shows
        // that sibling position counts and not the time of creation.
        front.SetAsFirstSibling();

        var order = ui.Frame().Sprites.Select(s => s.SpritePath).ToList();

        Assert.Equal(["panel", "front", "back", "popup"], order);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_and_hidden_objects_draw_nothing()
    {
        var outer = ui.Child("Outer", Vector2.Zero, Vector2.One);
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiFixture.Child(outer, "Inner", Vector2.Zero, Vector2.One);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = UiFixture.AddImage(inner, "x");
        image.Color = new Color(1, 1, 1, 0.8f);
        // An inactive object must give no draw call at all, otherwise the single-sprite check
        // below fails.
        UiFixture.AddImage(UiFixture.Child(outer, "Off", Vector2.Zero, Vector2.One), "off").GameObject.SetActive(false);

        var sprite = Assert.Single(ui.Frame().Sprites);

        // Both group alphas and the image's own alpha multiply: 0.5 × 0.5 × 0.8 = 0.2.
        Assert.Equal(0.2f, sprite.Tint.A, 4);
    }

    [Fact]
    public void Rich_text_draws_each_styled_run_after_the_one_before()
    {
        var rt = ui.Child("Label", Vector2.Zero, new Vector2(400, 100));
        var text = rt.GameObject.AddComponent<Text>();
        text.FontSize = 20;
        // Each change of style or line starts a new run, so this gives three. The size tag
        // replaces the font size of 20 only for the text it encloses.
        text.Value = "<color=#FF0000>AB</color><size=40><b>C</b></size>\nD";

        var runs = ui.Frame().Texts.ToList();

        Assert.Equal(["AB", "C", "D"], runs.Select(r => r.Text));
        Assert.Equal(Color.FromBytes(255, 0, 0), runs[0].Color);
        Assert.Equal(Color.White, runs[1].Color);
        Assert.Equal((40f, true), (runs[1].FontSize, runs[1].Bold));
        // The crude measurer makes a Latin character 0.6 of the size wide: "AB" at 20 is 24 wide.
        Assert.Equal(runs[0].Box.X + 24f, runs[1].Box.X, 3);
        Assert.True(runs[2].Box.Y > runs[0].Box.Y);
    }

    [Theory]
    [InlineData("<i>x</i>")]
    [InlineData("<color=red>x</color>")]
    [InlineData("a < b")]
    public void Unknown_or_malformed_tags_stay_as_text(string value)
    {
        var text = ui.Child("Label", Vector2.Zero, new Vector2(400, 100)).GameObject.AddComponent<Text>();
        text.Value = value;

        var drawn = string.Concat(ui.Frame().Texts.Select(t => t.Text));

        // Text may be split into several runs, so they are joined before comparing. A closing
        // color tag is swallowed even when its opening tag was not understood and stays visible,
        // hence the Replace; the other two cases contain none and compare unchanged.
        Assert.Equal(value.Replace("</color>", ""), drawn);
    }

    [Fact]
    public void A_mask_clips_what_is_below_it_and_takes_hits_only_inside()
    {
        var viewport = ui.Child("Viewport", Vector2.Zero, new Vector2(200, 100));
        viewport.GameObject.AddComponent<RectMask>();
        // The row lies 125 to 175 above the centre, while the viewport reaches only 50, so the row
        // is wholly outside the mask.
        UiFixture.AddImage(UiFixture.Child(viewport, "Row", new Vector2(0, 150), new Vector2(200, 50)), "row");

        var calls = ui.Frame().Calls;

        // Sprites are swapped for blank ones so that only the order of calls and the clip box
        // count. The row is still drawn, between push and pop, and the clip box starts at (960 -
        // 100, 540 - 50).
        Assert.Equal([("push", new RectF(860, 490, 200, 100)), (object)new SpriteDraw(), "pop"], calls.Select(c => c is SpriteDraw ? new SpriteDraw() : c));
        // This point is the middle of the row in Y down coordinates; being outside the mask, it
        // must hit nothing.
        Assert.Null(ui.Headless.Host.Ui.Raycast(new Vector2(960, 540 - 150)));
    }

    [Fact]
    public void Native_size_comes_from_the_sprite_sizes_and_an_unknown_sprite_keeps_the_size()
    {
        ui.Headless.Host.Ui.SpriteSizes = new FixedSizes();
        var rt = ui.Child("Icon", Vector2.Zero, new Vector2(10, 10));
        var image = UiFixture.AddImage(rt, "known.png");

        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), rt.Rect.Size);

        // The source answers null for this path, and the size taken from the known sprite has to
        // survive.
        image.SpritePath = "missing.png";
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), rt.Rect.Size);
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Knows a single sprite and answers null for any other path, which is how an unknown size is
    /// reported.
    /// </summary>
    private sealed class FixedSizes : ISpriteSizes
    {
        public (int Width, int Height)? GetSize(string spritePath) => spritePath == "known.png" ? (64, 32) : null;
    }
}
