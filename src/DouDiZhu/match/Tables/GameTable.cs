using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Players;

namespace DouDiZhu.Match.Tables;

/// <summary>
/// One match's table: deck, landlord cards, bids, stake, last play, spring flags, card counter, wild faces, share and
/// upload records; and the base of the per-mode dealers. -1 means none in the seat, bid, type and face fields.
/// </summary>
public abstract partial class GameTable : IPlayerTable
{
    public readonly List<List<int>> cardPowerValue = BuildCardPowerValue();
    public readonly List<List<int>> cardPowerLessCardValue = BuildCardPowerLessCardValue();
    public readonly List<float> remaindCoefficient = BuildRemaindCoefficient();

    /// <summary>Face names by face value - 3, for log text.</summary>
    public readonly List<string> pokesSwitchToFace = new()
    {
        "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A", "2", "小王", "大王",
    };

    public ShareInfo shareInfo = new();
    public DisCardsInfo disCardsInfo = new();
    public DetailGameInfo detailGameInfo = new();

    /// <summary>NoShuffle: every card played in this match, then the cards left in the hands; the next deck.</summary>
    public List<int> allDisCards = new();

    public ITableGameData? gameData;
    public int betNum;
    public int lowestMark;
    public List<int> pokerList = new();
    public List<int> landlordsPokers = new();

    /// <summary>The card counter: 15 counts by face value - 3.</summary>
    public List<int> noADPokers = new();

    public List<int> tianLZPokers = new();
    public List<int> diLZPokers = new();
    public int lzTian = -1;
    public int lzDi = -1;
    public int dzID = -1;
    public int callDZLowestMark = -1;
    public int callDZMaxMarkID = -1;
    public int currentInquiryPlayer = -1;
    public List<List<int>> messDisCardInfo = new();
    public int bombNum;
    public int springNum;
    public int winerID;
    public int playerIntegral;
    public int playerGold;
    public int practicalIntegral;
    public bool isDoubleAward;
    public GameModel _gameModel;
    public bool isSpringLandlord = true;
    public bool isSpringFamer = true;
    public int landlordOutCardNum;
    public int nextID = -1;

    /// <summary>Dealers only: the protected ids of seat 0's prepared hand, which the buff swaps never move.</summary>
    public List<int> filtrationHandPoker = new();

    /// <summary>Dealers only: the three prepared hands of a buff deal, by seat.</summary>
    public List<List<int>> playerTilesHand = new();

    /// <summary>The game's random source; every shuffle and draw of the table comes from it.</summary>
    protected readonly IRandomSource random;

    protected GameTable()
        : this(MatchRuntime.Random)
    {
    }

    protected GameTable(IRandomSource random) => this.random = random;

    DisCardsInfo IPlayerTable.disCardsInfo => disCardsInfo;

    GameModel IPlayerTable.gameModel => _gameModel;

    int IPlayerTable.landlordOutCardNum => landlordOutCardNum;

    /// <summary>Prepares the table for a new match (or a deal-again redeal) of the given mode.</summary>
    public void Init(GameModel gameModel) => Init(gameModel, MatchRuntime.GameData);

    public void Init(GameModel gameModel, ITableGameData data)
    {
        disCardsInfo = new DisCardsInfo();
        shareInfo = new ShareInfo();
        detailGameInfo = new DetailGameInfo();
        _gameModel = gameModel;
        pokerList.Clear();
        landlordsPokers.Clear();
        allDisCards.Clear();
        lzTian = -1;
        lzDi = -1;
        callDZLowestMark = -1;
        callDZMaxMarkID = -1;
        currentInquiryPlayer = -1;
        betNum = 1;
        lowestMark = 0;
        bombNum = 0;
        springNum = 0;
        gameData = data;
        isSpringLandlord = true;
        isSpringFamer = true;
        landlordOutCardNum = 0;
        nextID = -1;
        dzID = -1;
        messDisCardInfo.Clear();
        InitTable();
    }

    /// <summary>The data holder taken at <see cref="Init(GameModel)"/>.</summary>
    protected ITableGameData Data =>
        gameData ?? throw new InvalidOperationException("The table is used before Init.");

    public abstract void InitTable();

    /// <summary>Builds the match deck into <see cref="pokerList"/> and the landlord cards into <see cref="landlordsPokers"/>.</summary>
    public abstract void CreatePoker(bool isNeedBomb);

    /// <summary>Fills each seat's hand from the deck.</summary>
    public abstract void Deal(GameInfo gameInfo);

    /// <summary>The good-cards shuffle by stacks (Classics only).</summary>
    public virtual void ShuffleGoodPokes(bool isNeedBomb, List<int> poker) => throw new NotImplementedException();

