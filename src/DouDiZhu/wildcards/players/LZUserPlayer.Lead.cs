/*
 * Chooses the cards to propose when the player leads. OutCardByItsself sorts the hand and tries a
 * triple run through PlaneLead or, without one, RunOrBombLead. If that gives nothing, or cards the
 * hand cannot supply, StandardLead works down a fixed order of cases on a fresh split. The stages
 * keep no state between calls and pass card lists along, and both proposals are checked against
 * the hand because groups from a split can claim the same wild card.
 */
using DouDiZhu.Cards;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZUserPlayer
{
    /// <summary>
    /// Serves twice: as the run length that beats a four with kickers, and as the hand size of a
    /// four with two pairs (4 + 2 + 2).
    /// </summary>
    private const int LongRun = 8;
    /// <summary>
    /// Runs of six or seven cards fall between ShortRun and LongRun and have their own rule in
    /// RunOrBombLead.
    /// </summary>
    private const int ShortRun = 5;
    private const int SmallHand = 7;
    private const int ThreeTriplePlane = 9;

    /// <summary>
    /// The lead the hint proposes from the player's own hand: long plays first (a plane, the longer run, or a four
    /// with kickers when the hand holds a bomb), then the small-hand and special-hand rules, runs, a triple with a
    /// kicker, and single groups last. Empty only for an empty hand.
    /// </summary>
    public List<int> OutCardByItsself(List<int> pokers)
    {
        // The descending order matters later: hand[0] is the highest card and serves as the last
        // resort.
        List<int> hand = SortedCopy(pokers);
        if (hand.Count == 0)
        {
            return hand;
        }
        LZAnalyzePoker first = Split(hand, PokerType.SanShun);
        // The same split also carries the bombs that RunOrBombLead reads, so it is handed on
        // rather than made again.
        List<int>? proposal = first.GetCard_sanshun.Count > 0
            ? PlaneLead(hand, new List<int>(first.GetCard_sanshun[0]))
            : RunOrBombLead(hand, first);
        // The splits plan by counts and may offer one wild card to two groups: a proposal the hand cannot give
        // makes way for the next stage, and the highest card is the last resort.
        if (proposal != null && CardLists.IsFromHand(proposal, hand))
        {
            return proposal;
        }
        proposal = StandardLead(hand);
        return CardLists.IsFromHand(proposal, hand) ? proposal : new List<int> { hand[0] };
    }

    /// <summary>A triple run with a natural pair per triple (wild pairs only while the rest's wild cards last), else singles.</summary>
    private List<int> PlaneLead(List<int> hand, List<int> plane)
    {
        int triples = plane.Count / 3;
        LZAnalyzePoker rest = NewAnalyze();
        rest.SetPoker(rest.AfterSendCard(new List<int>(hand), plane));
        // Counted after the plane has left the hand, so wild cards used inside the plane do not
        // count towards the pairs.
        int wild = rest.GetCard_laizi[0].Count + rest.GetCard_laizi[1].Count;
        List<List<int>> pairs = CloneList(rest.GetCard_duipai);
        if (pairs.Count >= triples)
        {
            var taken = new List<int>(plane);
            // Tracks what is still free while pairs are accepted, because two listed pairs may
            // name the same wild card.
            var left = CardLists.Without(hand, plane);
            int accepted = 0;
            int wildPairs = 0;
            foreach (List<int> pair in pairs)
            {
                bool holdsWild = pair.Exists(IsWild);
                // A refused pair is skipped, not fatal. With two triples, three listed pairs and
                // one wild card left, the first wild pair is accepted, a second is refused, and a
                // natural third still completes the wings. If too few pairs pass, the partial list
                // is dropped and singles are tried.
                if ((holdsWild && wildPairs >= wild) || !TakeAll(left, pair))
                {
                    continue;
                }
                wildPairs += holdsWild ? 1 : 0;
                taken.AddRange(pair);
                if (++accepted == triples)
                {
                    return taken;
                }
            }
        }
        List<List<int>> singles = CloneList(rest.GetCard_danpai);
        if (singles.Count >= triples)
        {
            // These singles are not checked against the remaining cards here; the caller's
            // IsFromHand test covers them.
            return Concat(plane, singles.Take(triples).Select(static single => single[0]));
        }
        return plane;
    }

    /// <summary>The longer of a pair run and a straight, or around the first bomb a four with kickers; null: none.</summary>
    private List<int>? RunOrBombLead(List<int> hand, LZAnalyzePoker first)
    {
        var best = new List<int>();
        LZAnalyzePoker pairRuns = Split(hand, PokerType.ShuangShun);
        if (pairRuns.GetCard_shuangshun.Count > 0 && pairRuns.GetCard_shuangshun[0].Count > best.Count)
        {
            best = new List<int>(pairRuns.GetCard_shuangshun[0]);
        }
        LZAnalyzePoker straights = Split(hand, PokerType.DanShun);
        // Strictly longer is required, so on a tie such as eight cards each the pair run stays.
        if (straights.GetCard_danshun.Count > 0 && straights.GetCard_danshun[0].Count > best.Count)
        {
            best = new List<int>(straights.GetCard_danshun[0]);
        }
        if (first.GetCard_zhadan.Count == 0)
        {
            return best.Count > 0 ? best : null;
        }
        var bomb = new List<int>(first.GetCard_zhadan[0]);
        List<int> rest = first.AfterSendCard(new List<int>(hand), bomb);
        // A bomb of fewer than four cards cannot carry kickers, so it is returned alone before the
        // run lengths are compared.
        if (bomb.Count < 4)
        {
            return bomb;
        }
        if (best.Count >= LongRun)
        {
            return best;
        }
        // With no run, or one of at most five cards, the four leads with two singles, else with
        // one pair, else bare. Kickers come from a split of the cards left after the bomb, so they
        // cannot reuse its cards.
        if (best.Count <= ShortRun)
        {
            LZAnalyzePoker singles = Split(rest, PokerType.DanPai);
            if (singles.GetCard_danpai.Count >= 2)
            {
                return Concat(bomb, new[] { singles.GetCard_danpai[0][0], singles.GetCard_danpai[1][0] });
            }
            LZAnalyzePoker pair = Split(rest, PokerType.DuiPai);
            return pair.GetCard_duipai.Count > 0 ? Concat(bomb, pair.GetCard_duipai[0]) : bomb;
        }
        // Here best holds six or seven cards. A four with two pairs makes eight and so sheds more;
        // with fewer than two pairs the run is led.
        LZAnalyzePoker pairs = Split(rest, PokerType.DuiPai);
        return pairs.GetCard_duipai.Count >= 2
            ? Concat(bomb, pairs.GetCard_duipai[0].Concat(pairs.GetCard_duipai[1]))
            : best;
    }

    /// <summary>
    /// The order of the tests is the priority, since the first match returns. Moving a case changes
    /// which lead wins for hands that fit several.
    /// </summary>
    private List<int> StandardLead(List<int> hand)
    {
        LZAnalyzePoker split = NewAnalyze();
        split.SetPoker(hand);
        List<List<int>> singles = CloneList(split.GetCard_danpai);
        List<List<int>> tripleRuns = CloneList(split.GetCard_sanshun);
        List<List<int>> pairs = CloneList(split.GetCard_duipai);
        List<List<int>> bombs = CloneList(split.GetCard_zhadan);
        List<List<int>> triples = CloneList(split.GetCard_sanzhang);
        int f = singles.Count;
        int o = pairs.Count;
        // Tested first so that a hand that is one single bomb goes out at once instead of being
        // broken up by the rules below.
        List<int>? wholeBomb = bombs.Find(bomb => bomb.Count == hand.Count);
        if (wholeBomb != null)
        {
            return wholeBomb;
        }
        // A small hand leads a triple before a single and a single before a pair. Without any of
        // these it falls through to the later cases.
        if (split.RemainCount() >= 3 && hand.Count <= SmallHand)
        {
            if (triples.Count > 0)
            {
                return SmallHandTriple(hand, new List<int>(triples[0]), singles, pairs);
            }
            if (f >= 1)
            {
                return singles[0];
            }
            if (o > 0)
            {
                return pairs[0];
            }
        }
        bool plainBomb = bombs.Count > 0 && !IsRocket(bombs[0]);
        // Four plus two singles empties a six-card hand. As f is 2 here, the small-hand block has
        // already returned whenever RemainCount() is 3 or more, so this case is reached only below
        // that.
        if (hand.Count == 6 && f == 2 && plainBomb)
        {
            return Concat(bombs[0], new[] { singles[0][0], singles[1][0] });
        }
        // Four plus two pairs empties an eight-card hand. A rocket is excluded because it has only
        // two cards and takes no kickers.
        if (hand.Count == LongRun && o >= 2 && plainBomb)
        {
            return Concat(bombs[0], pairs[0].Concat(pairs[1]));
        }
        if (tripleRuns.Count > 0)
        {
            return PlaneFromSplit(new List<int>(tripleRuns[0]), singles, pairs);
        }
        if (split.GetCard_shuangshun.Count > 0)
        {
            return new List<int>(split.GetCard_shuangshun[0]);
        }
        if (split.GetCard_danshun.Count > 0)
        {
            return new List<int>(split.GetCard_danshun[0]);
        }
        if (triples.Count == 0)
        {
            // Reached with no run and no triple: pairs go before singles, and a bomb is spent only
            // when neither exists.
            return o > 0 ? pairs[0] : f > 0 ? singles[0] : bombs.Count > 0 ? bombs[0] : new List<int> { hand[0] };
        }
        return TripleWithKickerLead(hand, new List<int>(triples[0]), o, f);
    }

    /// <summary>A small hand's triple with a natural pair (not one of its own face) or a single.</summary>
    private List<int> SmallHandTriple(List<int> hand, List<int> triple, List<List<int>> singles, List<List<int>> pairs)
    {
        List<List<int>> naturalPairs = pairs.FindAll(static pair => !pair.Exists(IsWild));
        // The cast to int? makes FirstOrDefault answer null when no single lies outside the
        // triple; a plain int would answer 0, which could pass for a card id.
        int? singleOutside = singles.Select(static single => (int?)single[0]).FirstOrDefault(id => !triple.Contains(id!.Value));
        if (naturalPairs.Count == 0)
        {
            if (singles.Count == 0)
            {
                return triple;
            }
            // Filters by id, so every copy of an id in the triple goes. Since cards of a wild face
            // share one id, a triple holding one wild card also keeps its twins out of the kicker.
            List<int> rest = hand.FindAll(id => !triple.Contains(id));
            LZAnalyzePoker restSplit = NewAnalyze();
            restSplit.SetPoker(rest);
            var play = new List<int>(triple);
            if (restSplit.GetCard_danpai.Count > 0)
            {
                play.Add(restSplit.GetCard_danpai[0][0]);
            }
            else if (singleOutside != null)
            {
                play.Add(singleOutside.Value);
            }
            SortDescending(play);
            return play;
        }
        var kept = new List<int>(triple);
        // A pair with the triple's own value would add the same face again, so the second natural
        // pair is tried instead; pairs after that are not looked at.
        bool sameRank = GetPokeTypeValue(triple, PokerType.SanZhang) == GetPokeTypeValue(naturalPairs[0], PokerType.DuiPai);
        if (!sameRank)
        {
            kept.AddRange(naturalPairs[0]);
        }
        else if (naturalPairs.Count > 1)
        {
            kept.AddRange(naturalPairs[1]);
        }
        // Still three cards means no pair was added, so a single makes it a triple with one.
        if (kept.Count == 3 && singleOutside != null)
        {
            kept.Add(singleOutside.Value);
        }
        SortDescending(kept);
        return kept;
    }

    /// <summary>The split's first triple run with pair wings, single wings, or none; three triples may mix them.</summary>
    private static List<int> PlaneFromSplit(List<int> plane, List<List<int>> singles, List<List<int>> pairs)
    {
        int triples = plane.Count / 3;
        int f = singles.Count;
        int o = pairs.Count;
        List<int> play;
        if (o >= triples)
        {
            play = Concat(plane, pairs.Take(triples).SelectMany(static pair => pair));
        }
        else if (f >= triples)
        {
            // Past this test neither pairs nor singles alone can cover the triples. Only a
            // nine-card plane goes on, and only if singles plus split pairs reach three wings.
            play = Concat(plane, singles.Take(triples).Select(static single => single[0]));
        }
        else if (f + 2 * o < triples || plane.Count != ThreeTriplePlane)
        {
            return plane;
        }
        else if (f >= 1)
        {
            // One single and one pair make the three wings. As f is at most 2 here, f + 2 * o >= 3
            // guarantees that pairs[0] exists.
            play = Concat(plane, new[] { singles[0][0] }.Concat(pairs[0]));
        }
        else
        {
            // With no single, o must be 2: one whole pair and one card of the other give three
            // wings, twelve cards in all.
            play = Concat(plane, pairs[0].Concat(new[] { pairs[1][0] }));
        }
        SortDescending(play);
        return play;
    }

    /// <summary>The first triple with a kicker from the rest of the hand.</summary>
    private List<int> TripleWithKickerLead(List<int> hand, List<int> triple, int o, int f)
    {
        var rest = new List<int>(hand);
        // Remove takes one copy per entry, so further wild cards with the same id stay in the rest
        // and can still be split.
        foreach (int id in triple)
        {
            rest.Remove(id);
        }
        LZAnalyzePoker split = NewAnalyze();
        split.SetPoker(rest);
        var play = new List<int>(triple);
        bool hasSingle = split.GetCard_danpai.Count > 0;
        // o and f count the groups of the whole hand, while split describes only the rest. The
        // former pick the branch and the latter supplies the kicker.
        if (o == 0)
        {
            if (f == 0)
            {
                return triple;
            }
            if (hasSingle)
            {
                play.Add(split.GetCard_danpai[0][0]);
            }
            else if (split.GetCard_duipai.Count > 0)
            {
                List<int> pair = split.GetCard_duipai[0];
                // Of a pair made from one wild and one natural card, the natural one becomes the
                // kicker and the wild card is kept.
                if (IsWild(pair[0]) && pair[1] < PokerTools.SmallJoker)
                {
                    play.Add(pair[1]);
                }
                else if (pair[0] < PokerTools.SmallJoker && IsWild(pair[1]))
                {
                    play.Add(pair[0]);
                }
                // Neither mixed form matched, for example because both cards are natural, so the
                // pair's first card is used.
                if (play.Count == 3)
                {
                    play.Add(pair[0]);
                }
            }
        }
        else
        {
            // Pairs holding a wild card are passed over. A natural pair gives five cards,
            // otherwise a single gives four, otherwise the triple goes alone.
            List<int>? natural = split.GetCard_duipai.Find(static pair => !pair.Exists(IsWild));
            if (natural != null)
            {
                play.AddRange(natural);
            }
            if (play.Count == 3 && hasSingle)
            {
                play.Add(split.GetCard_danpai[0][0]);
            }
        }
        SortDescending(play);
        return play;
    }

    /// <summary>Takes the cards from <paramref name="left"/> when all of them are there; otherwise takes none.</summary>
    private static bool TakeAll(List<int> left, List<int> cards)
    {
        // Removing from a copy leaves left untouched if a later card is missing. Duplicate ids
        // need as many copies, since each Remove uses one up.
        var trial = new List<int>(left);
        if (!cards.TrueForAll(trial.Remove))
        {
            return false;
        }
        // Refilled in place because the caller keeps using the same list object.
        left.Clear();
        left.AddRange(trial);
        return true;
    }

    /// <summary>A split of the cards with one kind taken first.</summary>
    private LZAnalyzePoker Split(List<int> cards, PokerType first)
    {
        LZAnalyzePoker split = NewAnalyze();
        split.SetPoker(new List<int>(cards), first, true);
        return split;
    }

    /// <summary>
    /// Accepts the two jokers in either order.
    /// </summary>
    private static bool IsRocket(List<int> bomb) => bomb.Count == 2 && bomb.Contains(PokerTools.SmallJoker) && bomb.Contains(PokerTools.BigJoker);

    private static List<int> Concat(List<int> first, IEnumerable<int> more) => CardLists.Concat(first, more);
}
