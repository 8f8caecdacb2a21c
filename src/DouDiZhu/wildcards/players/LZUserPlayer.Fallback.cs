/*
 * Answers the last play with one set of cards from the hand, or with an empty list.
 * FindBigThanCardSimple2 builds a Fallback, whose constructor works out the type and value to
 * beat, has the analyser split the hand into groups, and measures the urgency. The entry method
 * then runs the one step that belongs to the type. A step returns null when it has no answer of
 * its own, and the entry method then turns to the first bomb. The steps share the groups read in
 * the constructor, and those that need a kicker or a pair analyse the remaining cards again with a
 * fresh analyser.
 */
using DouDiZhu.Cards;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZUserPlayer
{
    /// <summary>Urgency at which a wild pair is spent on a pair: (20 - cards left) x 100 / 17 above 74, 7 cards or fewer.</summary>
    private const int SpendWildPairUrgency = 74;

    /// <summary>Urgency of a seat with exactly three cards left.</summary>
    private const int ThreeCardsLeftUrgency = 100;

    /// <summary>
    /// One play among the cards that beats the last play, breaking groups and completing runs with wild cards where
    /// needed, else the first bomb; empty when none. It does not cycle. A play it assembles that the cards cannot
    /// give (wild cards counted twice) is no answer.
    /// </summary>
    public List<int> FindBigThanCardSimple2(DisCardsInfo disCardsInfo, List<int> pokers, bool bIsSplite)
    {
        var search = new Fallback(this, disCardsInfo, pokers, bIsSplite);
        // A rocket has to be sorted out before the switch: its type would fall to the null arm,
        // and the bomb fallback below would then offer Bombs[0] against it.
        if (search.Type == PokerType.HuoJian)
        {
            return new List<int>();
        }
        // Null and empty mean different things here. Null leads on to the bomb fallback, while an
        // empty list is returned as the final answer. Bomb() is therefore turned from null into an
        // empty list, and a hand too short for a triple with its kicker takes the null arm.
        List<int>? found = search.Type switch
        {
            PokerType.DanPai => search.Single(),
            PokerType.DuiPai => search.Pair(),
            PokerType.SanZhang => search.FirstTriple(),
            PokerType.SanDaiYi when search.Hand.Count >= 4 => search.TripleWithSingle(),
            PokerType.DanShun => search.Straight(),
            PokerType.ShuangShun => search.PairStraight(),
            PokerType.SanShun => search.TripleStraight(),
            PokerType.FeiJi or PokerType.FeiJiChiBang => search.Plane(),
            PokerType.ZhaDan => search.Bomb() ?? new List<int>(),
            PokerType.SanDaiEr when search.Hand.Count >= 5 => search.TripleWithPair(),
            _ => null,
        };
        // Steps that draw wild cards from more than one list can name the same card twice. Such a
        // play is dropped to null, so the bomb fallback still gets its turn. Empty lists skip the
        // check because they name no card.
        if (found != null && found.Count > 0 && !CardLists.IsFromHand(found, search.Hand))
        {
            found = null;
        }
        if (found != null)
        {
            return found;
        }
        // Bombs[0] is not compared with the last play, which is fine against any other type.
        // Against a bomb only Bomb() may answer, since it has already compared each bomb by length
        // and rank.
        if (search.Type != PokerType.ZhaDan && search.Bombs.Count > 0)
        {
            return new List<int>(search.Bombs[0]);
        }
        return new List<int>();
    }

    /// <summary>The working values of one fallback search and its per-type steps.</summary>
    private sealed partial class Fallback
    {
        private readonly LZUserPlayer seat;
        private readonly LZAnalyzePoker split;

        /// <summary>
        /// The order matters: Type and NeedCount come from the last play's cards, SetPoker needs
        /// Type, and the group lists can be read only once SetPoker has split the hand.
        /// </summary>
        public Fallback(LZUserPlayer seat, DisCardsInfo last, List<int> pokers, bool bIsSplite)
        {
            this.seat = seat;
            Last = last;
            Hand = SortedCopy(pokers);
            LastCards = SortedCopy(last.disCards);
            // This is the value to exceed. Every comparison against it is strict, so a play of
            // equal value does not win.
            Value = seat.rule.GetCurrentCardValue(true, LastCards, last);
            PokerType type = last.disCardPokerType == PokerType.None ? seat.rule.GetCurrentCardType(LastCards) : last.disCardPokerType;
            // Cards that classify as a bomb are treated as one whatever type was declared with
            // them. The declared type otherwise wins, and None is replaced by the type worked out
            // from the cards.
            Type = seat.rule.GetCurrentCardType(LastCards) == PokerType.ZhaDan ? PokerType.ZhaDan : type;
            NeedCount = LastCards.Count;
            // The analyser is kept in a field because the run steps later ask this same split for
            // completions with wild cards.
            split = seat.NewAnalyze();
            split.SetPoker(Hand, Type, bIsSplite);
            Singles = CloneList(split.GetCard_danpai);
            Pairs = CloneList(split.GetCard_duipai);
            Triples = CloneList(split.GetCard_sanzhang);
            Straights = CloneList(split.GetCard_danshun);
            PairStraights = CloneList(split.GetCard_shuangshun);
            TripleStraights = CloneList(split.GetCard_sanshun);
            Bombs = CloneList(split.GetCard_zhadan);
            Wild = CloneList(split.GetCard_laizi);
            // The cards left are those of the neighbour who made the last play. When the id
            // matches neither neighbour, 1 is used, which gives (20 - 1) x 100 / 17 = 111 and so
            // counts as urgent.
            int left = last.disCardPlayerID == seat.nextPlayerInfo.id ? seat.nextPlayerInfo.tilesHand.Count
                : last.disCardPlayerID == seat.lastPlayerInfo.id ? seat.lastPlayerInfo.tilesHand.Count
                : 1;
            // Integer division sets the steps: 3 cards left give 100, 7 give 76 and 8 give 70, so
            // the limit of 74 falls between 7 and 8 cards.
            Must = (20 - left) * 100 / 17;
        }

        public DisCardsInfo Last { get; }
        public List<int> Hand { get; }
        public List<int> LastCards { get; }
        public int Value { get; }
        public PokerType Type { get; }
        public int NeedCount { get; }
        public int Must { get; }
        public List<List<int>> Singles { get; }
        public List<List<int>> Pairs { get; }
        public List<List<int>> Triples { get; }
        public List<List<int>> Straights { get; }
        public List<List<int>> PairStraights { get; }
        public List<List<int>> TripleStraights { get; }
        public List<List<int>> Bombs { get; }
        public List<List<int>> Wild { get; }

        /// <summary>
        /// Rates the whole group as the given type, so the same cards can be measured as a triple
        /// or as a pair.
        /// </summary>
        private bool Beats(List<int> cards, PokerType type) => seat.GetPokeTypeValue(cards, type) > Value;

        /// <summary>
        /// Rates one card by its face alone, which suits singles and groups judged by one natural
        /// card.
        /// </summary>
        private bool FaceBeats(int id) => Face(id) > Value;

        /// <summary>
        /// Goes from the cheapest answer to the dearest: a loose single, a wild card, a bomb that
        /// is the whole hand, a card broken out of a group, and last any bomb.
        /// </summary>
        public List<int>? Single()
        {
            List<int>? single = Singles.Find(s => FaceBeats(s[0]));
            if (single != null)
            {
                return single;
            }
            foreach (List<int> wild in Wild)
            {
                if (wild.Count > 0 && FaceBeats(wild[0]))
                {
                    return new List<int> { wild[0] };
                }
            }
            // A bomb as long as the hand plays every card at once, so it is taken before any group
            // is broken for a single.
            List<int>? whole = Bombs.Find(b => b.Count == Hand.Count);
            if (whole != null)
            {
                return whole;
            }
            // The highest card below the wild cards, the rocket and a bomb of 2s (and a lone joker above that bomb).
            int twos = Hand.Count(static id => id is >= 48 and <= 51);
            int jokers = Hand.Count(static id => id is PokerTools.SmallJoker or PokerTools.BigJoker);
            // Hand runs from high to low with the wild cards in front, so skip is the index of the
            // first card that may be broken out. One wild card, both jokers and four 2s give 1 + 2
            // + 4 = 7. If the hand holds only those seven cards, the range check below fails and
            // the bombs are tried.
            int skip = Hand.Count(IsWild) + (jokers == 2 ? 2 : 0) + (twos == 4 ? (jokers == 1 ? 5 : 4) : 0);
            if (skip < Hand.Count && FaceBeats(Hand[skip]))
            {
                return new List<int> { Hand[skip] };
            }
            return Bombs.Find(static b => b.Count > 0);
        }

        public List<int>? Pair()
        {
            foreach (List<int> pair in Pairs)
            {
                // At this urgency a pair counts by its value as a pair, wild cards included, and
                // the rule that saves wild cards is passed over.
                if (Must == ThreeCardsLeftUrgency && Beats(pair, PokerType.DuiPai))
                {
                    return pair;
                }
                // A pair with a wild card is held back unless urgency is above the limit or the
                // last play came from player 0. Purely natural pairs are not affected.
                if (pair.Exists(IsWild) && !(Must > SpendWildPairUrgency || Last.disCardPlayerID == 0))
                {
                    continue;
                }
                // A pair of one natural and one wild card ranks by the natural one, so that card
                // is compared. A pair of two wild cards has none, and its first card is used.
                int lastNatural = pair.FindLastIndex(static id => !IsWild(id));
                if (FaceBeats(pair[lastNatural >= 0 ? lastNatural : 0]))
                {
                    return pair;
                }
            }
            foreach (List<int> run in PairStraights)
            {
                int natural = run.FindLastIndex(static id => !IsWild(id));
                // The test for natural >= 1 keeps natural - 1 inside the list, as two neighbouring
                // cards are taken from the run.
                if (Beats(run, PokerType.DuiPai) && natural >= 1)
                {
                    return new List<int> { run[natural - 1], run[natural] };
                }
            }
            foreach (List<int> triple in Triples)
            {
                int natural = triple.FindLastIndex(static id => !IsWild(id));
                if (natural >= 0 && FaceBeats(triple[natural]))
                {
                    // Leaves out a wild card that stands first, so wild, 7, 7 gives the two 7s and
                    // keeps the wild card in hand.
                    return IsWild(triple[0]) ? new List<int> { triple[1], triple[2] } : new List<int> { triple[0], triple[1] };
                }
            }
            // Two wild cards are spent as a pair only at this urgency. Otherwise null hands the
            // choice to the bomb fallback.
            if (Must != ThreeCardsLeftUrgency)
            {
                return null;
            }
            // Wild must hold two lists here, either of which may be empty. A pair is taken from
            // within one list, never mixed from both.
            if (Wild[0].Count > 1 && FaceBeats(Wild[0][0]))
            {
                return new List<int> { Wild[0][0], Wild[0][1] };
            }
            return Wild[1].Count >= 2 && FaceBeats(Wild[1][0]) ? new List<int> { Wild[1][0], Wild[1][1] } : null;
        }

        public List<int>? FirstTriple() => Triples.Find(t => Beats(t, PokerType.SanZhang));

        /// <summary>The first beating triple with a kicker; no kicker leaves it to the bomb.</summary>
        public List<int>? TripleWithSingle()
        {
            List<int>? triple = FirstTriple();
            if (triple == null)
            {
                return null;
            }
            LZAnalyzePoker rest = seat.NewAnalyze();
            // The rest is split anew, because taking the triple out can leave different singles
            // than the first split had. Hand is passed as a copy so that it stays whole for the
            // steps below.
            rest.SetPoker(rest.AfterSendCard(new List<int>(Hand), triple));
            int kicker = -1;
            if (rest.GetCard_danpai.Count > 0)
            {
                // Takes the lower id of the first and last single, so the result does not depend
                // on which end of the list holds the low cards.
                kicker = Math.Min(rest.GetCard_danpai[0][0], rest.GetCard_danpai[^1][0]);
            }
            else if (Straights.Find(static s => s.Count > 5) is { } longStraight)
            {
                int tripleFace = seat.GetPokeTypeValue(triple, PokerType.SanZhang);
                // A straight of six or more still has five cards after giving up one end. The
                // first card is used only if it is the lower end and differs in rank from the
                // triple; otherwise the last card goes.
                kicker = longStraight[0] < longStraight[^1] && Face(longStraight[0]) != tripleFace ? longStraight[0] : longStraight[^1];
            }
            else
            {
                int lastNatural = triple.FindLastIndex(static id => !IsWild(id));
                // A triple made only of wild cards gets -1, which matches no card, so the loop
                // then rules out just the big joker and wild cards.
                int face = lastNatural >= 0 ? Face(triple[lastNatural]) : -1;
                for (int i = Hand.Count - 2; i >= 0; i--)
                {
                    int id = Hand[i];
                    if (Face(id) != face && id != PokerTools.BigJoker && !IsWild(id))
                    {
                        kicker = id;
                        break;
                    }
                }
            }
            if (kicker == -1)
            {
                return null;
            }
            List<int> play = Concat(triple, new[] { kicker });
            SortDescending(play);
            return play;
        }

        /// <summary>
        /// Bombs only: the rocket, a longer bomb, or one of the same length that ranks higher (all natural or all wild
        /// above mixed, then by face).
        /// </summary>
        public List<int>? Bomb()
        {
            // The first bomb that qualifies is returned, so the order of the split decides between
            // several.
            foreach (List<int> bomb in Bombs)
            {
                if (bomb.Count >= 2 && bomb[0] == PokerTools.BigJoker && bomb[1] == PokerTools.SmallJoker)
                {
                    return bomb;
                }
                if (bomb.Count > LastCards.Count)
                {
                    return bomb;
                }
                if (bomb.Count != LastCards.Count)
                {
                    continue;
                }
                int theirs = BombMark(LastCards);
                int mine = BombMark(bomb);
                // Different marks settle it alone: a mixed bomb has -1 and loses to any unmixed
                // one of its length. Equal marks, such as two mixed bombs, are decided by value.
                if (theirs != mine ? theirs < mine : Beats(bomb, PokerType.ZhaDan))
                {
                    return bomb;
                }
            }
            return null;
        }

        /// <summary>A bomb's rank mark: its face when all natural or all wild of one face, 15 for several faces, -1 mixed.</summary>
        private static int BombMark(List<int> bomb)
        {
            int wild = bomb.Count(IsWild);
            if (wild != 0 && wild != bomb.Count)
            {
                return -1;
            }
            int face = Face(bomb[0]);
            return bomb.TrueForAll(id => Face(id) == face) ? face : Two;
        }

        /// <summary>
        /// The first beating triple with a pair of another rank from the rest, the wild cards of the play drawn from
        /// the rest; a higher triple in the rest becomes the triple and the lower one gives the pair.
        /// </summary>
        public List<int>? TripleWithPair()
        {
            List<int>? chosen = FirstTriple();
            if (chosen == null)
            {
                return null;
            }
            int[] slots = { chosen[0], chosen[1], chosen[2], -1, -1 };
            int tripleWild = chosen.Count(IsWild);
            int tripleValue = seat.GetPokeTypeValue(chosen, PokerType.SanZhang);
            LZAnalyzePoker rest = seat.NewAnalyze();
            rest.SetPoker(rest.AfterSendCard(new List<int>(Hand), chosen));
            // Holds the wild cards left after the triple is taken out, with those of the second
            // list used first.
            var spare = new Queue<int>(rest.GetCard_laizi[1].Concat(rest.GetCard_laizi[0]));
            // A pair of the triple's own rank is refused, as it would add to the same rank. The
            // spare wild cards must cover those in the triple plus one for a pair that holds any.
            List<int>? pair = rest.GetCard_duipai.Find(p => p.Count == 2
                && seat.GetPokeTypeValue(p, PokerType.DuiPai) != tripleValue
                && spare.Count >= tripleWild + (p.Exists(IsWild) ? 1 : 0));
            if (pair != null)
            {
                slots[3] = pair[0];
                slots[4] = pair[1];
                for (int i = 0; i < slots.Length && spare.Count > 0; i++)
                {
                    if (IsWild(slots[i]))
                    {
                        slots[i] = spare.Dequeue();
                    }
                }
            }
            // A second triple overrides the pair found above, even when that pair was usable. The
            // lower of the two triples gives two cards and the higher one stays whole.
            if (rest.GetCard_sanzhang.Count > 0)
            {
                List<int> higher = rest.GetCard_sanzhang[0];
                bool chosenLower = tripleValue < seat.GetPokeTypeValue(higher, PokerType.SanZhang);
                List<int> pairFrom = chosenLower ? chosen : higher;
                (slots[3], slots[4]) = TwoLowestUsable(pairFrom);
                if (chosenLower)
                {
                    (slots[0], slots[1], slots[2]) = (higher[0], higher[1], higher[2]);
                }
            }
            // A slot still at -1 means that neither a pair nor a second triple was found, so the
            // bomb fallback takes over.
            if (slots[3] == -1 || slots[4] == -1)
            {
                return null;
            }
            var play = new List<int>(slots);
            SortDescending(play);
            return play;
        }

        /// <summary>Two cards of a triple for a pair, passing over a first or second card that is a joker or wild.</summary>
        private static (int, int) TwoLowestUsable(List<int> triple)
        {
            // Jokers and wild cards have ids from the small joker upwards, so one comparison
            // covers both.
            static bool Special(int id) => id >= PokerTools.SmallJoker;
            if (Special(triple[0]))
            {
                return (triple[1], triple[2]);
            }
            // With 7, wild, 7 the first and third cards are taken, which leaves the wild card out
            // of the pair.
            return (triple[0], Special(triple[1]) ? triple[2] : triple[1]);
        }
    }
}
