using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Players;

/// <summary>
/// The record of one seat, shared by the table, the seat objects and the seat views. The match snapshot stores
/// these members under their own names in this order, so names and order are part of a stored form.
/// </summary>
public sealed class PlayerInfo : IPlayerInfo
{
    public HeadSex headSex;

    /// <summary>The bid in this deal: -1 not asked yet, 0 no bid, 1 to 3 points.</summary>
    public int callDZMark;

    public int id;

    public List<int> tilesHand = new();

    /// <summary>The seat's play in the current trick as it lies on the table; empty while thinking or after a pass.</summary>
    public List<int> disCardPoker = new();

    public List<int> lzPokers = new();

    public bool isPass;

    public bool isLandlord;

    /// <summary>Type of the last play this seat beat (-1 when it led or passed).</summary>
    public PokerType tubePokerType = PokerType.None;

    /// <summary>Cards of the last play on which this seat passed.</summary>
    public List<int> noTubePokerList = new();

    public PokerType noTubePokerType = PokerType.None;

    int IPlayerInfo.id => id;

    List<int> IPlayerInfo.tilesHand => tilesHand;

    bool IPlayerInfo.isLandlord => isLandlord;

    List<int> IPlayerInfo.noTubePokerList => noTubePokerList;

    PokerType IPlayerInfo.noTubePokerType => noTubePokerType;

    /// <summary>Resets the record for a new deal; the owner puts the seat number and avatar sex back afterwards.</summary>
    public void Init()
    {
        callDZMark = -1;
        id = 0;
        tilesHand.Clear();
        disCardPoker.Clear();
        lzPokers.Clear();
        noTubePokerList.Clear();
        headSex = HeadSex.Nan;
        isPass = false;
        isLandlord = false;
        tubePokerType = PokerType.None;
        noTubePokerType = PokerType.None;
    }
}
