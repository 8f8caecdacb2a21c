/*
 * Checks how anchors, pivot, anchored position and size place a rectangle, and how place, turn and
 * scale pass from parent to child. Each test builds a small hierarchy under the fixture's canvas
 * and reads the results straight back. No frame is run, so the values must be right as soon as a
 * property is set. Position is the canvas place of the pivot, Y up, not of the rectangle's centre.
 */
using System.Numerics;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Tests.Ui;

public sealed class RectTransformTests : IDisposable
{
    private readonly UiFixture ui = new();

    // The parent is 400 x 200 at the canvas centre (960, 540), so its corners are x 760..1160 and y 440..640 (Y up).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, -50f, 100f, 100f, 960f, 490f, 100f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 50f, 50f, 770f, 460f, 50f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 0f, 0f, 50f, 50f, 1160f, 640f, 50f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 960f, 540f, 380f, 180f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 30f, 960f, 640f, 400f, 30f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f, 5f, 0f, -10f, 40f, 765f, 440f, 390f, 40f)]
    public void Anchors_pivot_and_anchored_position_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float expectX, float expectY, float expectWidth, float expectHeight)
    {
        var parent = ui.Child("Panel", Vector2.Zero, new Vector2(400, 200));
        var child = RectTransform.Create("Child", parent);
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        // The offset is measured from the point at the pivot's fraction of the anchor span. In the
        // last case that is the parent's lower left corner (760, 440), so an offset of 5 gives x
        // 765.
        child.AnchoredPosition = new Vector2(posX, posY);
        // SizeDelta is added to the anchor span: stretched over 400, -20 gives a width of 380,
        // while anchors that meet have no span and leave SizeDelta as the size.
        child.SizeDelta = new Vector2(sizeX, sizeY);

        AssertNear(new Vector2(expectX, expectY), child.Position);
        AssertNear(new Vector2(expectWidth, expectHeight), child.Rect.Size);
    }

    [Fact]
    public void A_child_follows_its_parents_later_resize_move_turn_and_scale()
    {
        var parent = ui.Child("Panel", Vector2.Zero, new Vector2(400, 200));
        var child = RectTransform.Create("Child", parent);
        child.AnchorMin = child.AnchorMax = new Vector2(1f, 0.5f);
        child.AnchoredPosition = new Vector2(-50f, 0f);
        // Reading the position before the parent changes means that a value kept from this read
        // would show up as stale below.
        _ = child.Position;

        parent.SizeDelta = new Vector2(600, 200);
        // The anchor is the middle of the parent's right edge, which moves from 200 to 300 right
        // of the centre.
        AssertNear(new Vector2(960 + 300 - 50, 540), child.Position);

        parent.LocalRotation = 90f;
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        // The child lies 250 right of the parent's centre. Doubling makes that 500, and the
        // quarter turn, counterclockwise for a positive angle, points it straight up to y 1040.
        AssertNear(new Vector2(960, 540 + (2 * 250)), child.Position);
        Assert.Equal(90f, child.WorldRotation, 3);
        AssertNear(new Vector2(2f, 2f), child.WorldScale);
    }

    [Fact]
    public void Reparenting_that_keeps_the_world_position_keeps_place_turn_and_size_on_the_canvas()
    {
        var from = ui.Child("From", new Vector2(-300, 100), new Vector2(200, 200));
        from.LocalRotation = 30f;
        from.LocalScale = new Vector3(2f, 2f, 1f);
        var to = ui.Child("To", new Vector2(250, -120), new Vector2(100, 100));
        to.LocalRotation = 90f;
        to.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var item = UiFixture.Child(from, "Item", new Vector2(40, 10), new Vector2(50, 30));
        var (position, rotation, scale) = (item.Position, item.WorldRotation, item.WorldScale);

        // To look the same under a parent turned 90 and scaled 0.5, the item needs a local turn of
        // 30 - 90 = -60 and a local scale of 2 / 0.5 = 4.
        item.SetParent(to, true);

        Assert.Same(to.GameObject, item.GameObject.Parent);
        AssertNear(position, item.Position);
        Assert.Equal(rotation, item.WorldRotation, 2);
        AssertNear(scale, item.WorldScale);
    }

    [Fact]
    public void Reparenting_without_keeping_the_world_position_keeps_the_local_values()
    {
        var from = ui.Child("From", new Vector2(-300, 100), new Vector2(200, 200));
        var to = ui.Child("To", new Vector2(250, -120), new Vector2(100, 100));
        var item = UiFixture.Child(from, "Item", new Vector2(40, 10), new Vector2(50, 30));
        // The unusual z of 0 must also come through the move unchanged.
        item.LocalScale = new Vector3(1.5f, 1.5f, 0f);
        _ = item.Position;

        item.SetParent(to, false);

        Assert.Equal(new Vector2(40, 10), item.AnchoredPosition);
        Assert.Equal(new Vector3(1.5f, 1.5f, 0f), item.LocalScale);
        // The kept offset now counts from the new parent's centre, so the item moves to (1250,
        // 430).
        AssertNear(new Vector2(960 + 250 + 40, 540 - 120 + 10), item.Position);
    }

    [Fact]
    public void Setting_the_local_position_or_the_position_moves_the_anchored_position()
    {
        var parent = ui.Child("Panel", Vector2.Zero, new Vector2(400, 200));
        var child = RectTransform.Create("Child", parent);
        child.AnchorMin = child.AnchorMax = Vector2.Zero;

        child.LocalPosition = new Vector3(1f, 1f, 0f);
        // The local position counts from the parent's central pivot, the anchored one from the
        // anchor at its lower left corner, 200 left and 100 below: (1 + 200, 1 + 100).
        Assert.Equal(new Vector2(201f, 101f), child.AnchoredPosition);

        child.Position = new Vector2(1000f, 600f);
        // The same corner is at (760, 440) on the canvas, so the offset is (1000 - 760, 600 -
        // 440).
        AssertNear(new Vector2(240f, 160f), child.AnchoredPosition);
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(60f, 0.5f, 1f)]
    [InlineData(90f, 0f, 1f)]
    public void A_turn_about_y_foreshortens_the_width_like_a_card_flip(float degrees, float widthFactor, float heightFactor)
    {
        var card = ui.Child("Card", Vector2.Zero, new Vector2(100, 140));
        card.LocalEulerAngles = new Vector3(0f, degrees, 0f);
        // The width shrinks with the cosine of the angle: 0.5 at 60 degrees, and 0 at 90, when the
        // card is edge-on.
        AssertNear(new Vector2(widthFactor, heightFactor), card.WorldScale);
    }

    public void Dispose() => ui.Dispose();

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Turns and scales leave small float errors, so points within 0.01 of each other count as
        // equal.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
