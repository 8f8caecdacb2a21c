/*
 * Checks what the effect manager shows for each kind of play, where and when it lands, and which
 * callbacks it makes. Show passes two callbacks that add "addBet" and "finish" to a shared list,
 * so their order and timing can be read after each advance of the headless clock. Positions are
 * given in table units and turned into canvas points, because the manager takes canvas points
 * while its rules follow the table.
 */
using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Effects;

namespace DouDiZhu.Tests.GameScreen.Effects;

public sealed class EffectManagerTests : IDisposable
{
    /// <summary>
    /// Both conversions, Table and the way back through TablePlane.FromCanvas, must use this same
    /// size, or the heights read back would not match those put in.
    /// </summary>
    private static readonly Vector2 CanvasSize = new(1920f, 1080f);

    private readonly EffectWorld world = new();
    private readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    private static Vector2 Table(float x, float y) => TablePlane.ToCanvas(new Vector2(x, y), CanvasSize);

    private void Show(PokerType type, Vector2 at) =>
        world.Effects.ShowEffectPokerType(type, at, () => calls.Add("finish"), () => calls.Add("addBet"));

    /// <summary>
    /// Adds a root under the canvas to the manager's shake list by hand, with a gate whose state
    /// decides whether a bomb may shake it.
    /// </summary>
    private RectTransform ShakeRoot(string name, bool isGateOpen)
    {
        var canvas = RectTransform.Of(world.Host.Find("Canvas")!);
        var root = RectTransform.Create(name, canvas);
        root.GameObject.AddComponent<Gate>().isButtonCorresponding = isGateOpen;
        world.Effects.shakeTransform.Add(root);
        return root;
    }

    [Fact]
    public void A_bomb_raises_the_stake_inside_the_call_and_lands_half_a_second_later()
    {
        Show(PokerType.ZhaDan, Table(-6f, 3f));
        Assert.Equal(["addBet"], calls);

        // The checks at 0.45 s and 0.55 s enclose the half-second landing without depending on the
        // exact frame.
        world.Headless.Advance(0.45f);
        Assert.Equal(["addBet"], calls);

        world.Headless.Advance(0.1f);
        Assert.Equal(["addBet", "finish"], calls);
        // On landing the first bomb object is hidden and the second takes its place.
        var shown = world.ShownEffects();
        Assert.Contains(TemplateStr.ZhaDan2, shown);
        Assert.DoesNotContain(TemplateStr.ZhaDan1, shown);
    }

    [Fact]
    public void A_bomb_shakes_only_the_screens_whose_input_gate_is_open()
    {
        var open = ShakeRoot("Open", isGateOpen: true);
        var closed = ShakeRoot("Closed", isGateOpen: false);
        Show(PokerType.ZhaDan, Table(0f, -3f));

        // Half a second brings the bomb down, and three more frames put the test inside the shake,
        // while the tween is still running.
        world.Headless.Advance(0.5f);
        world.Headless.Step(3);

        Assert.True(world.Host.Tweens.IsTweening(open));
        Assert.False(world.Host.Tweens.IsTweening(closed));
        Assert.Equal(Vector2.Zero, closed.AnchoredPosition);
        // By now the shake is over, and the root must be back at its starting point, not left at
        // an offset.
        world.Headless.Advance(0.6f);
        Assert.Equal(Vector2.Zero, open.AnchoredPosition);
    }

    [Fact]
    public void A_bomb_after_a_shaken_screen_was_destroyed_still_lands_and_drops_the_dead_root()
    {
        var dead = ShakeRoot("Reloaded", isGateOpen: true);
        var live = ShakeRoot("Live", isGateOpen: true);
        // The destroyed root stays in the list until the bomb goes through it; the manager must
        // skip it, still call finish, and keep just the live one.
        dead.GameObject.Destroy();

        Show(PokerType.ZhaDan, Table(0f, -3f));
        world.Headless.Advance(0.55f);

        Assert.Equal(["addBet", "finish"], calls);
        Assert.Equal([live], world.Effects.shakeTransform);
    }

