/*
 * Lists the ways a selection with both wild and natural cards can be read, so that one of them can
 * be chosen. GetAllCardTypeByWillSend loads the selection into one analyzer, derives a floor and a
 * length from the last play, and runs the families that could answer it. AddFamily and AddFours
 * then append to the three parallel lists of the result, where one index stands for one reading's
 * cards, value and type. The fours run last, which leaves the bomb as the final entry.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZUserPlayer
{
    /// <summary>
    /// Every reading of a selection that mixes wild and natural cards, family by family (straights, pair runs,
    /// triple runs, planes, triples with kickers, fours with kickers) and at most one one-face bomb, last. The rule
    /// has accepted the selection already; the last play only decides which families run and the floor they beat.
    /// </summary>
    public override SwitchCardAndValue GetAllCardTypeByWillSend(List<int> selectHands)
    {
        var readings = new SwitchCardAndValue();
        LZAnalyzePoker analyze = NewAnalyze();
        int wild = analyze.GetLaiziCount(selectHands);
        // With no wild card, or nothing but wild cards, the result is empty: there is no mix to
        // read in several ways.
        if (wild == 0 || wild == selectHands.Count)
        {
            return readings;
        }
        DisCardsInfo last = gameTable.disCardsInfo;
        // Must precede the GetAll calls below, which receive no cards and work on the selection
        // loaded here.
        analyze.SetPokerForAll(selectHands);
        PokerType lastType = last.disCardPokerType;
        int floor = last.disCardPlayerID == 0 || lastType == PokerType.None
            ? 0
            : analyze.GetPokeTypeValue(new List<int>(last.disCards), (int)lastType);
        // Leading is judged by an empty last play, while the floor looks at the player id and
        // type. When leading, length is 0 and all families run.
        bool leading = last.disCards.Count == 0;
        int length = last.disCards.Count;
        bool Runs(params PokerType[] types) => leading || Array.IndexOf(types, lastType) >= 0;
        bool Same(PokerType type) => leading || lastType == type;

        if (Runs(PokerType.DanShun))
        {
            AddFamily(readings, values => analyze.GetAllStraight(length, values, floor), static _ => PokerType.DanShun);
        }
        if (Runs(PokerType.ShuangShun))
        {
            AddFamily(readings, values => analyze.GetAllDoubleStraight(length, values, floor), static _ => PokerType.ShuangShun);
        }
        if (Runs(PokerType.SanShun))
        {
            AddFamily(readings, values => analyze.GetAllThreeStraight(length, values, floor, PokerType.SanShun), static _ => PokerType.SanShun);
        }
        if (Runs(PokerType.FeiJi, PokerType.FeiJiChiBang))
        {
            // This enumeration takes no floor, so AddFamily applies it instead. The size sets the
            // type: eight cards (two triples, two singles) are FeiJi, ten (two triples, two pairs)
            // are FeiJiChiBang.
            AddFamily(readings, values => analyze.GetAllFeijiFull(length, values),
                reading => reading.Count % 4 != 0 ? PokerType.FeiJiChiBang : PokerType.FeiJi, floor);
        }
        if (Runs(PokerType.SanZhang, PokerType.SanDaiYi, PokerType.SanDaiEr))
        {
            // The family runs for three last types, but only the matching size survives. Against
            // SanDaiYi, readings of three or five cards become Error and are dropped; when
            // leading, all three sizes stay.
            AddFamily(readings, values => analyze.GetAllSanZhang(values, floor), reading => reading.Count switch
            {
                3 when Same(PokerType.SanZhang) => PokerType.SanZhang,
                4 when Same(PokerType.SanDaiYi) => PokerType.SanDaiYi,
                5 when Same(PokerType.SanDaiEr) => PokerType.SanDaiEr,
                _ => PokerType.Error,
            });
        }
        // Any other last type passes 0, because its card count says nothing about the size of a
        // four.
        int fourLength = lastType is PokerType.SiDaiEr or PokerType.ZhaDan or PokerType.SiDaiDui ? length : 0;
        // Called whatever the last type is, so a bomb reading can be offered against a straight or
        // a pair too.
        AddFours(readings, analyze, fourLength, floor, Same);
        return readings;
    }

    /// <summary>
    /// Appends one family's readings with their values. A reading typed Error is dropped with its value; with a
    /// <paramref name="above"/> floor only readings valued above it stay.
    /// </summary>
    private static void AddFamily(SwitchCardAndValue readings, Func<List<int>, List<List<int>>> enumerate,
        Func<List<int>, PokerType> typeOf, int above = -1)
    {
        var values = new List<int>();
        List<List<int>> found = enumerate(values);
        // The enumeration fills values alongside its result; stopping at the shorter list keeps
        // each reading with its own value.
        for (int i = 0; i < found.Count && i < values.Count; i++)
        {
            PokerType type = typeOf(found[i]);
            // The comparison is strict, so a reading equal to the floor is dropped. The default of
            // -1 lets values from 0 upwards through.
            if (type == PokerType.Error || values[i] <= above)
            {
                continue;
            }
            // The three Adds belong together: skipping one would shift every later reading against
            // its value and type.
            readings.afterSwitchPokes.Add(found[i]);
            readings.afterSwitchValues.Add(values[i]);
            readings.afterSwitchType.Add(type);
        }
    }

    /// <summary>Fours with two singles or two pairs in place; the last one-face bomb held back and appended last.</summary>
    private static void AddFours(SwitchCardAndValue readings, LZAnalyzePoker analyze, int length, int floor, Func<PokerType, bool> same)
    {
        var values = new List<int>();
        List<List<int>> found = analyze.GetAllBoom(length, values, floor);
        List<int>? bomb = null;
        int bombValue = 0;
        for (int i = 0; i < found.Count && i < values.Count; i++)
        {
            List<int> reading = found[i];
            int face = Face(reading[0]);
            // One face throughout means a bomb. Each new one replaces the one held, so only the
            // last found is kept, though each is logged.
            if (reading.TrueForAll(id => Face(id) == face))
            {
                bomb = reading;
                bombValue = values[i];
                LogFour(i, reading, values[i]);
                continue;
            }
            // Against a straight both size tests fail and only the bomb can remain; against
            // SiDaiEr only six-card readings pass; when leading, both six and eight do.
            PokerType type = reading.Count switch
            {
                6 when same(PokerType.SiDaiEr) => PokerType.SiDaiEr,
                8 when same(PokerType.SiDaiDui) => PokerType.SiDaiDui,
                _ => PokerType.Error,
            };
            if (type == PokerType.Error)
            {
                continue;
            }
            LogFour(i, reading, values[i]);
            readings.afterSwitchPokes.Add(reading);
            readings.afterSwitchValues.Add(values[i]);
            readings.afterSwitchType.Add(type);
        }
        if (bomb != null)
        {
            readings.afterSwitchPokes.Add(bomb);
            readings.afterSwitchValues.Add(bombValue);
            readings.afterSwitchType.Add(PokerType.ZhaDan);
        }
    }

    private static void LogFour(int index, List<int> reading, int value)
    {
        // Tested before the text is built, so no string work is done while logging is off.
        if (Debuger.EnableLog)
        {
            Debuger.Log("ZhaDan " + index + ":" + string.Concat(reading.Select(static id => "," + id)) + "\nValue is " + value);
        }
    }
}
