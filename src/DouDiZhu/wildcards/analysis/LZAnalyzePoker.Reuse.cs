using DouDiZhu.App.Data;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// Set once the analyser is lent for decisions (<see cref="Forget"/>): each split then refills its group lists and
    /// reuses the groups of the last one, so whoever reads a split copies what it keeps before splitting again.
    /// </summary>
    private bool reusesGroups;

    /// <summary>Groups of earlier splits, cleared, for the next split of this analyser to fill.</summary>
    private readonly Stack<List<int>> spareGroups = new();

    /// <summary>The mode read when no seat says which one runs.</summary>
    private static readonly Func<GameModel> DataMode = static () => GameData.Instance._gameModel;

    /// <summary>Forgets the hand, the split, the profile and the mode, so a reused analyser reads as a new one.</summary>
    public void Forget()
    {
        reusesGroups = true;
        handPokers.Clear();
        laizi.ForEach(static wild => wild.Clear());
        RecycleGroups();
        countNowPokes.ForEach(static cards => cards.Clear());
        Array.Clear(countPokes);
        (countlaizi, pokerTwo, wang, handCount) = (0, 0, 0, 0);
        Profile = LeadProfile.Default;
        RunningMode = DataMode;
    }

    /// <summary>Empties the seven group lists, keeping their groups for the next split.</summary>
    private void RecycleGroups()
    {
        Recycle(zhadan);
        Recycle(sanshun);
        Recycle(shuangshun);
        Recycle(sanzhang);
        Recycle(danshun);
        Recycle(duipai);
        Recycle(danpai);
    }

    private void Recycle(List<List<int>> groups)
    {
        foreach (List<int> group in groups)
        {
            // An emptied group is one already kept (a group listed twice) or one not worth keeping.
            if (group.Count > 0)
            {
                group.Clear();
                spareGroups.Push(group);
            }
        }
        groups.Clear();
    }

    /// <summary>An empty group, a spare one when a lent analyser has split before.</summary>
    private List<int> NewGroup(int capacity = 4) =>
        spareGroups.TryPop(out List<int>? group) ? group : new List<int>(capacity);
}