    /// <summary>One pick of a card from a stack into a hand (Classics only).</summary>
    public virtual void SelectPokeAdd(ref List<int> poker, ref List<int> waitPoker) => throw new NotImplementedException();

    /// <summary>Commits the seat computed by <see cref="OnlyGetNextGamePlayerID"/>.</summary>
    public virtual int SaveNextGamePlayer()
    {
        currentInquiryPlayer = nextID;
        return currentInquiryPlayer;
    }

    /// <summary>The seat after the current one, without committing it.</summary>
    public virtual int OnlyGetNextGamePlayerID()
    {
        nextID = (currentInquiryPlayer + 1) % 3;
        return nextID;
    }

    public void ClearnTableInfo()
    {
        landlordsPokers.Clear();
        pokerList.Clear();
        noADPokers.Clear();
    }

    /// <summary>Clears the last play for a free lead; the landlord and the seat that played stay known.</summary>
    public void ClearnDisCardInfo()
    {
        disCardsInfo.afterSwitchValues = -1;
        disCardsInfo.disCardPokerType = PokerType.None;
        disCardsInfo.disCards.Clear();
        disCardsInfo.disCardsFaceValue.Clear();
    }

    public void SetCallDZMark(int id, int mark)
    {
        Debuger.LogFormat("玩家{0},叫分{1}", id, mark);
        if (mark > callDZLowestMark)
        {
            callDZLowestMark = mark;
            callDZMaxMarkID = id;
            betNum = 1;
        }
    }

    /// <summary>The next bidder, or -1 when the bidding has come back to the seat that opened it.</summary>
    public int NextCallDZPlayer(int currentPlayer)
    {
        var next = (currentPlayer + 1) % 3;
        return next == currentInquiryPlayer ? -1 : next;
    }

    public void SaveDisCardList(List<int> disPokers, PokerType pokerType, int disCardPlayerID, int afterSwitchValues)
    {
        disCardsInfo.afterSwitchValues = afterSwitchValues;
        disCardsInfo.disCardPokerType = pokerType;
        disCardsInfo.disCards = new List<int>(disPokers);
        disCardsInfo.disCardPlayerID = disCardPlayerID;
        disCardsInfo.disCardsFaceValue = disPokers.Select(PokerTools.IdToFaceValue).ToList();
        if (_gameModel == GameModel.NoShuffle)
        {
            allDisCards.AddRange(disPokers);
        }
        else if (_gameModel == GameModel.Mess)
        {
            messDisCardInfo.Add(new List<int>(disPokers));
        }
    }

    /// <summary>A pass in the puzzle mode's play record; no effect in other modes.</summary>
    public void SaveDisCardList()
    {
        if (_gameModel == GameModel.Mess)
        {
            messDisCardInfo.Add(new List<int>());
        }
    }

    /// <summary>NoShuffle: a hand's leftover cards join the next deck.</summary>
    public void GameOverSaveDisCards(List<int> disCards)
    {
        if (_gameModel == GameModel.NoShuffle && disCards.Count > 0)
        {
            allDisCards.AddRange(disCards);
        }
    }

    /// <summary>NoShuffle: this match's cards become the held and stored deck of the next match.</summary>
    public void SaveDisCardsData()
    {
        if (_gameModel != GameModel.NoShuffle)
        {
            return;
        }
        var store = Data.GameTableData;
        store.noShuffle.Clear();
        store.noShuffle.AddRange(allDisCards);
        store.SaveNoShuffleData(store.noShuffle);
    }

    public void FamerOutCard() => isSpringLandlord = false;

    public void LandlordOutCard()
    {
        landlordOutCardNum += 1;
        if (landlordOutCardNum >= 2)
        {
            isSpringFamer = false;
        }
    }

    /// <summary>Starts the card counter from the two computer hands and the landlord cards.</summary>
    public List<int> TablePokerToNoAD(List<int> aiHand01, List<int> aiHand02)
    {
        var counts = new List<int>(new int[15]);
        foreach (var id in aiHand01.Concat(aiHand02).Concat(landlordsPokers))
        {
            counts[PokerTools.IdToFaceValue(id) - 3]++;
        }
        noADPokers = counts;
        return noADPokers;
    }

    /// <summary>Takes played cards off the counter; a card removed twice lets its count go negative.</summary>
    public List<int> NoADRemove(List<int> disCards)
    {
        foreach (var id in disCards)
        {
            noADPokers[PokerTools.IdToFaceValue(id) - 3]--;
        }
        return noADPokers;
    }

    public List<int> GetRandomLZ(LZModel lZModel) => lZModel switch
    {
        LZModel.TianLZ => tianLZPokers,
        LZModel.DiLZ => diLZPokers,
        _ => new List<int>(),
    };
}
