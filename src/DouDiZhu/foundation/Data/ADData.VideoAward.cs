using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Foundation.Data;

public sealed partial class ADData
{
    /// <summary>Awards in one sequence; a new sequence is made when the position comes round to 0.</summary>
    public const int VideoAwardCount = 50;

    /// <summary>Position in the award sequence, 0 to 49.</summary>
    public int VideoAwardNum
    {
        get => GetIntData(DataCfg.VideoAwardNum);
        set => SaveIntData(DataCfg.VideoAwardNum, value);
    }

    /// <summary>The award sequence; empty until the first award.</summary>
    public List<int> VideoAwardData
    {
        get => ReadJson<List<int>>(DataCfg.VideoAwardDataKey, static () => []);
        set => SaveStringData(DataCfg.VideoAwardDataKey, ToJson(value));
    }

    /// <summary>The gold of the next free video.</summary>
    public int GetCurrentVideoAward()
    {
        var at = VideoAwardNum;
        var awards = VideoAwardData;
        if (at % VideoAwardCount == 0 || awards.Count != VideoAwardCount)
        {
            at = 0;
            awards = CreateVideoAwardList();
            VideoAwardData = awards;
        }
        VideoAwardNum = (at + 1) % VideoAwardCount;
        return awards[at];
    }

    /// <summary>
    /// 50 awards of about 5,000 gold in all: two large ones at random places in 20-29 and 30-39, the rest drawn, and
    /// the first three swapped with three mid-sized ones (91 to 199) so that a new player meets those first.
    /// </summary>
    public List<int> CreateVideoAwardList()
    {
        var random = Services.Random;
        int a = random.Range(200, 350), b = random.Range(20, 30), c = random.Range(350, 500), d = random.Range(30, 40);
        int money = 5000 - a - c;
        int count = VideoAwardCount;
        var awards = new List<int>(VideoAwardCount);
        var candidates = new List<int>();
        for (var i = 0; i < VideoAwardCount; i++)
        {
            int value;
            if (i == b)
            {
                value = a;
            }
            else if (i == d)
            {
                value = c;
            }
            else
            {
                value = DropsCoin(money, count);
                money -= value;
                if (value >= 1)
                {
                    count--;
                }
            }
            awards.Add(value);
            if (value is >= 91 and <= 199)
            {
                candidates.Add(i);
            }
        }
        // With fewer than three mid-sized awards only those that exist are moved to the front.
        for (var j = 0; j < 3 && candidates.Count > 0; j++)
        {
            var pick = random.Range(0, candidates.Count);
            var position = candidates[pick];
            candidates.RemoveAt(pick);
            (awards[j], awards[position]) = (awards[position], awards[j]);
        }
        return awards;
    }

    private int DropsCoin(int money, int count)
    {
        if (money <= 0)
        {
            return 0;
        }
        if (count == 1)
        {
            return money;
        }
        var r = Services.Random.Value() * 2 * (money / count);
        var least = 51 + Services.Random.Range(0, 3);
        return Math.Max((int)r, least);
    }
}
