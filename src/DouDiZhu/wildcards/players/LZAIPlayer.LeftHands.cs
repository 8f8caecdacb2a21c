using System.Diagnostics;
using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZAIPlayer
{
    /// <summary>
    /// The hands left after candidate plays, weighed during the question under way: its searches weigh the same
    /// candidates again (the finishing beat, then the role's own search, each with another willingness). Without them
    /// a beat takes about a fifth longer (LZSeatWorstCase: beat 20 strong 13.6 -> 16.8 µs median, p99 81 -> 111 µs).
    /// </summary>
    private List<(ulong Natural, ulong Wild, float Power, int Plays)> leftHands => work.LeftHands;

    /// <summary>The power and play count of the lead split of <paramref name="hand"/> without <paramref name="play"/>.</summary>
    private (float Power, int Plays) LeftAfter(List<int> hand, List<int> play)
    {
        List<int> rest = work.LeftHand;
        LZAnalyzePoker.AfterSendCard(hand, play, rest);
        (ulong natural, ulong wild) = KeyOf(rest);
        // Only a question's own entries are kept: they were weighed with its profile and the table's mode.
        bool remembers = Remembers;
        if (remembers)
        {
            foreach ((ulong n, ulong w, float p, int plays) in leftHands)
            {
                if (n == natural && w == wild)
                {
                    return (p, plays);
                }
            }
        }
        (float power, int left) = work.WeighLeft(Prepared(work.Simulator), rest);
        if (remembers)
        {
            leftHands.Add((natural, wild, power, left));
        }
        return (power, left);
    }

    /// <summary>The wild cards of a hand's <see cref="KeyOf"/> counts, and how many wild ids they show.</summary>
    private static (int Cards, int Ids) WildCardsOf(ulong wild)
    {
        const ulong lowNibbles = 0x0F0F0F0F0F0F0F0FUL;
        // The counts summed a byte at a time (each count is at most four), then the bytes summed.
        ulong bytes = (wild & lowNibbles) + ((wild >> 4) & lowNibbles);
        int cards = (int)((bytes * 0x0101010101010101UL) >> 56);
        return (cards, FilledNibbles(wild));
    }

    /// <summary>How many of the sixteen four-bit groups of the bits hold a bit.</summary>
    private static int FilledNibbles(ulong bits) =>
        BitOperations.PopCount((bits | bits >> 1 | bits >> 2 | bits >> 3) & 0x1111111111111111UL);

    /// <summary>A hand as a set of natural ids and a count per wild id (four bits each).</summary>
    private static (ulong, ulong) KeyOf(List<int> cards)
    {
        ulong natural = 0;
        ulong wild = 0;
        foreach (int id in cards)
        {
            if (id < FirstWildId)
            {
                natural |= 1UL << id;
            }
            else
            {
                wild += 1UL << (4 * (id - FirstWildId));
            }
        }
        // Four bits per wild id hold its count: a deck has four cards of a face.
        Debug.Assert(WildCardsOf(wild).Cards == cards.Count(static id => id >= FirstWildId), "a wild id counted past four bits");
        return (natural, wild);
    }
}
