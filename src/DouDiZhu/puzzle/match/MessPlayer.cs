using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;

namespace DouDiZhu.Puzzle.Match;

/// <summary>
/// A seat of a puzzle game: seat 0 the user, seat 1 the computer. The match and turn states drive it through these
/// operations; the seat shows itself through its view and hands its move back through the callback it was given.
/// </summary>
public abstract class MessPlayer(IMessSeatView view)
{
    public PlayerInfo playerInfo = new();
    public GameTable? gameTable;
    public IGameRule? gameRule;
    public PlayerInfo[] playerInfoArray = [];
    public IMessPlayerMustOutCard? messPlayerMustOutCard;
    public IMessPlayerPlayCards? messPlayerPlayCards;
    public bool isOneselfOutCards;

    /// <summary>Called when the seat's deal animation ends; set on seat 0 by the deal state.</summary>
    public Action? SendPokerFinish;

    protected IMessSeatView View { get; } = view ?? throw new ArgumentNullException(nameof(view));

    /// <summary>Gives the seat its record, the table, the rule and every seat's record.</summary>
    public void SetMatch(PlayerInfo info, GameTable table, IGameRule rule, PlayerInfo[] infos)
    {
        playerInfo = info;
        gameTable = table;
        gameRule = rule;
        playerInfoArray = infos;
    }

    public Vector2 GetEffectPos() => View.EffectPos;

    public Vector2 GetHeadPos() => View.HeadPos;

    public void InitMessPlayer() => View.Init();

    public virtual void GameStart() => View.GameStart();

    /// <summary>Deals the seat's hand with its animation; an empty hand has nothing to animate and ends at once.</summary>
    public void SendPokers()
    {
        if (playerInfo.tilesHand.Count == 0)
        {
            SendPokerFinish?.Invoke();
            return;
        }
        View.SendPokers(new List<int>(playerInfo.tilesHand), () => SendPokerFinish?.Invoke());
    }

    public abstract void MustOutCard(IMessPlayerMustOutCard mustOutCard);

    public abstract void PlayCards(IMessPlayerPlayCards playCards);

    /// <summary>Starts preparing the seat's next move, at the start of its think pause.</summary>
    public abstract void GetNextOutPokers();

    public void DisPlayOutCards(List<int> outcards) => View.DisPlayOutCards(new List<int>(outcards));

    public void DestroyOutCards() => View.DestroyOutCards();

    public void ClearnAllDisPlayPoker() => View.ClearnAllDisPlayPoker();

    public void ShowThinkDeeply(bool isActive) => View.ShowThinkDeeply(isActive);

    public void ShowBubble(bool isActive) => View.ShowBubble(isActive);

    public void ShowWarrning(bool isActive) => View.ShowWarrning(isActive);

    public void ShowHeadKaiXin() => View.ShowFace(2);

    public void ShowHeadKu() => View.ShowFace(3);

    public void ShowResultFace(bool isWin, Action finish) => View.ShowResultFace(isWin, finish);
}
