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
        gameData.playerSelectPokers = [.. selectPokersIDList];
        var seat = uI_Player;
        if (seat != null)
        {
            CompleteSelection(seat.uiPokersList, seat.HintPoker, seat.SlideHintPoker);
            var plays = selectPokersIDList.Count == 0 || (seat.IsRightPokersType?.Invoke([.. selectPokersIDList]) ?? false);
            seat.PlayerCardIsGray(!plays);
        }
        PokerSelectOutGray();
    }

    public override void ShowAutoHintPokers(List<UI_Poker> handPokers, List<int> pokers) => ShowClickHintPokers(handPokers, pokers);
}
