using System.Numerics;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Hand;

/// <summary>
/// The hand root: turns finger down, drag-over and release on the cards into a touched set (tinted) and a selection
/// (raised), keeps the selection's ids for the play button, and computes the spacing of the hand row.
/// </summary>
public abstract class UI_Player_PokerRootBase : UIBase
{
    /// <summary>Widest step between two hand cards, canvas units.</summary>
    public const float MaxSpacing = 70f;

    /// <summary>How long the finger may stay off the cards before the touch is dropped.</summary>
    public const float OffRowCancel = 0.1f;

    private bool isUpdate;
    private float timer;

    public readonly List<UI_Poker> selectGrayPokers = [];
    public readonly List<UI_Poker> selectPokersList = [];
    public readonly List<int> selectPokersIDList = [];
    protected GridLayoutGroup? gridLayoutGroup;
    protected bool isOnMouseDown;
    protected bool isSelectPokering;

    public GridLayoutGroup Grid => gridLayoutGroup ??= GameObject.GetComponent<GridLayoutGroup>()
        ?? throw new InvalidOperationException("The hand root needs a grid layout.");

    /// <summary>
    /// The horizontal spacing for a row of <paramref name="count"/> cards: min(70, (W / 1.1 - m) / count), W the
    /// canvas width and m 150 on the tall-phone shape, 100 on the others; 0 cards give 70.
    /// </summary>
    public float GetGridGroupSize(int count) => Spacing(uIMgr.width, DataCfg.platformType, count);

    /// <summary>The arithmetic of <see cref="GetGridGroupSize"/>, for any canvas width and shape.</summary>
    public static float Spacing(float canvasWidth, Adaptive.PlatformType shape, int count)
    {
        if (count <= 0)
        {
            return MaxSpacing;
        }
        var margin = shape == Adaptive.PlatformType.iphoneX ? 150f : 100f;
        return MathF.Min(MaxSpacing, ((canvasWidth / 1.1f) - margin) / count);
    }

    public void SetGridGroupSize(int count, GridLayoutGroup grid) => grid.Spacing = new Vector2(GetGridGroupSize(count), grid.Spacing.Y);

    public abstract void OnPokerUp(UI_Poker poker);

    public abstract void ShowAutoHintPokers(List<UI_Poker> handPokers, List<int> pokers);

    public abstract void ClearnEffect();

    public void OnPokerDown(UI_Poker poker)
    {
        isOnMouseDown = true;
        if (!selectGrayPokers.Contains(poker))
        {
            poker.SetPokerIsGray(true);
            selectGrayPokers.Add(poker);
        }
    }

    public void OnPokerEnter(UI_Poker poker)
    {
        if (!isOnMouseDown)
        {
            return;
        }
        isUpdate = false;
        if (!poker.IsGray)
        {
            poker.SetPokerIsGray(true);
            selectGrayPokers.Add(poker);
            return;
        }
        // The finger came back: the card it left and the card it re-entered both drop out of the touch.
        poker.SetPokerIsGray(false);
        if (selectGrayPokers.Count > 0)
        {
            var last = selectGrayPokers[^1];
            last.SetPokerIsGray(false);
            selectGrayPokers.RemoveAt(selectGrayPokers.Count - 1);
        }
        selectGrayPokers.Remove(poker);
    }

    public void OnPokerExit(UI_Poker poker)
    {
        if (!isOnMouseDown)
        {
            return;
        }
        isUpdate = true;
        timer = 0f;
    }

    protected override bool IsAnimating => isUpdate;

    protected override void Update()
    {
        if (!isUpdate)
        {
            return;
        }
        timer += RunningHost.Time.DeltaTime;
        if (timer >= OffRowCancel)
        {
            isUpdate = false;
            PokerSelectOutGray();
        }
    }

