/*
 * Keeps the hand widgets in uiPokersList matched by position to the id lists the seat logic
 * supplies. AppendHandCard clones a card, wires it to the touch handlers of pokerManager and adds
 * it at the end, while Sort and RefreshtileHand relabel existing widgets instead of moving them.
 * ClearnAllHand returns the widgets to the pool. ShowLandlordPokers raises cards and starts the
 * timer that Update counts down.
 */
using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Foundation;
using DouDiZhu.GameScreen.Cards;

namespace DouDiZhu.GameScreen.Seats;

public sealed partial class UI_Player
{
    /// <summary>How long the hand takes to close up from one pile into its row.</summary>
    public const float HandCloseUp = 0.3f;

    public void ShowPokers(List<int> tilesHead)
    {
        // HandGrid comes first because its getter binds the fields, pokerManager among them. The
        // target spacing is also read before the grid is squeezed to zero, or the row would have
        // no height to return to.
        var grid = HandGrid;
        var target = new Vector2(pokerManager!.GetGridGroupSize(tilesHead.Count), grid.Spacing.Y);
        grid.Spacing = new Vector2(0f, 100f);
        foreach (var id in tilesHead)
        {
            AppendHandCard(id);
        }
        AppHostOrOwn.Tweens.To(grid, () => grid.Spacing, s => grid.Spacing = s, target, HandCloseUp);
        TableServices.Vibrate(2);
    }

    public void AddSendPokers(int pokerID)
    {
        Debuger.Log("加牌" + pokerID);
        AppendHandCard(pokerID);
    }

    public void SortTilesHand(List<int> pokers, Action action)
    {
        Debuger.Log("排序手牌");
        Sort(pokers);
        action?.Invoke();
    }

    /// <summary>
    /// Relabels up to the shorter of the two lists; surplus ids or widgets are left alone.
    /// </summary>
    public void Sort(List<int> pokers)
    {
        for (var i = 0; i < pokers.Count && i < uiPokersList.Count; i++)
        {
            uiPokersList[i].SetId(pokers[i]);
        }
    }

    /// <summary>
    /// Relabels the widgets at hand and appends the rest: with 17 widgets and 20 ids, 17 are
    /// relabelled and 3 added. A shorter id list removes no widget.
    /// </summary>
    public void RefreshtileHand(List<int> pokers)
    {
        TestHand.ShowCard("排序后的手牌", pokers);
        Debuger.Log("刷新手牌显示");
        for (var i = 0; i < pokers.Count; i++)
        {
            if (i < uiPokersList.Count)
            {
                uiPokersList[i].SetId(pokers[i]);
            }
            else
            {
                AddSendPokers(pokers[i]);
            }
        }
        if (Parts.IsDZ)
        {
            ShowDZTile();
        }
        pokerManager!.SetGridGroupSize(uiPokersList.Count);
    }

    public void ClearnAllHand()
    {
        var pool = AppHostOrOwn.Pool;
        foreach (var poker in uiPokersList)
        {
            pool.GiveBack(poker.GameObject);
        }
        uiPokersList.Clear();
    }

    public void UnlockPoker()
    {
        foreach (var poker in uiPokersList)
        {
            poker.SetIsCanSelect(true);
        }
    }

    /// <summary>Raises the landlord cards within the hand for a moment; they are not selected.</summary>
    public void ShowLandlordPokers(List<int> landlordPokers)
    {
        if (landlordPokers.Count == 0)
        {
            return;
        }
        // Works on a copy, so the caller's list keeps its order. Descending order matches the
        // hand, which lets one pass find them: hand 50, 40, 30, 20 with ids 20, 40 gives 40 at the
        // second card and 20 at the fourth. An id missing from the hand would hold the cursor and
        // hide the smaller ones.
        var ids = new List<int>(landlordPokers);
        ids.Sort((a, b) => b.CompareTo(a));
        uI_landlordPokers.Clear();
        var cursor = 0;
        foreach (var poker in uiPokersList)
        {
            if (cursor >= ids.Count)
            {
                break;
            }
            if (poker.GetID() == ids[cursor])
            {
                poker.SetPokerIsSelect(true);
                uI_landlordPokers.Add(poker);
                cursor++;
            }
        }
        timer = LandlordHighlight;
        isUpate = true;
    }

    /// <summary>
    /// The mark belongs to the last card alone, so this must run again whenever the end of the hand
    /// changes.
    /// </summary>
    public void ShowDZTile()
    {
        for (var i = 0; i < uiPokersList.Count; i++)
        {
            uiPokersList[i].SetDZActive(i == uiPokersList.Count - 1);
        }
    }

    private void AppendHandCard(int id)
    {
        var go = SetCloneObjectParent(playTilesHand!, UI_Poker.TemplatePath)
            ?? throw new InvalidOperationException("There is no hand-card template.");
        var poker = go.GetComponent<UI_Poker>()!;
        poker.SetId(id);
        uiPokersList.Add(poker);
        var root = pokerManager!;
        poker.OnUp = root.OnPokerUp;
        poker.OnDown = root.OnPokerDown;
        poker.OnEnter = root.OnPokerEnter;
        poker.OnExit = root.OnPokerExit;
    }
}
