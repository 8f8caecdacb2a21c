using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Raylib;

namespace DouDiZhu.Window.Tests;

public class RedrawAreaTests
{
    private static readonly RectF Canvas = new(0, 0, 1920, 1080);

    private static DrawList Frame(float cardX, string clock, bool withBadge = false, float rotation = 0f)
    {
        var list = new DrawList();
        list.Commands.Add(new DrawCommand(DrawKind.Fill, 0, Canvas, Color.Black));
        list.Commands.Add(new DrawCommand(DrawKind.Sprite, 0));
        list.Sprites.Add(new SpriteDraw("card", new RectF(cardX, 100, 50, 80), rotation, new Vector2(cardX, 100), Color.White));
        list.Commands.Add(new DrawCommand(DrawKind.Text, 0));
        list.Texts.Add(new TextDraw(clock, new RectF(1700, 900, 100, 40), 20, Color.White, TextAlign.MiddleCenter));
        if (withBadge)
        {
            list.Commands.Add(new DrawCommand(DrawKind.Sprite, 1));
            list.Sprites.Add(new SpriteDraw("badge", new RectF(10, 10, 20, 20), 0f, Vector2.Zero, Color.White));
        }
        return list;
    }

    [Fact]
    public void The_same_calls_redraw_nothing_and_a_different_list_of_calls_redraws_the_whole_canvas()
    {
        Assert.Null(RedrawArea.Between(Frame(100, "04:35"), Frame(100, "04:35"), Canvas));
        Assert.Equal(Canvas, RedrawArea.Between(Frame(100, "04:35", withBadge: true), Frame(100, "04:35"), Canvas));
    }

    [Theory]
    // A moved card: both places, a unit of margin around them.
    [InlineData(300f, "04:35", 0f, 99f, 99f, 252f, 82f)]
    // A ticking clock: its box 1700-1800 grown by five characters of 20 units either side and a font size above and below.
    [InlineData(100f, "04:34", 0f, 1599f, 879f, 302f, 82f)]
    // A card turned 90 degrees about its corner: the square through its farthest corner, sqrt(50² + 80²) ≈ 94.34.
    [InlineData(100f, "04:35", 90f, 4f, 4f, 192f, 192f)]
    public void A_changed_call_redraws_the_part_it_covered_before_and_covers_now(
        float cardX, string clock, float rotation, float x, float y, float width, float height)
    {
        var area = RedrawArea.Between(Frame(cardX, clock, rotation: rotation), Frame(100, "04:35"), Canvas);

        Assert.NotNull(area);
        Assert.Equal(new RectF(x, y, width, height), area.Value);
    }

    [Fact]
    public void A_change_outside_the_canvas_redraws_nothing()
    {
        Assert.Null(RedrawArea.Between(Frame(-500, "04:35"), Frame(-400, "04:35"), Canvas));
    }
}
