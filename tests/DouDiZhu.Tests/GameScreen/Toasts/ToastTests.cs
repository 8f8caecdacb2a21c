/*
 * Covers small pieces shown over the screens: pooled toasts, the row of digit pictures, the button
 * squeeze and the blinking picture. Toasts come from the effect manager, while the other pieces
 * are built by hand under the pop-up canvas and given one step before use. The tests then advance
 * the headless clock to moments just before and after a change is due, so they pin the timing as
 * well as the result.
 */
using System.Numerics;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Toasts;

namespace DouDiZhu.Tests.GameScreen.Toasts;

public sealed class ToastTests : IDisposable
{
    /// <summary>
    /// The pool is asked by this path, so it must be the one under which the toast is pooled, or
    /// the waiting counts below would not see it.
    /// </summary>
    private const string ToastPath = TemplateStr.PrefabFolder + TemplateStr.SmallHitEffect;

    private readonly EffectWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_toast_pops_up_on_top_and_returns_to_the_pool_after_its_rise()
    {
        var toast = world.Effects.ShowSmallHitEffect();
        toast.ShowBuySuccessEffect();
        Assert.Same(world.PopUpCanvas, toast.GameObject.Parent);

        // The two advances bracket the end of the toast: at 1.25 seconds it is still up and has
        // risen more than 50, at 1.35 it is hidden and waiting in the pool.
        world.Headless.Advance(1.25f);
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.True(RectTransform.Of(toast.GameObject).AnchoredPosition.Y > 50f);

        world.Headless.Advance(0.1f);
        Assert.False(toast.GameObject.ActiveSelf);
        Assert.Equal(1, world.Host.Pool.WaitingCount(ToastPath));
    }

    [Fact]
    public void Two_quick_toasts_are_independent_clones_and_a_reused_one_starts_fresh()
    {
        var first = world.Effects.ShowSmallHitEffect();
        first.ShowUsingSuccessEffect();
        world.Headless.Advance(0.2f);
        // The first toast is still showing at 0.2 seconds, so the pool has none to hand out and a
        // second clone is needed.
        var second = world.Effects.ShowSmallHitEffect();
        second.ShowBecameEffective();
        Assert.NotSame(first, second);

        world.Headless.Advance(1.5f);
        Assert.Equal(2, world.Host.Pool.WaitingCount(ToastPath));

        var reused = world.Effects.ShowSmallHitEffect();
        reused.ShowGongXiHuoDe();
        // Either of the two may come back. What counts is that the rise and the pop of its last
        // use are undone: zero scale, full opacity and its starting position.
        Assert.Contains(reused, new[] { first, second });
        Assert.Equal(Vector3.Zero, RectTransform.Of(reused.GameObject).LocalScale);
        Assert.Equal(1f, reused.effectImage!.Color.A);
        Assert.Equal(Vector2.Zero, RectTransform.Of(reused.GameObject).AnchoredPosition);
    }

    /// <summary>
    /// The child is made before the digit row component is added, so that a test can see where the
    /// digits go relative to an existing sibling.
    /// </summary>
    private ArtWordsTools Row()
    {
        var row = RectTransform.Create("Row", RectTransform.Of(world.PopUpCanvas));
        RectTransform.Create("Behind", row);
        return row.GameObject.AddComponent<ArtWordsTools>();
    }

    /// <summary>
    /// Positions left over from a longer number stay in the list but are inactive, so they are
    /// filtered out and only the pictures on show remain, in order.
    /// </summary>
    private static List<string?> Shown(ArtWordsTools row) =>
        [.. row.goNumList.Where(g => g.ActiveSelf).Select(g => g.GetComponentInChildren<Image>(includeInactive: true)!.SpritePath)];

    [Fact]
    public void A_digit_row_shows_one_picture_per_character_and_reuses_its_positions()
    {
        var row = Row();
        world.Headless.Step();

        row.ShowNum("1.5");
        Assert.Equal(["Assets/Editor/Res/MyRes/Texture/l_1.png", "Assets/Editor/Res/MyRes/Texture/l_dian.png",
            "Assets/Editor/Res/MyRes/Texture/l_5.png"], Shown(row));
        // The older child has become the last one, so the digits were placed in front of it in the
        // child order.
        Assert.Equal("Behind", row.GameObject.Children[^1].Name);

        // The shorter number hides two of the three positions and keeps them; the three characters
        // of -12 then fill the row again.
        row.ShowNum(7);
        Assert.Equal(["Assets/Editor/Res/MyRes/Texture/l_7.png"], Shown(row));
        Assert.Equal(3, row.goNumList.Count);

        row.ShowNum(-12);
        Assert.Equal(["Assets/Editor/Res/MyRes/Texture/l_-.png", "Assets/Editor/Res/MyRes/Texture/l_1.png",
            "Assets/Editor/Res/MyRes/Texture/l_2.png"], Shown(row));
    }

    /// <summary>
    /// Unknown characters are dropped without leaving a gap: the first input keeps its four dots
    /// and the second its two digits.
    /// </summary>
    [Theory]
    [InlineData("../../secret")]
    [InlineData("1/2x")]
    public void A_digit_row_skips_characters_without_a_picture(string info)
    {
        var row = Row();
        world.Headless.Step();

        row.ShowNum(info);

        Assert.All(Shown(row), path => Assert.Matches("^Assets/Editor/Res/MyRes/Texture/l_(dian|[0-9])\\.png$", path!));
        Assert.Equal(info.Count(c => char.IsDigit(c) || c == '.'), Shown(row).Count);
    }

    [Theory]
    [InlineData(false, 0.95f)]
    [InlineData(true, 1f)]
    public void A_button_squeezes_on_press_unless_it_is_gray(bool isGray, float pressedScale)
    {
        var button = RectTransform.Create("Button", RectTransform.Of(world.PopUpCanvas));
        // The button needs an area, since the presses below go through the pointer and have to hit
        // it.
        button.SizeDelta = new Vector2(200f, 100f);
        button.GameObject.AddComponent<Image>().Gray = isGray;
        button.GameObject.AddComponent<ButtonAnimation>();
        world.Headless.Step();

        world.Headless.PointerDown(world.Headless.PointOf("CanvasPopUp/Button"));
        world.Headless.Advance(0.1f);
        Assert.Equal(pressedScale, button.LocalScale.X, 3);

        world.Headless.PointerUp(world.Headless.PointOf("CanvasPopUp/Button"));
        world.Headless.Advance(0.1f);
        Assert.Equal(1f, button.LocalScale.X, 3);
    }

    /// <summary>
    /// The checks fall at 0.9, 1.1 and 2.1 seconds: shown, hidden and shown again.
    /// </summary>
    [Fact]
    public void A_blinking_picture_is_shown_and_hidden_for_one_second_each()
    {
        var rect = RectTransform.Create("Blink", RectTransform.Of(world.PopUpCanvas));
        var image = rect.GameObject.AddComponent<Image>();
        var blink = rect.GameObject.AddComponent<UIImageAutoEnable>();
        world.Headless.Step();

        blink.EnableImage();
        world.Headless.Advance(0.9f);
        Assert.True(image.Enabled);
        world.Headless.Advance(0.2f);
        Assert.False(image.Enabled);
        world.Headless.Advance(1f);
        Assert.True(image.Enabled);

        blink.UnEnableImage();
        // The wait ends at 4.1 seconds, when a blink still running would be in a shown phase, so a
        // hidden picture proves that it has stopped.
        world.Headless.Advance(2f);
        Assert.False(image.Enabled);
    }
}