    /// <summary>The toggle of a release: each touched card rises if it was down and drops if it was up.</summary>
    public void PokerSelectUp()
    {
        foreach (var poker in selectGrayPokers)
        {
            var raise = !poker.IsSelectState;
            poker.SetPokerIsSelect(raise);
            if (raise)
            {
                selectPokersList.Add(poker);
                selectPokersIDList.Add(poker.GetID());
            }
            else
            {
                selectPokersList.Remove(poker);
                selectPokersIDList.Remove(poker.GetID());
            }
            isSelectPokering = raise;
        }
        isOnMouseDown = false;
    }

    public void PokerSelectDown()
    {
        foreach (var poker in selectGrayPokers)
        {
            poker.SetPokerIsSelect(false);
        }
    }

    public void PokerSelectOutGray()
    {
        foreach (var poker in selectGrayPokers)
        {
            if (!poker.IsDestroyed)
            {
                poker.SetPokerIsGray(false);
            }
        }
        selectGrayPokers.Clear();
    }

    public void RemoveAllSelectPoker()
    {
        foreach (var poker in selectPokersList)
        {
            poker.SetPokerIsSelect(false);
        }
        selectPokersList.Clear();
        selectPokersIDList.Clear();
        gameData.playerSelectPokers.Clear();
    }

    public static List<int> PokerToID(List<UI_Poker> pokers) => pokers.ConvertAll(p => p.GetID());

    /// <summary>
    /// After the toggle of a release: a tap that raised the first, second or third raised card asks
    /// <paramref name="tapCompletion"/> for the play those cards complete to and raises that play instead; a slide that
    /// leaves three or more raised asks <paramref name="slideCompletion"/> for the play among them and keeps only its cards.
    /// </summary>
    protected void CompleteSelection(List<UI_Poker> hand, Func<List<int>, List<int>>? tapCompletion,
        Func<List<int>, List<int>>? slideCompletion)
    {
        if (selectGrayPokers.Count <= 1)
        {
            if (selectPokersList.Count is >= 1 and <= 3 && isSelectPokering
                && tapCompletion?.Invoke([.. selectPokersIDList]) is { Count: > 0 } completion)
            {
                PokerSelectDown();
                selectPokersList.Clear();
                selectPokersIDList.Clear();
                ShowClickHintPokers(hand, completion);
            }
        }
        else if (selectPokersList.Count >= 3 && slideCompletion?.Invoke([.. selectPokersIDList]) is { Count: > 0 } best)
        {
            ShowAutoSlideHintPokers(selectPokersList, best);
        }
    }

    /// <summary>
    /// Raises <paramref name="pokers"/> (ids in hand order) in one pass over the hand, lowering every other card passed;
    /// the cards after the last one found keep their state.
    /// </summary>
    public void ShowClickHintPokers(List<UI_Poker> handPokers, List<int> pokers)
    {
        var cursor = 0;
        foreach (var poker in handPokers)
        {
            if (cursor >= pokers.Count)
            {
                break;
            }
            if (poker.GetID() == pokers[cursor])
            {
                poker.SetPokerIsSelect(true);
                selectPokersList.Add(poker);
                selectPokersIDList.Add(poker.GetID());
                cursor++;
            }
            else
            {
                poker.SetPokerIsSelect(false);
            }
        }
        gameData.playerSelectPokers.Clear();
    }

    /// <summary>Narrows a slide to the cards of the play found among them; it never raises a card that was not slid over.</summary>
    public void ShowAutoSlideHintPokers(List<UI_Poker> handPokers, List<int> pokers)
    {
        selectPokersIDList.Clear();
        var dropped = new List<UI_Poker>();
        foreach (var poker in handPokers)
        {
            if (pokers.Contains(poker.GetID()))
            {
                poker.SetPokerIsSelect(true);
                selectPokersIDList.Add(poker.GetID());
            }
            else
            {
                poker.SetPokerIsSelect(false);
                dropped.Add(poker);
            }
        }
        foreach (var poker in dropped)
        {
            handPokers.Remove(poker);
        }
        Foundation.Debuger.Log("滑动去掉 " + dropped.Count);
        gameData.playerSelectPokers.Clear();
    }
}
