using DouDiZhu.Cards;

namespace DouDiZhu.Players;

/// <summary>
/// A human seat's hint searches by the kind of the last play; each takes the last play and a copy of the hand and
/// answers one candidate, or an empty list.
/// </summary>
public sealed record FollowSearches(
    Func<DisCardsInfo, List<int>, List<int>> Straight,
    Func<DisCardsInfo, List<int>, List<int>> PairStraight,
    Func<DisCardsInfo, List<int>, List<int>> TripleStraight,
    Func<DisCardsInfo, List<int>, List<int>> TripleWithPair,
    Func<DisCardsInfo, List<int>, List<int>> TripleWithSingle,
    Func<DisCardsInfo, List<int>, List<int>> Triple,
    Func<DisCardsInfo, List<int>, List<int>> Bomb,
    Func<DisCardsInfo, List<int>, List<int>> PairOrSingle)
{
    /// <summary>The search for the last play's kind; a kind without one gives an empty list.</summary>
    public List<int> Find(DisCardsInfo last, List<int> hand) => last.disCardPokerType switch
    {
        PokerType.DanShun => Straight(last, hand),
        PokerType.ShuangShun => PairStraight(last, hand),
        PokerType.SanShun or PokerType.FeiJi or PokerType.FeiJiChiBang => TripleStraight(last, hand),
        PokerType.SanDaiEr => TripleWithPair(last, hand),
        PokerType.SanDaiYi => TripleWithSingle(last, hand),
        PokerType.SanZhang => Triple(last, hand),
        PokerType.SiDaiEr or PokerType.ZhaDan or PokerType.SiDaiDui => Bomb(last, hand),
        PokerType.DanPai or PokerType.DuiPai => PairOrSingle(last, hand),
        _ => new List<int>(),
    };
}
