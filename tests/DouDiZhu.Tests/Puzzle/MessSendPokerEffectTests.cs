/*
 * Checks the card-dealing effect for both seats: where the cards come to rest and when the finish
 * callback fires. Build makes a seat under the headless host's persistent scene, and the tests
 * then move time by hand with Advance, so nothing waits on a real clock. Each test sets
 * sendPokerFinish before StartSendEffect so that no report can be missed.
 */
using System.Numerics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Puzzle.Match;

namespace DouDiZhu.Tests.Puzzle;

public sealed class MessSendPokerEffectTests : IDisposable
{
    private readonly HeadlessHost headless = new();

    public void Dispose() => headless.Dispose();

    /// <summary>
    /// The right side centres its row on 0, so two cards at spacing 60 end at -30 and 30. The left
    /// side pins its last card at 50 and steps back by the spacing: 50, 14, -22 for three at 36.
    /// </summary>
    public static TheoryData<bool, int, float, float[]> Rows => new()
    {
        // the user's side (right) or the computer's (left), cards, spacing, expected end x of each card in child order
        { true, 1, 60, [0] },
        { true, 2, 60, [-30, 30] },
        { true, 3, 50, [-50, 0, 50] },
        { false, 1, 36, [50] },
        { false, 3, 36, [-22, 14, 50] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_cards_end_in_their_row_and_the_end_is_reported_once_after_the_last_bounce(bool right, int count, float spacing, float[] expected)
    {
        var (effect, cards) = Build(right, count);
        var finished = 0;
        effect.sendPokerFinish = () => finished++;

        effect.StartSendEffect(spacing);
        // A short first step catches a callback fired at the start instead of after the movement.
        headless.Advance(0.05f);
        Assert.Equal(0, finished);
        headless.Advance(3f);

        Assert.Equal(1, finished);
        Assert.Equal(expected, cards.Select(card => MathF.Round(card.AnchoredPosition.X, 2)));
    }

    [Fact]
    public void An_empty_hand_reports_nothing()
    {
        var (effect, _) = Build(right: true, 0);
        var finished = 0;
        effect.sendPokerFinish = () => finished++;

        effect.StartSendEffect(60);
        headless.Advance(1f);

        Assert.Equal(0, finished);
    }

    private (UI_MessSendPokerEffect Effect, List<RectTransform> Cards) Build(bool right, int count)
    {
        var root = RectTransform.Create("Seat");
        headless.Host.PersistentScene.Add(root.GameObject);
        var hand = RectTransform.Create(right ? "PlayerPoker" : "RobotHand", root);
        var start = RectTransform.Create("SendPokerStart", root);
        start.AnchoredPosition = new Vector2(-400, 0);
        UI_MessSendPokerEffect effect = right ? start.GameObject.AddComponent<UI_MessRightSend>() : start.GameObject.AddComponent<UI_MessLeftSend>();
        effect.pokerRoot = hand;
        var cards = Enumerable.Range(0, count).Select(i => RectTransform.Create("Card" + i, hand)).ToList();
        return (effect, cards);
    }
}
