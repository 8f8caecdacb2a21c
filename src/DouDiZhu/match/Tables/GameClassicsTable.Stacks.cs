/*
 * Builds a deck whose 17-card hands are strengthened while they are being filled, instead of
 * judged afterwards. ShuffleGoodPokes calls SelectPokeAdd once for each of the 27 stack cards, and
 * the choice falls through stages: fixed rules for bombs, jokers and 2s, then a partly random
 * stage for hands under 13 cards, then a trial split of the hand with each candidate. The result
 * is left in landlordsPokers and pokerList, which the deal reads later. Card ids run in fours from
 * 0 for a 3, with jokers above 51, so a higher id never has a lower face.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation;

namespace DouDiZhu.Match.Tables;

public partial class GameClassicsTable
{
    /// <summary>
    /// The good-cards shuffle: 8 base cards per hand, then the hands pick the other 9 each from three sorted stacks,
    /// every pick chosen to strengthen the hand that takes it.
    /// </summary>
    public override void ShuffleGoodPokes(bool isNeedBomb, List<int> poker)
    {
        // The loops below read deck positions 0 to 50: 24 base cards, then 27 stack cards.
        var deck = isNeedBomb ? ShuffleBomb(poker) : Shuffle(poker);
        landlordsPokers = SelectLandlords(deck);
        var hands = new List<int>[3];
        var stacks = new List<int>[3];
        for (var k = 0; k < 3; k++)
        {
            hands[k] = new List<int>(17);
            stacks[k] = new List<int>(9);
            for (var i = 0; i < 8; i++)
            {
                hands[k].Add(deck[3 * i + k]);
            }
            for (var i = 0; i < 9; i++)
            {
                stacks[k].Add(deck[24 + 3 * i + k]);
            }
            SortDescending(stacks[k]);
        }
        // Each stack is emptied before the next is opened, every hand taking three of its nine
        // cards, so hands grow 8, 11, 14, 17. Hand s picks first from stack s, which shares out
        // the advantage of the first choice.
        for (var s = 0; s < 3; s++)
        {
            for (var round = 0; round < 3; round++)
            {
                for (var h = 0; h < 3; h++)
                {
                    SelectPokeAdd(ref hands[(s + h) % 3], ref stacks[s]);
                }
            }
        }
        // Interleaving puts card i of hand k at position 3 * i + k, so a deal by position mod 3
        // gives each seat exactly the hand built for it.
        pokerList = new List<int>(51);
        for (var i = 0; i < 17; i++)
        {
            for (var k = 0; k < 3; k++)
            {
                pokerList.Add(hands[k][i]);
            }
        }
        // The check is repeated outside LogHand because the power in its argument would otherwise
        // be calculated even with logging off.
        if (Debuger.EnableLog)
        {
            for (var k = 0; k < 3; k++)
            {
                LogHand($"after ShuffleGoodPokes,player {k} card:", hands[k], ".Poke score is " + CalculateHandsPokePower(hands[k]));
            }
        }
    }

    /// <summary>Moves one card of the stack to the end of the hand: the first rule that finds a card decides.</summary>
    public override void SelectPokeAdd(ref List<int> poker, ref List<int> waitPoker)
    {
        var hand = poker;
        var stack = waitPoker;
        // PickByRule reads stack[0] as the highest card, so the order must hold before it runs; an
        // empty stack would throw there.
        SortDescending(stack);
        var pick = PickByRule(hand, stack);
        stack.Remove(pick);
        hand.Add(pick);
    }

    /// <summary>
    /// Rule order is priority. With one joker held the other joker beats even a fourth 2, but a
    /// first joker waits behind any bomb: holding three 9s, a stack with a joker and a 9 yields the
    /// 9.
    /// </summary>
    private int PickByRule(List<int> hand, List<int> stack)
    {
        var counts = new int[18];
        foreach (var id in hand)
        {
            counts[PokerTools.IdToFaceValue(id)]++;
        }
        var jokers = counts[16] + counts[17];
        var top = stack[0];
        if (jokers == 1 && top >= PokerTools.SmallJoker)
        {
            return top;
        }
        if (counts[15] == 3 && FirstOfFaces(stack, 15) is int two)
        {
            return two;
        }
        for (var f = 14; f >= 3; f--)
        {
            if (counts[f] == 3 && FirstOfFaces(stack, f) is int third)
            {
                return third;
            }
        }
        if (top >= PokerTools.SmallJoker)
        {
            return top;
        }
        if (counts[15] == 2 && FirstOfFaces(stack, 15) is int thirdTwo)
        {
            return thirdTwo;
        }
        if (hand.Count < 13 && PickForShortHand(hand, stack, counts) is int early)
        {
            return early;
        }
        return JudgedChoice(hand, stack);
    }

    /// <summary>
    /// Null hands the decision to JudgedChoice. One draw splits the cases: below 50 only an ace or
    /// 2 is taken here, otherwise pairs are also raised to triples, high faces first.
    /// </summary>
    private int? PickForShortHand(List<int> hand, List<int> stack, int[] counts)
    {
        var x = random.Range(0, 100);
        if (x >= 50 && FirstPairCompletion(stack, counts, 14, 13, 12) is int high)
        {
            return high;
        }
        // The stack is descending, so a 2 is taken before an ace. The default is -1 because 0 is a
        // real card id.
        if (stack.FirstOrDefault(id => id >= 44 && id <= 51, -1) is var ace and >= 0)
        {
            return ace;
        }
        if (x < 50)
        {
            return null;
        }
        if (FirstPairCompletion(stack, counts, 11, 10, 9, 8) is int middle)
        {
            return middle;
        }
        // Under 13 cards this holds only at 10, so low triples are sought on just one pick per
        // hand.
        return hand.Count % 3 == 1 ? FirstPairCompletion(stack, counts, 7, 6, 5, 4, 3) : null;
    }

    /// <summary>
    /// Turns a held pair into a triple; the order of the faces given is the order of preference.
    /// </summary>
    private static int? FirstPairCompletion(List<int> stack, int[] counts, params int[] faces)
    {
        foreach (var f in faces)
        {
            if (counts[f] == 2 && FirstOfFaces(stack, f) is int card)
            {
                return card;
            }
        }
        return null;
    }

    /// <summary>Rates the hand with each stack card and takes the strongest that does not cost more than one turn.</summary>
    private int JudgedChoice(List<int> hand, List<int> stack)
    {
        var baseSplit = Split(hand);
        var powers = new float[stack.Count];
        var remains = new int[stack.Count];
        var addsSingle = new bool[stack.Count];
        var trial = new List<int>(hand.Count + 1);
        for (var i = 0; i < stack.Count; i++)
        {
            trial.Clear();
            trial.AddRange(hand);
            trial.Add(stack[i]);
            var split = Split(trial);
            powers[i] = CalculateHandsPokePower(split, trial.Count);
            remains[i] = split.RemainCount();
            addsSingle[i] = split.GetCard_danpai.Count == baseSplit.GetCard_danpai.Count + 1;
        }
        var isLong = hand.Count >= 13;
        // For a short hand 99 effectively lifts the limit below, leaving power alone to decide.
        // For a long one, a least of 4 admits cards leaving 4 or 5 turns.
        var least = isLong ? remains.Min() : 99;
        var leastAt = isLong ? Array.IndexOf(remains, least) : 0;
        // Tried only when the card leaving the fewest turns would merely add one more single.
        if (addsSingle[leastAt] && isLong && CompletionPick(hand, stack, baseSplit) is int completion)
        {
            return completion;
        }
        var best = -1f;
        var bestAt = 0;
        for (var i = 0; i < stack.Count; i++)
        {
            // The strict comparison keeps the earlier card on a tie, which is the higher id.
            if (remains[i] <= least + 1 && powers[i] > best)
            {
                best = powers[i];
                bestAt = i;
            }
        }
        return stack[bestAt];
    }

    /// <summary>A stack card that completes a straight, else one that completes a pair run, with fewer singles left.</summary>
    private static int? CompletionPick(List<int> hand, List<int> stack, OrdinaryAnalyzePoker baseSplit)
    {
        var counts = new int[18];
        foreach (var id in hand)
        {
            counts[PokerTools.IdToFaceValue(id)]++;
        }
        // Faces 14 down to 3 only, since 2s and jokers cannot join a run.
        var absent = Enumerable.Range(3, 12).Reverse().Where(f => counts[f] == 0).ToList();
        var straight = CompletionOf(hand, stack, absent, baseSplit, s => s.GetCard_danshun.Count, baseSplit.GetCard_danshun.Count);
        if (straight != null)
        {
            return straight;
        }
        var lone = Enumerable.Range(3, 12).Reverse().Where(f => counts[f] == 1).ToList();
        return CompletionOf(hand, stack, lone, baseSplit, s => s.GetCard_shuangshun.Count, baseSplit.GetCard_shuangshun.Count);
    }

    /// <summary>
    /// Tests neighbouring entries of the list, two faces at a time, not single cards. Holding 5, 6
    /// and 8 without 7 and 9, the pair 9 and 7 makes a straight, and the stack's 9 is taken, else
    /// its 7. The other card may still be missing afterwards. Fewer than two faces give null.
    /// </summary>
    private static int? CompletionOf(
        List<int> hand, List<int> stack, List<int> faces, OrdinaryAnalyzePoker baseSplit,
        Func<OrdinaryAnalyzePoker, int> runs, int baseRuns)
    {
        for (var i = 0; i + 1 < faces.Count; i++)
        {
            // The added ids are the lowest of each face and only stand for it in the trial; the
            // card returned comes from the stack.
            var trial = new List<int>(hand) { 4 * (faces[i] - 3), 4 * (faces[i + 1] - 3) };
            var split = Split(trial);
            if (runs(split) != baseRuns + 1 || split.GetCard_danpai.Count >= baseSplit.GetCard_danpai.Count)
            {
                continue;
            }
            if (FirstOfFaces(stack, faces[i], faces[i + 1]) is int card)
            {
                return card;
            }
        }
        return null;
    }

    /// <summary>The first card of the stack (highest id first) with one of the faces.</summary>
    private static int? FirstOfFaces(List<int> stack, params int[] faces)
    {
        foreach (var id in stack)
        {
            if (Array.IndexOf(faces, PokerTools.IdToFaceValue(id)) >= 0)
            {
                return id;
            }
        }
        return null;
    }

    private static void SortDescending(List<int> cards) => cards.Sort((a, b) => b.CompareTo(a));
}
