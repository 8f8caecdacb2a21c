/*
 * Checks the tween shortcuts on UI parts while a headless host runs the frames, instead of a tween
 * manager stepped by hand. Each test gets a fresh host and one "BG" rectangle under a root object,
 * starts tweens on it, steps the host and reads the rectangle back.
 */
using System.Numerics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Tests.Tweening;

public sealed class UiTweensTests : IDisposable
{
    /// <summary>
    /// Frames last 0.1 s, so Step(n) plays n tenths of a second.
    /// </summary>
    private readonly HeadlessHost headless = new(frameTime: 0.1f);
    private readonly RectTransform bg;

    public UiTweensTests()
    {
        var root = headless.Host.CreateObject("UIShop");
        bg = RectTransform.Create("BG");
        bg.GameObject.SetParent(root);
    }

    public void Dispose() => headless.Dispose();

    [Fact]
    public void A_pop_up_slides_in_during_the_host_frames_and_lands_on_its_end()
    {
        bg.AnchoredPosition = new Vector2(12, 900);

        bg.TweenAnchorPosY(0f, 0.4f).SetEase(Ease.OutBack);
        // Two frames are half of 0.4 s, where OutBack gives about 1.088: 900 - 900 × 1.088 is
        // about -79. X is not tweened and has to stay 12.
        headless.Step(2);
        // Half-way, OutBack has already overshot the end (about 9 % of the distance) before it settles back.
        Assert.InRange(bg.AnchoredPosition.Y, -100f, -1f);
        headless.Step(2);

        Assert.Equal(new Vector2(12, 0), bg.AnchoredPosition);
    }

    [Fact]
    public void Killing_a_parts_tweens_stops_them_where_they_are_and_keeps_other_parts_going()
    {
        var group = bg.GameObject.AddComponent<CanvasGroup>();
        var completed = false;
        bg.TweenScale(0.95f, 1f).OnComplete(() => completed = true);
        group.TweenFade(0f, 0.5f).SetEase(Ease.Linear);
        headless.Step(2);

        // The fade belongs to the group, not to the rectangle, so only the scale tween is counted
        // although both sit on the same object.
        Assert.Equal(1, bg.KillTweens());
        var scale = bg.LocalScale;
        // Eight more frames would have finished both tweens, so an unchanged scale shows that the
        // kill held.
        headless.Step(8);

        Assert.False(completed);
        Assert.Equal(scale, bg.LocalScale);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void A_tween_on_a_part_stops_silently_when_its_object_is_destroyed()
    {
        bg.TweenAnchorPosX(100f, 1f);
        headless.Step();

        bg.GameObject.Destroy();
        headless.Step(12);

        Assert.Equal(0, headless.Host.Tweens.Count);
    }
}