    [Fact]
    public void A_rocket_raises_the_stake_at_once_and_lands_after_one_second()
    {
        Show(PokerType.HuoJian, Table(6f, 3f));
        Assert.Equal(["addBet"], calls);

        // 0.95 s and then 1.05 s enclose the one-second landing, twice the time a bomb takes.
        world.Headless.Advance(0.95f);
        Assert.Equal(["addBet"], calls);

        world.Headless.Advance(0.1f);
        Assert.Equal(["addBet", "finish"], calls);
    }

    /// <summary>
    /// For these types even addBet stays silent, so a caller cannot wait for finish after such a
    /// play.
    /// </summary>
    [Theory]
    [InlineData(PokerType.SanDaiEr)]
    [InlineData(PokerType.SanDaiYi)]
    [InlineData(PokerType.DanPai)]
    [InlineData(PokerType.DuiPai)]
    [InlineData(PokerType.SiDaiDui)]
    public void Plays_without_a_card_type_effect_show_nothing_and_call_nothing_back(PokerType type)
    {
        Show(type, Table(0f, -3f));
        world.Headless.Advance(1.5f);

        Assert.Empty(calls);
        Assert.Empty(world.ShownEffects());
    }

    /// <summary>
    /// The limit lies between 0.05 and 0.1: x = 0.05 counts as the middle and gives 0.8, while 0.1
    /// on either side already gives 0.65.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.8f)]
    [InlineData(0.1f, 0.65f)]
    [InlineData(-0.1f, 0.65f)]
    [InlineData(-5f, 0.65f)]
    public void A_straight_is_larger_only_for_the_seat_in_the_middle(float x, float expectedScale)
    {
        Show(PokerType.DanShun, Table(x, -2f));

        var straight = world.Effects.GameObject.Find(TemplateStr.ShunZiNew)!;
        Assert.Equal(expectedScale, RectTransform.Of(straight).LocalScale.X, 3);
        Assert.Empty(calls);
    }

    /// <summary>
    /// The second number has two uses: for the lob from 0.99 it is the expected height halfway,
    /// above the start; for the drop from 1 it is the lowest height allowed halfway.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 2f)]
    [InlineData(1f, 0.48f)]
    public void A_bomb_from_low_on_the_table_is_lobbed_and_one_from_higher_drops(float startY, float maxHalfwayY)
    {
        Show(PokerType.ZhaDan, Table(-6f, startY));
        var bomb = RectTransform.Of(world.Effects.GameObject.Find(TemplateStr.ZhaDan1)!);

        // A quarter of a second is half of the bomb's flight.
        world.Headless.Advance(0.25f);
        var halfway = TablePlane.FromCanvas(bomb.Position, CanvasSize).Y;

        if (startY < 1f)
        {
            Assert.Equal(maxHalfwayY, halfway, 1);
        }
        else
        {
            // InQuart drops slowly first: a quarter second in it has fallen a sixteenth of the way.
            Assert.InRange(halfway, maxHalfwayY, startY);
        }
    }

    [Fact]
    public void The_airplane_gives_itself_back_to_the_pool_after_its_fly_by()
    {
        Show(PokerType.FeiJi, Table(6f, 3f));
        Assert.Contains(TemplateStr.Plane, world.ShownEffects());

        world.Headless.Advance(PlaneEffect.FlightTime + 0.05f);

        Assert.DoesNotContain(TemplateStr.Plane, world.ShownEffects());
        // The pool files the object under its folder plus its name, so the bare name would not
        // find it.
        Assert.Equal(1, world.Host.Pool.WaitingCount(TemplateStr.PrefabFolder + TemplateStr.Plane));
        Assert.Empty(calls);
    }

    /// <summary>
    /// A minimal gate whose state the test sets directly, in place of a whole table screen.
    /// </summary>
    private sealed class Gate : Component, IShakeGate
    {
        public bool isButtonCorresponding { get; set; }
    }
}
