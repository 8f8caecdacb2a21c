using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.GameScreen.Seats;

namespace DouDiZhu.GameScreen.Hand;

/// <summary>
/// The hand root of the table modes: on release a tap asks the seat to complete the raised cards into a play, a
/// slide asks for the best play among the slid-over cards, and the play button follows whether the selection plays.
/// </summary>
public sealed class UI_Player_PokerRoot : UI_Player_PokerRootBase
{
    public const int DealtCards = 17;

    /// <summary>The human seat view; it stores itself here when it is created.</summary>
    public UI_Player? uI_Player;

    private GridLayoutGroup? playerSendEffectGroup;
    private SceneObject? huoEffectRectTransform;

    protected override void Awake()
    {
        var parent = GameObject.Parent ?? throw new InvalidOperationException("The hand root needs its siblings.");
        playerSendEffectGroup = parent.Find("PlayerSendEffect")?.GetComponent<GridLayoutGroup>();
        huoEffectRectTransform = parent.Find("HuoEffect/PokerHuo");
        SetActive(huoEffectRectTransform, false);
        InitPlayerPokerSendEffect();
    }

    public void SetGridGroupSize(int count) => SetGridGroupSize(count, Grid);

    /// <summary>The deal row's spacing for a full hand, as on creation.</summary>
    public void InitPlayerPokerSendEffect()
    {
        if (playerSendEffectGroup != null)
        {
            SetGridGroupSize(DealtCards, playerSendEffectGroup);
        }
    }

    /// <summary>The bomb flame; the table shows none.</summary>
    public void OpneBoomHuoEffect()
    {
    }

    public override void ClearnEffect() => SetActive(huoEffectRectTransform, false);

    public override void OnPokerUp(UI_Poker poker)
    {
        PokerSelectUp();
        var touched = selectGrayPokers.Count;
        gameData.playerSelectPokers = [.. selectPokersIDList];
        var seat = uI_Player;
        if (touched <= 1)
        {
            if (selectPokersList.Count is >= 1 and <= 3 && isSelectPokering && seat?.HintPoker != null)
            {
                var result = seat.HintPoker([.. selectPokersIDList]);
                if (result is { Count: > 0 })
                {
                    PokerSelectDown();
                    selectPokersList.Clear();
                    selectPokersIDList.Clear();
                    ShowAutoHintPokers(seat.uiPokersList, result);
                    gameData.playerSelectPokers.Clear();
                }
            }
        }
        else if (selectPokersList.Count >= 3 && seat?.SlideHintPoker != null)
        {
            var result = seat.SlideHintPoker([.. selectPokersIDList]);
            if (result is { Count: > 0 })
            {
                ShowAutoSlideHintPokers(selectPokersList, result);
            }
        }
        if (seat != null)
        {
            var plays = selectPokersIDList.Count == 0 || (seat.IsRightPokersType?.Invoke([.. selectPokersIDList]) ?? false);
            seat.PlayerCardIsGray(!plays);
        }
        PokerSelectOutGray();
    }

    public override void ShowAutoHintPokers(List<UI_Poker> handPokers, List<int> pokers)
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
        App.Debuger.Log("滑动去掉 " + dropped.Count);
        gameData.playerSelectPokers.Clear();
    }
}
