using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Players;

namespace DouDiZhu.Tests.Match.States;

/// <summary>Callbacks the fake screens owe, run at the start of the next frame as a real animation would.</summary>
public sealed class Pending
{
    private readonly Queue<Action> actions = new();

    public void Later(Action action) => actions.Enqueue(action);

    public void Flush()
    {
        for (var n = actions.Count; n > 0; n--)
        {
            actions.Dequeue()();
        }
    }
}

/// <summary>A seat view: the human's answers come from a script, played a frame later.</summary>
public sealed class FakeSeatView(int seat, Pending pending, MatchScript script) : IUIPlayer
{
    public Func<bool, List<int>>? Hint { get; private set; }

    public void SetPlayerHint(Func<bool, List<int>> hint) => Hint = hint;

    public void SetHintPoker(Func<List<int>, List<int>> tapCompletion)
    {
    }

    public void IsRightPokerType(Func<List<int>, bool> check)
    {
    }

    public void SetSlideHintePoker(Func<List<int>, List<int>> slideCompletion)
    {
    }

    public void SetAllCardTypeByWillSend(Func<List<int>, SwitchCardAndValue> readings)
    {
    }

    public void SetIsCanOutCards(Func<List<int>, bool> check)
    {
    }

    public void SetLzOutPoker(Action<List<int>, List<int>, int, PokerType> play)
    {
    }

    public void ShowTheBe(int lowestMark, Action<int> bid)
    {
        if (seat == 0)
        {
            var num = script.NextBid();
            script.LastBid = bid;
            pending.Later(() => bid(num > lowestMark ? num : 0));
        }
    }

    public void ShowOutCardButton(Func<List<int>, bool> check) => pending.Later(() => Play(check, false));

    public void ShowAskForCardButton(Func<List<int>, bool> check) => pending.Later(() => Play(check, true));

    private void Play(Func<List<int>, bool> check, bool mayPass)
    {
        script.HumanTurns++;
        var play = Hint!(mayPass);
        if (!check(play))
        {
            // A refused suggestion: pass on a follow, or lead the lowest single card.
            check(mayPass ? new List<int>() : [script.HandOfHuman!().Min()]);
        }
    }
}

/// <summary>What the human seat does: the bids in order (0 after the list), and whether it doubles.</summary>
public sealed class MatchScript
{
    private readonly Queue<int> bids = new();

    public MatchScript(params int[] bids)
    {
        foreach (var bid in bids)
        {
            this.bids.Enqueue(bid);
        }
    }

    public bool IsDoubling { get; set; }

    /// <summary>The answer callback of the human's last bidding turn.</summary>
    public Action<int>? LastBid { get; set; }

    public int HumanTurns { get; set; }

    public Func<List<int>>? HandOfHuman { get; set; }

    /// <summary>How often the human seat was asked to bid.</summary>
    public int Asks { get; private set; }

    public int NextBid()
    {
        Asks++;
        return bids.Count > 0 ? bids.Dequeue() : 0;
    }
}
