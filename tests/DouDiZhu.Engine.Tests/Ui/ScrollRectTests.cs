/*
 * Checks that a column taller than its viewport scrolls by drag, wheel and normalized position,
 * and how that changes hits and clicks. The constructor builds the masked viewport and the column,
 * then runs a frame so the column has its full height of 500 before a test scrolls it. Tests find
 * out what has scrolled where by asking Raycast for the row at a point. A normalized position of 1
 * is the top and 0 the bottom.
 */
using System.Numerics;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Tests.Ui;

public sealed class ScrollRectTests : IDisposable
{
    private readonly UiFixture ui = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform viewport;
    private readonly RectTransform content;

    // A 300 x 200 viewport at the canvas centre (y 440..640 Y up) holding ten 300 x 50 rows in a fitted column.
    public ScrollRectTests()
    {
        viewport = ui.Child("Scroll", Vector2.Zero, new Vector2(300, 200));
        UiFixture.AddImage(viewport).Color = Engine.Drawing.Color.Clear;
        viewport.GameObject.AddComponent<RectMask>();
        scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        content = RectTransform.Create("Content", viewport);
        // Anchors and pivot along the viewport's top edge keep the top of the content in place
        // while the fitter grows it downwards, and give it the viewport's width.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.GameObject.AddComponent<VerticalLayoutGroup>();
        content.GameObject.AddComponent<ContentSizeFitter>();
        for (var i = 0; i < 10; i++)
        {
            UiFixture.AddImage(UiFixture.Child(content, $"Row{i}", Vector2.Zero, new Vector2(300, 50)));
        }
        scroll.Content = content;
        ui.Frame();
    }

    [Fact]
    public void The_content_starts_at_the_top_and_rows_outside_the_viewport_take_no_hits()
    {
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal("Row0", ui.Headless.Host.Ui.Raycast(new Vector2(960, 450))?.Name);
        Assert.Equal("Row3", ui.Headless.Host.Ui.Raycast(new Vector2(960, 620))?.Name);
        // Unscrolled, Row4 covers y 640..690 and would be hit here if the viewport did not cut it
        // off.
        Assert.Null(ui.Headless.Host.Ui.Raycast(new Vector2(960, 660)));
    }

    [Fact]
    public void Dragging_moves_the_content_and_stops_at_its_ends()
    {
        ui.Headless.PointerDown(new Vector2(960, 600));
        ui.Headless.Step();
        ui.Headless.PointerMove(new Vector2(960, 500));
        ui.Headless.Step();

        // Dragged up by 100: rows 2 and 3 are now at the top.
        Assert.Equal("Row2", ui.Headless.Host.Ui.Raycast(new Vector2(960, 450))?.Name);

        // Far more than the 300 left to scroll, so the content must stop at its end.
        ui.Headless.PointerMove(new Vector2(960, -1000));
        ui.Headless.Step();
        ui.Headless.PointerUp(new Vector2(960, -1000));
        ui.Headless.Step();

        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        // At the end the content is shifted by 300, so y 630 is 190 + 300 = 490 down the column,
        // inside Row9 (450..500).
        Assert.Equal("Row9", ui.Headless.Host.Ui.Raycast(new Vector2(960, 630))?.Name);
    }

    [Fact]
    public void The_wheel_scrolls_and_a_normalized_position_places_the_content()
    {
        var heard = new List<Vector2>();
        scroll.OnValueChanged.AddListener(heard.Add);

        // The pointer is put over the viewport before the wheel turns.
        ui.Headless.PointerMove(new Vector2(960, 540));
        ui.Headless.Input.Scroll(-2f);
        ui.Headless.Step();

        // Two steps of 40 down a range of 500 - 200 = 300.
        Assert.Equal(1f - (80f / 300f), scroll.VerticalNormalizedPosition, 3);
        Assert.NotEmpty(heard);

        scroll.VerticalNormalizedPosition = 0.5f;
        // Half of the 300 range is a shift of 150, so y 450 is 160 down the column, in Row3. No
        // frame runs between setting the position and the raycast.
        Assert.Equal("Row3", ui.Headless.Host.Ui.Raycast(new Vector2(960, 450))?.Name);
    }

    [Fact]
    public void A_button_inside_the_content_loses_its_click_to_a_drag_but_keeps_a_tap()
    {
        var clicks = 0;
        content.Find("Row1")!.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        ui.Headless.Click(new Vector2(960, 500));
        Assert.Equal(1, clicks);

        ui.Headless.PointerDown(new Vector2(960, 500));
        ui.Headless.Step();
        // Row1 covers y 490..540, so the pointer is still over the button when released; only the
        // drag can have cost it the click.
        ui.Headless.PointerMove(new Vector2(960, 530));
        ui.Headless.Step();
        ui.Headless.PointerUp(new Vector2(960, 530));
        ui.Headless.Step();
        Assert.Equal(1, clicks);
    }

    public void Dispose() => ui.Dispose();
}
