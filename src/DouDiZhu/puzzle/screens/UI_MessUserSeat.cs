using System.Collections;
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tasks;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Match;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>
/// The user's seat "Bottom": the hand the user selects from and the play, pass and cannot-beat buttons of a turn.
/// The buttons hand the selection to the seat, which plays it only when it may be played.
/// </summary>
public sealed class UI_MessUserSeat : UI_MessSeat, IMessUserSeatView
{
    private const float PlayOffset = 220f;

    /// <summary>How long a hand that is one play stands raised before it plays itself.</summary>
    public const float WholeHandShowTime = 0.8f;

    private readonly List<UI_Poker> handCards = [];
    private UI_MessPokerRoot pokerRoot = null!;
    private SceneObject buttons = null!;
    private SceneObject btn_Play = null!;
    private SceneObject btn_Pass = null!;
    private SceneObject btn_CannotBeat = null!;

    /// <summary>The seat the buttons play for; set when the screen builds its seats.</summary>
    public UserMessPlayer? player;

    /// <summary>Runs when a turn of the user opens (a hint lasts one turn).</summary>
    public Action? turnStarted;

    /// <summary>Runs when the user has played cards (the help sign stops waiting).</summary>
    public Action? cardsPlayed;

    /// <summary>True while the play buttons show: it is the user's turn.</summary>
    public bool IsPlayerOperation => buttons.ActiveSelf;

    /// <summary>Ids of the hand on show, in row order.</summary>
    public IReadOnlyList<int> HandIds => handCards.ConvertAll(static card => card.GetID());

    /// <summary>Ids of the raised cards.</summary>
    public IReadOnlyList<int> SelectedIds => pokerRoot.selectPokersIDList;

    /// <summary>The hand's card views in row order, for the hand's touch handler.</summary>
    internal List<UI_Poker> HandCards => handCards;

    protected override void Awake()
    {
        base.Awake();
        pokerRoot = FindChild("PlayerPoker")!.GetComponent<UI_MessPokerRoot>()!;
        buttons = FindChild("Buttons")!;
        btn_Play = FindChild("Buttons/Btn_Play")!;
        btn_Pass = FindChild("Buttons/Btn_Pass")!;
        btn_CannotBeat = FindChild("Buttons/Btn_CannotBeat")!;
        AddListenerOnClick(btn_Play, _ => OnBtnPlayClick());
        AddListenerOnClick(btn_Pass, _ => player?.TryPass());
        AddListenerOnClick(btn_CannotBeat, _ => player?.TryPass());
        AddListenerOnClick(FindChild("Head")!, _ => uIMgr.Open<IProfileScreen>());
    }

    public void ShowPlayButtons(bool isLead, bool mustPass)
    {
        turnStarted?.Invoke();
        SetActive(buttons, true);
        PlayerCardIsGray(false);
        SetActive(btn_Play, !mustPass);
        // Alone when leading, the play button stands in the middle; beside the pass button when following.
        SetRectPosition(btn_Play, new Vector2(isLead ? 0f : PlayOffset, 0f));
        SetActive(btn_Pass, !isLead && !mustPass);
        SetActive(btn_CannotBeat, mustPass);
    }

    public void HidePlayButtons() => SetActive(buttons, false);

    /// <summary>The play button in its grey look while the raised cards cannot be played.</summary>
    public void PlayerCardIsGray(bool isGray)
    {
        if (isGray)
        {
            SetImageGray(btn_Play);
        }
        else
        {
            SetImageDefault(btn_Play);
        }
    }

    public void PlayWholeHand(Func<bool> play)
    {
        MessPopUps.Game(uIMgr).CloseAllPopUpToResult();
        HidePlayButtons();
        pokerRoot.RemoveAllSelectPoker();
        foreach (var card in handCards)
        {
            card.SetPokerIsSelect(true);
            card.SetIsCanSelect(false);
        }
        StartTask(PlayWholeHandLater(play));
    }

    private IEnumerator PlayWholeHandLater(Func<bool> play)
    {
        yield return Wait.Seconds(WholeHandShowTime);
        pokerRoot.selectPokersList.AddRange(handCards);
        pokerRoot.selectPokersIDList.AddRange(HandIds);
        if (play())
        {
            cardsPlayed?.Invoke();
        }
    }

    /// <summary>Raises exactly <paramref name="ids"/> as the selection.</summary>
    public void ShowHintPoker(List<int> ids) => pokerRoot.ShowAutoHintPokers(handCards, ids);

    public override void SendPokers(List<int> hand, Action finish)
    {
        ClearHand();
        var row = RectTransform.Of(pokerRoot.GameObject);
        foreach (var id in hand)
        {
            var go = SetCloneObjectParent(row.GameObject, UI_Poker.TemplatePath)
                ?? throw new InvalidOperationException("There is no hand-card template.");
            var card = go.GetComponent<UI_Poker>()!;
            card.SetId(id);
            card.SetIsCanSelect(true);
            card.OnUp = pokerRoot.OnPokerUp;
            card.OnDown = pokerRoot.OnPokerDown;
            card.OnEnter = pokerRoot.OnPokerEnter;
            card.OnExit = pokerRoot.OnPokerExit;
            handCards.Add(card);
        }
        var grid = pokerRoot.Grid;
        var target = new Vector2(pokerRoot.GetGridGroupSize(hand.Count), grid.Spacing.Y);
        grid.Spacing = new Vector2(0f, grid.Spacing.Y);
        AppHostOrOwn.Tweens.To(grid, () => grid.Spacing, s => grid.Spacing = s, target, DealTime).OnComplete(finish);
    }

    public override void RemoveFromHand(List<int> cards)
    {
        pokerRoot.RemoveAllSelectPoker();
        for (var i = handCards.Count - 1; i >= 0; i--)
        {
            if (cards.Contains(handCards[i].GetID()))
            {
                AppHostOrOwn.Pool.GiveBack(handCards[i].GameObject);
                handCards.RemoveAt(i);
            }
        }
        pokerRoot.SetGridGroupSize(handCards.Count, pokerRoot.Grid);
    }

    public override void ClearnAllDisPlayPoker()
    {
        base.ClearnAllDisPlayPoker();
        HidePlayButtons();
        ClearHand();
    }

    private void OnBtnPlayClick()
    {
        if (player == null)
        {
            return;
        }
        if (player.TryPlay([.. pokerRoot.selectPokersIDList]))
        {
            cardsPlayed?.Invoke();
        }
        else
        {
            pokerRoot.RemoveAllSelectPoker();
        }
    }

    private void ClearHand()
    {
        pokerRoot.RemoveAllSelectPoker();
        foreach (var card in handCards)
        {
            AppHostOrOwn.Pool.GiveBack(card.GameObject);
        }
        handCards.Clear();
    }
}
