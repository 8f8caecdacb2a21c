using System.Text;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match.Tables;

/// <summary>
/// The Classics table: a fresh shuffle per match, reshuffled while seat 0's cards are weak for a player under a
/// good-hand rule or in the test groups "b" and "c" (group "c" dealing by stacks).
/// </summary>
public partial class GameClassicsTable : GameTable
{
    public const float GoodHandPower = 1.65f;
    public const float GroupPower = 1.45f;

    /// <summary>
    /// Reshuffles before the best deck seen is dealt. A reshuffle reaches the threshold about one time in a few,
    /// so this bound is met only by a run of weak decks far beyond chance, and a deal never stalls a frame.
    /// </summary>
    public const int MaxDeckAttempts = 100;

    public GameClassicsTable()
    {
    }

    public GameClassicsTable(IRandomSource random)
        : base(random)
    {
    }

    public override void InitTable()
    {
    }

    public override void CreatePoker(bool isNeedBomb)
    {
        ClearnTableInfo();
        MakeShuffledDeck(isNeedBomb);
        Debuger.Log("Now check is need check card power");
        var data = Data;
        var isClassics = data.CurrentGameModel == GameModel.Classics;
        if (data.NewBuffData.IsNeedNewHandPokers() || data.DailyBuffData.GetAddHandPokerBuffState())
        {
            if (isClassics)
            {
                ReshuffleUntil(GoodHandPower, () => MakeShuffledDeck(isNeedBomb), log: false);
            }
            return;
        }
        var group = data.LocalGroupingManagement;
        if (group == "a" || !isClassics)
        {
            return;
        }
        if (group == "b")
        {
            ReshuffleUntil(GroupPower, () => MakeShuffledDeck(isNeedBomb), log: true);
        }
        else if (group == "c")
        {
            ReshuffleUntil(GroupPower, () => ShuffleByStacks(isNeedBomb), log: true, checkFirst: false);
        }
        Debuger.Log("It is need check card power!!!!!!!");
    }

    public override void Deal(GameInfo gameInfo)
    {
        EmptyHands(gameInfo);
        var mode = Data.CurrentGameModel;
        if (mode == GameModel.BreakThrough || !TryHandBuffDeal(gameInfo, mode))
        {
            PlainDeal(gameInfo);
        }
    }

    private void ShuffleByStacks(bool isNeedBomb)
    {
        pokerList.AddRange(landlordsPokers);
        ShuffleGoodPokes(isNeedBomb, pokerList);
    }

    /// <summary>
    /// New decks until seat 0's cards rate at least <paramref name="threshold"/>; after the bound the best deck seen
    /// is dealt. With <paramref name="checkFirst"/> the deck already made counts as the first attempt.
    /// </summary>
    private void ReshuffleUntil(float threshold, Action makeDeck, bool log, bool checkFirst = true)
    {
        var best = checkFirst ? CalculateHandsPokePower(SeatZeroCardsOfDeck()) : float.MinValue;
        if (best >= threshold)
        {
            return;
        }
        var bestDeck = new List<int>(pokerList);
        var bestLandlords = new List<int>(landlordsPokers);
        for (var attempt = 0; attempt < MaxDeckAttempts; attempt++)
        {
            makeDeck();
            var seatZero = SeatZeroCardsOfDeck();
            var power = CalculateHandsPokePower(seatZero);
            if (log)
            {
                LogHand("End, get deal pokes,player 0 card:", seatZero, ".Poke score is " + power);
            }
            if (power >= threshold)
            {
                return;
            }
            if (power > best)
            {
                best = power;
                bestDeck = new List<int>(pokerList);
                bestLandlords = new List<int>(landlordsPokers);
            }
        }
        Debuger.LogWarning("发牌重试达到上限,使用最好的一副牌: " + best);
        pokerList = bestDeck;
        landlordsPokers = bestLandlords;
    }

    private static void LogHand(string title, List<int> cards, string tail)
    {
        if (!Debuger.EnableLog)
        {
            return;
        }
        var line = new StringBuilder(title);
        foreach (var id in cards)
        {
            line.Append(id).Append(',');
        }
        Debuger.Log(line.Append(tail).ToString());
    }
}
