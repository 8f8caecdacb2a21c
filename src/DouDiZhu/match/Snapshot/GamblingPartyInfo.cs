using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;

namespace DouDiZhu.Match.Snapshot;

/// <summary>The snapshot of an unfinished match. Member names and their order are the stored JSON form.</summary>
public sealed class GamblingPartyInfo
{
    public GameModel _gameModel;
    public GameSessionState _GameSession;
    public DisCardsInfo disCardsInfo = new();
    public DetailGameInfo detailGameInfo = new();
    public ShareInfo shareInfo = new();
    public List<int> pokerList = new();
    public List<int> landlordsPokers = new();
    public List<int> noADPokers = new();

    /// <summary>The card counter's counts as the screen showed them.</summary>
    public List<int> noADData = new();

    public int lzTian;
    public int lzDi;
    public int callDZLowestMark;
    public int callDZMaxMarkID;
    public int currentInquiryPlayer;
    public int betNum;
    public int lowestMark;
    public bool isSpringLandlord;
    public bool isSpringFamer;
    public int landlordOutCardNum;
    public int dzID;
    public PlayerInfo?[] playerInfos = new PlayerInfo?[3];
}
