using System.Numerics;
using System.Runtime.InteropServices;
using DouDiZhu.Cards;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZAIPlayer
{
    /// <summary>Answers the question and hands the answer to <paramref name="action"/>.</summary>
    public override void IsAskForCard(int playerID, DisCardsInfo disCardsInfo, PlayerInfo[] playerInfo, Action<List<int>, PokerType> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        List<int> answer;
        PokerType type;
        using (BeginTurn())
        {
            (answer, type) = Answer(playerID, disCardsInfo, playerInfo);
        }
        // A beat the guard let through has been found by the rule to beat the record; its callback shows it on the table.
        answered = answer.Count > 0 && disCardsInfo.disCards.Count > 0 ? (answer, disCardsInfo) : default;
        action(answer, type);
        answered = default;
    }

    /// <summary>The answer being handed on and the record the rule found it to beat, while its callback runs (the next question forgets it).</summary>
    private (List<int>? Play, DisCardsInfo? Record) answered;

    /// <summary>The turn's answer: a beat or a pass when the table holds a play, else the free lead; checked by the rule.</summary>
    private (List<int>, PokerType) Answer(int playerID, DisCardsInfo disCardsInfo, PlayerInfo[] playerInfo)
    {
        bool following = disCardsInfo.disCards.Count > 0;
        PokerType type0 = disCardsInfo.disCardPokerType;
        if (following && type0 == PokerType.HuoJian)
        {
            return (new List<int>(), PokerType.None);
        }
        // A follow only reads the hand (its searches sort their own copy); a lead works on a copy.
        List<int> hand = following ? playerInfo[playerID].tilesHand : Copy(playerInfo[playerID].tilesHand);
        List<int> answer = following ? FindTheRightCard(disCardsInfo, hand) : OutCardByItsself(hand);
        if (answer.Count == 0 && following && hand.Count >= disCardsInfo.disCards.Count
            && disCardsInfo.disCardPlayerID == disCardsInfo.dzID && LandlordOf(disCardsInfo.dzID).tilesHand.Count <= 8)
        {
            // A last chance against a landlord close to going out.
            answer = type0 switch
            {
                PokerType.SanDaiEr => FindThreePlusTwo(disCardsInfo, hand),
                PokerType.DanShun => FindStraightSimple(disCardsInfo, hand),
                _ => answer,
            };
        }
        // The answer may be a group of an analyser lent for this turn: the table keeps a copy.
        PokerType? reading = null;
        if (following)
        {
            (answer, reading) = GuardFollow(answer, hand, disCardsInfo);
        }
        else
        {
            answer = GuardLead(answer, hand).Play;
        }
        answer = new List<int>(answer);
        return (answer, answer.Count == 0 ? PokerType.None : reading ?? reader.GetPokeType(answer, (int)type0));
    }

    /// <summary>
    /// The answer to a play on the table: a finishing beat or bomb first, then by the seat's role. The standard split
    /// of the hand is made only on the paths that read it (<see cref="SplitOf"/> shares it within the question).
    /// </summary>
    public List<int> FindTheRightCard(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        if (disCardsInfo.disCardPokerType == PokerType.HuoJian)
        {
            return scratch.List();
        }
        List<int> hand = SortedCopy(pokers);
        // Only a hand whose natural cards below the jokers show two faces at most can be a bomb, or a bomb and what
        // it leaves: a bomb's natural cards share one face. Else the bomb the search would fall back on is not read
        // here (it draws no random number at full willingness).
        (ulong, ulong) key = KeyOf(hand);
        ulong natural = key.Item1;
        List<int> beat = FindBigThanCardSimple2(disCardsInfo, hand, key, 100, bombs: FilledNibbles(natural & BelowJokers) <= 2);
        if (beat.Count == hand.Count)
        {
            return beat;
        }
        if (hand.Count <= 7 && reader.GetPokeType(hand, (int)PokerType.None) == PokerType.ZhaDan
            && rule.IsGreaterThanLastPokers(hand, disCardsInfo))
        {
            return hand;
        }
        if (beat.Count > 0 && LeavesBomb(hand, natural, beat))
        {
            return beat;
        }
        // A hand holds one card of each natural id, so the joker bits count its jokers.
        bool oneJoker = BitOperations.PopCount(natural >> PokerTools.SmallJoker) == 1;
        List<int>? allBombs = oneJoker ? null : BombCompletion(hand);
        if (allBombs is not null && (disCardsInfo.disCardPokerType != PokerType.ZhaDan
                                     || disCardsInfo.disCards.Count == 4 && disCardsInfo.disCardPlayerID == disCardsInfo.dzID
                                        && GetPokeTypeValue(allBombs, PokerType.ZhaDan) > GetPokeTypeValue(disCardsInfo.disCards, PokerType.ZhaDan)))
        {
            return allBombs;
        }
        List<int>? finishing = FinishingBomb(hand, disCardsInfo);
        if (finishing is not null)
        {
            return finishing;
        }
        int dz = disCardsInfo.dzID;
        if (lastPlayerInfo.id != dz && nextPlayerInfo.id != dz)
        {
            List<int>? going = SplitsInMoreThan(hand, key, 2) ? null : GoingOutBomb(hand, SharedSplit(hand, key, null), disCardsInfo, face: true);
            if (going is not null)
            {
                return going;
            }
            List<int>? stopper = StopNextOnOne(disCardsInfo, hand);
            if (stopper is not null)
            {
                return stopper;
            }
            int n = disCardsInfo.disCardPlayerID == nextPlayerInfo.id ? nextPlayerInfo.tilesHand.Count : lastPlayerInfo.tilesHand.Count;
            return SingleOfOne(CounterOrSearch(disCardsInfo, hand, key, LandlordMust(n)), disCardsInfo, hand, 4);
        }
        if (disCardsInfo.disCardPlayerID == dz)
        {
            int n = LandlordOf(dz).tilesHand.Count;
            int must = FarmerMust(n);
            List<int> answer = SingleOfOne(CounterOrSearch(disCardsInfo, hand, key, must), disCardsInfo, hand, 3);
            // Only a single on the table reads the split there.
            List<int>? stopper = disCardsInfo.disCardPokerType == PokerType.DanPai
                ? StopNextLandlordOnTwo(disCardsInfo, hand, SharedSplit(hand, key, null), answer)
                : null;
            if (stopper is not null)
            {
                return stopper;
            }
            return must == 100 && answer.Count == 0 && disCardsInfo.disCardPokerType is PokerType.DanPai or PokerType.DuiPai
                ? FindPairsOrSingle(disCardsInfo, hand)
                : answer;
        }
        return PartnerAnswer(disCardsInfo, hand, SharedSplit(hand, key, null));
    }

    /// <summary>The last pair or single of a split aimed at the table's kind, when it beats the table; else empty.</summary>
    public List<int> FindPairsOrSingle(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        int v = GetPokeTypeValue(disCardsInfo.disCards, disCardsInfo.disCardPokerType);
        LZAnalyzePoker split = NewAnalyze();
        split.SetPoker(pokers, disCardsInfo.disCardPokerType, true);
        List<List<int>> groups = Clone(disCardsInfo.disCardPokerType == PokerType.DuiPai ? split.GetCard_duipai : split.GetCard_danpai);
        return disCardsInfo.disCardPokerType is PokerType.DanPai or PokerType.DuiPai && groups.Count > 0
                                                                                     && GetPokeTypeValue(groups[^1], disCardsInfo.disCardPokerType) > v
            ? groups[^1]
            : new List<int>();
    }

    /// <summary>
    /// About to go out: the rocket, or the own first bomb when no other hand's first bomb outranks it (against a bomb
    /// only when it reaches the table's face or value); null when neither applies.
    /// </summary>
    private List<int>? GoingOutBomb(List<int> hand, LZAnalyzePoker a, DisCardsInfo disCardsInfo, bool face)
    {
        if (a.GetPokerWangCount == 2)
        {
            List<int>? rocket = Clone(a.GetCard_zhadan).Find(static b => b.Count == 2);
            if (rocket is not null)
            {
                return rocket;
            }
        }
        List<List<int>> mine = Clone(a.GetCard_zhadan);
        if (mine.Count == 0 || disCardsInfo.disCardPokerType == PokerType.HuoJian)
        {
            return null;
        }
        bool strong = true;
        foreach (PlayerInfo other in new[] { lastPlayerInfo, nextPlayerInfo })
        {
            LZAnalyzePoker theirs = SplitOf(other.tilesHand);
            strong &= theirs.GetCard_zhadan.Count == 0 || mine[0][0] >= theirs.GetCard_zhadan[0][0];
        }
        if (!strong)
        {
            return null;
        }
        if (disCardsInfo.disCardPokerType != PokerType.ZhaDan)
        {
            return mine[0];
        }
        int bar = face ? PokerTools.IdToFaceValue(disCardsInfo.disCards.Max()) : GetPokeTypeValue(disCardsInfo.disCards, PokerType.ZhaDan);
        // A face no lower can still lose to a longer or stronger bomb: the rule has the last word.
        return PokerTools.IdToFaceValue(mine[0][0]) >= bar && rule.IsGreaterThanLastPokers(mine[0], disCardsInfo)
            ? mine[0]
            : null;
    }

    /// <summary>With the next seat on one card and a single on the table, the lowest single above both.</summary>
    private List<int>? StopNextOnOne(DisCardsInfo disCardsInfo, List<int> hand)
    {
        if (nextPlayerInfo.tilesHand.Count != 1 || disCardsInfo.disCards.Count != 1)
        {
            return null;
        }
        int v = GetPokeTypeValue(disCardsInfo.disCards, disCardsInfo.disCardPokerType);
        int f = PokerTools.IdToFaceValue(nextPlayerInfo.tilesHand[0]);
        List<List<int>> singles = Clone(SplitOf(hand).GetCard_danpai);
        for (int i = singles.Count - 1; i >= 0; i--)
        {
            int value = GetPokeTypeValue(singles[i], PokerType.DanPai);
            if (value > v && value > f)
            {
                return singles[i];
            }
        }
        return null;
    }

    /// <summary>How strongly the landlord beats a farmer holding <paramref name="n"/> cards.</summary>
    public static int LandlordMust(int n) => n <= 2 ? 100 : n <= 8 ? 99 : (17 - n) * 100 / 17;

    /// <summary>How strongly a farmer beats the landlord holding <paramref name="n"/> cards.</summary>
    public static int FarmerMust(int n) => n <= 2 ? 100 : n <= 8 ? 99 : (20 - n) * 100 / 20;

    /// <summary>How strongly a farmer beats its partner holding <paramref name="n"/> cards.</summary>
    public static int PartnerMust(int n) => n < 5 ? 0 : 100 - n * 100 / 17;

    private PlayerInfo LandlordOf(int dz) => lastPlayerInfo.id == dz ? lastPlayerInfo : nextPlayerInfo;

    private List<int> CounterOrSearch(DisCardsInfo disCardsInfo, List<int> hand, (ulong, ulong) key, int must)
    {
        if (CounterApplies(disCardsInfo, hand))
        {
            List<int> counted = CheckSendForJPQ(disCardsInfo, hand);
            if (counted.Count > 0)
            {
                return counted;
            }
        }
        return FindBigThanCardSimple2(disCardsInfo, hand, key, must, bombs: true);
    }

    private bool CounterApplies(DisCardsInfo disCardsInfo, List<int> hand)
    {
        LeadProfile p = Profile;
        return p.PlayerRowWinNum >= p.CounterThreshold && disCardsInfo.disCardPokerType is PokerType.DanPai or PokerType.DuiPai
               && (lastPlayerInfo.tilesHand.Count < 6 || nextPlayerInfo.tilesHand.Count < 6 || hand.Count <= 3);
    }

    /// <summary>Against a single, a two-card answer of a hand still split in enough groups plays only its first card.</summary>
    private List<int> SingleOfOne(List<int> answer, DisCardsInfo disCardsInfo, List<int> hand, int minHands) =>
        disCardsInfo.disCardPokerType == PokerType.DanPai && SplitOf(hand).RemainCount() >= minHands && answer.Count == 2
            ? new List<int> { answer[0] }
            : answer;

    /// <summary>With seven cards or fewer, the last bomb goes when what is left after it is at most one combination.</summary>
    private List<int>? FinishingBomb(List<int> hand, DisCardsInfo disCardsInfo)
    {
        if (hand.Count > 7)
        {
            return null;
        }
        List<List<int>> bombs = SplitOf(hand).GetCard_zhadan;
        if (bombs.Count == 0)
        {
            return null;
        }
        var bomb = new List<int>(bombs[^1]);
        if (!(bomb.Count == 2 || disCardsInfo.disCardPokerType != PokerType.ZhaDan
              || rule.IsGreaterThanLastPokers(bomb, disCardsInfo)))
        {
            return null;
        }
        return GroupsLeft(hand, bomb) <= 1 ? bomb : null;
    }

    /// <summary>
    /// Whether the standard split of the hand makes more than the given number of groups, the split left unfinished
    /// when its bombs already are more; a split finished for it is the one <see cref="SplitOf"/> shares.
    /// </summary>
    private bool SplitsInMoreThan(List<int> hand, (ulong, ulong) key, int groups)
    {
        if (splits.TryGet(key, null, out LZAnalyzePoker? known))
        {
            return known.RemainCount() > groups;
        }
        // Most long hands make more bombs than that before the split needs an analyser.
        (int wildCards, int wildIds) = WildCardsOf(key.Item2);
        if (LZAnalyzePoker.MakesMoreBombsThan(key.Item1, wildCards, wildIds, groups))
        {
            return true;
        }
        LZAnalyzePoker split = NewAnalyze();
        bool more = split.SplitsInMoreThan(hand, groups, out bool finished);
        if (finished && Remembers)
        {
            splits.Add(key, null, split);
        }
        return more;
    }

    /// <summary>How many groups the standard split makes of the hand without the play (none when nothing is left).</summary>
    private int GroupsLeft(List<int> hand, List<int> play)
    {
        List<int> rest = HandAfter(hand, play);
        return rest.Count == 0 ? 0 : SplitOf(rest).RemainCount();
    }

    /// <summary>
    /// Whether the hand without the play reads as a bomb. A bomb's natural cards share one face, so natural cards of
    /// two faces left answer at once (a hand holds one card of a natural id); else the reading is asked only for bombs
    /// and leaves out runs and airplanes. <paramref name="handNaturals"/> are the hand's natural ids, a bit each.
    /// </summary>
    private bool LeavesBomb(List<int> hand, ulong handNaturals, List<int> play)
    {
        ulong left = handNaturals & ~LZAnalyzePoker.NaturalIds(CollectionsMarshal.AsSpan(play)) & BelowJokers;
        if (FilledNibbles(left) > 1)
        {
            return false;
        }
        return reader.GetPokeType(HandAfter(hand, play), (int)PokerType.ZhaDan) == PokerType.ZhaDan;
    }

    /// <summary>The ids below the jokers, a bit each.</summary>
    private const ulong BelowJokers = (1UL << PokerTools.SmallJoker) - 1;

    /// <summary>The hand without the play, in a list lent for the question.</summary>
    private List<int> HandAfter(List<int> hand, List<int> play)
    {
        List<int> rest = scratch.List();
        LZAnalyzePoker.AfterSendCard(hand, play, rest);
        return rest;
    }
}
