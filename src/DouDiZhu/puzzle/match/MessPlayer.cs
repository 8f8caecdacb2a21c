using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;

namespace DouDiZhu.Puzzle;

/// <summary>
/// A seat of a puzzle game: seat 0 the user, seat 1 the computer. The match and turn states drive it through these
/// operations; the seat hands its move back through the callback it was given, once.
/// </summary>
public abstract class MessPlayer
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

    /// <summary>Gives the seat its record, the table, the rule and every seat's record.</summary>
    public void SetMatch(PlayerInfo info, GameTable table, IGameRule rule, PlayerInfo[] infos)
    {
        playerInfo = info;
        gameTable = table;
        gameRule = rule;
        playerInfoArray = infos;
    }

    public abstract Vector2 GetEffectPos();

    public abstract Vector2 GetHeadPos();

    public abstract void InitMessPlayer();

    public abstract void GameStart();

    public abstract void SendPokers();

    public abstract void MustOutCard(IMessPlayerMustOutCard mustOutCard);

    public abstract void PlayCards(IMessPlayerPlayCards playCards);

    public abstract void DisPlayOutCards(List<int> outcards);

    public abstract void DestroyOutCards();

    public abstract void ShowThinkDeeply(bool isActive);

    public abstract void ShowBubble(bool isActive);

    public abstract void ShowWarrning(bool isActive);

    public abstract void ClearnAllPoker();

    public abstract void ClearnAllDisPlayPoker();

    public abstract void GetNextOutPokers();

    public abstract void ShowHeadKaiXin();

    public abstract void ShowHeadKu();

    public abstract void ShowResultFace(bool isWin, Action finish);
}
