/*
 * Setup builds the widget tree once under a single canvas, starts endless tweens on parts of it
 * and steps a few frames. Frame then steps the whole headless host, so the tweens keep changing
 * what has to be laid out and drawn, while Layout calls only the layout pass on the same tree.
 * Both share the one host, which Cleanup disposes.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Benchmarks.Ui;

/// <summary>
/// One frame of a busy screen: 300 widgets (60 cards of three graphics in a grid, 40 labelled buttons in two rows,
/// 40 badges) with 40 tweens running (card faces bobbing, badges fading, the grid spacing breathing).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ScreenFrameBenchmarks
{
    private HeadlessHost headless = null!;

    [GlobalSetup]
    public void Setup()
    {
        headless = new HeadlessHost();
        var host = headless.Host;
        var canvas = Canvas.Create(host, "Canvas");
        var root = canvas.RectTransform;
        var hand = Child(root, "Hand", new Vector2(0, -300), new Vector2(1800, 400));
        var grid = hand.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(120, 160);
        // The negative spacing overlaps the cards: each starts 60 units after the one before.
        // Sixty cards in three rows make 20 columns, 20 * 120 - 19 * 60 = 1260 units wide.
        grid.Spacing = new Vector2(-60, 10);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAlign.MiddleCenter;
        var faces = new List<RectTransform>();
        for (var i = 0; i < 60; i++)
        {
            // Position zero will do here, as the grid places its children; the same goes for the
            // buttons in their bars.
            var card = Child(hand, i.ToString(), Vector2.Zero, new Vector2(120, 160));
            card.GameObject.AddComponent<Image>().SpritePath = "card.png";
            var face = Child(card, "Poker", Vector2.Zero, new Vector2(120, 160));
            face.GameObject.AddComponent<Image>().SpritePath = "face.png";
            var rank = Child(face, "Num", new Vector2(-40, 60), new Vector2(30, 30));
            rank.GameObject.AddComponent<Text>().Value = "<color=#FF0000>A</color>";
            PointerListener.Get(face.GameObject).OnDown = _ => { };
            faces.Add(face);
        }
        for (var row = 0; row < 2; row++)
        {
            var bar = Child(root, $"Bar{row}", new Vector2(0, 400 - (row * 100)), new Vector2(1800, 80));
            // Twenty buttons of 80 with 19 gaps of 10 take 1790 of the bar's 1800 units.
            bar.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10;
            for (var i = 0; i < 20; i++)
            {
                var button = Child(bar, $"btn_{i}", Vector2.Zero, new Vector2(80, 80));
                button.GameObject.AddComponent<Image>().SpritePath = "button.png";
                button.GameObject.AddComponent<Button>();
                var label = Child(button, "Text", Vector2.Zero, new Vector2(80, 80));
                label.GameObject.AddComponent<Text>().Value = "按钮";
            }
        }
        var badges = new List<Image>();
        for (var i = 0; i < 40; i++)
        {
            var badge = Child(root, $"Badge{i}", new Vector2(-900 + (i * 45), 200), new Vector2(40, 40));
            badges.Add(badge.GameObject.AddComponent<Image>());
        }
        var tweens = host.Tweens;
        for (var i = 0; i < 30; i++)
        {
            // Every second card bobs, faces 0 to 58. The face moves inside its card, so the tween
            // does not compete with the grid, which places the card itself.
            var face = faces[i * 2];
            // Durations run from 0.5 to 0.79 seconds, so the faces drift out of step instead of
            // all turning in the same frame.
            tweens.To(face, () => face.AnchoredPosition, v => face.AnchoredPosition = v, new Vector2(0, 40), 0.5f + (i * 0.01f))
                .SetLoops(-1, LoopType.Yoyo);
        }
        // Nine badges, with the 30 faces and the grid spacing, bring the running tweens to 40.
        for (var i = 0; i < 9; i++)
        {
            var badge = badges[i];
            tweens.To(badge, () => badge.Color, c => badge.Color = c, badge.Color.WithAlpha(0f), 1f).SetLoops(-1, LoopType.Yoyo);
        }
        // Spacing is a property of the whole grid, so this one tween shifts all the cards. At -40
        // the grid is 20 * 120 - 19 * 40 = 1640 units wide, still inside the hand's 1800.
        tweens.To(grid, () => grid.Spacing, v => grid.Spacing = v, new Vector2(-40, 10), 2f).SetLoops(-1, LoopType.Yoyo);
        // Ten frames run before measuring, so the first layout and other first-time work stay out
        // of the results.
        headless.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => headless.Dispose();

    /// <summary>The whole host frame: input, tree update, tweens, layout and the draw calls (to a surface that draws nothing).</summary>
    [Benchmark]
    public void Frame() => headless.Step();

    /// <summary>The layout pass alone.</summary>
    [Benchmark]
    public void Layout() => headless.Host.Ui.Layout();

    private static RectTransform Child(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }
}
