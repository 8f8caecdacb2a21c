using System.Globalization;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The table side's stored state: the NoShuffle deck with its five libraries and daily choice, the ring of the last
/// three deals' bomb counts, the seat that opens the next bidding, the card-counter panel flag and two free text slots.
/// </summary>
public sealed partial class GameTableData : DataBase
{
    private const int DeckSize = 54;
    private const int BoomRingSize = 3;

    /// <summary>The held NoShuffle deck, cut and dealt by the NoShuffle table; never stored by itself.</summary>
    public List<int> noShuffle = new();

    /// <summary>The fixed orders; every use takes a copy.</summary>
    public readonly Dictionary<NoShuffleType, List<int>> noshuffleDict;

    public GameTableData(GameServices services)
        : base(services) => noshuffleDict = BuildFixedOrders();

    public enum NoShuffleType
    {
        defaultType = 0,
        noshuffleOne = 1,
        noshuffleTwo = 2,
        noshuffleThree = 3,
        noshuffleFour = 4,
        noshuffleFive = 5,
    }

    public int CurrentShuffleType
    {
        get => GetIntData(DataCfg.CurrentShuffleType);
        set => SaveIntData(DataCfg.CurrentShuffleType, value);
    }

    /// <summary>The time from which the next library choice may be made.</summary>
    public DateTime NoshuffleRefreshTime
    {
        get => GetFormattingDataTime(DataCfg.NoshuffleRefreshTime);
        set => SaveDateTimeData(DataCfg.NoshuffleRefreshTime, value);
    }

    /// <summary>The seat (0 to 2) that opens the next bidding; a written value is clamped into that range.</summary>
    public int CallDZStartID
    {
        get => GetIntData(DataCfg.CallDZIDKey);
        set => SaveIntData(DataCfg.CallDZIDKey, Math.Clamp(value, 0, DataCfg.MaxPlayer - 1));
    }

    public bool IsHaveLastNoAD
    {
        get => GetBoolData(DataCfg.LastNoADState);
        set => SaveBoolData(DataCfg.LastNoADState, value);
    }

    public static string LibraryKey(NoShuffleType type) => type + "LibraryKey";

    /// <summary>The stored deck, checked; an absent or unreadable text counts as an invalid deck.</summary>
    public List<int> GetNoShuffleData() => CompatibilityCardLib(ReadCards(DataCfg.NoShufflePokerList) ?? new List<int>());

    public void SaveNoShuffleData(List<int> value)
    {
        var deck = CompatibilityCardLib(value);
        Debuger.Log("牌库整理完成" + deck.Count);
        SaveStringData(DataCfg.NoShufflePokerList, ToJson(deck));
        var current = (NoShuffleType)CurrentShuffleType;
        if (current != NoShuffleType.defaultType)
        {
            SavePokerLibrary(current, deck);
        }
    }

    /// <summary>The library's saved deck, or null when none is saved.</summary>
    public List<int>? GetPokerLibrary(NoShuffleType type) => ReadCards(LibraryKey(type));

    public void SavePokerLibrary(NoShuffleType type, List<int> pokers) => SaveStringData(LibraryKey(type), ToJson(pokers));

    /// <summary>
    /// A whole deck comes back as it is; a deck with surplus entries loses them (the first occurrence of each surplus
    /// value goes); anything else is replaced by a fixed order drawn at random.
    /// </summary>
    public List<int> CompatibilityCardLib(List<int> cards)
    {
        Debuger.Log("判断牌库" + cards.Count);
        var result = new List<int>(cards);
        if (result.Count == DeckSize && Enumerable.Range(0, DeckSize).All(result.Contains))
        {
            return result;
        }
        if (result.Count > DeckSize)
        {
            var surplus = new List<int>(cards);
            var complete = Enumerable.Range(0, DeckSize).All(surplus.Remove);
            if (complete)
            {
                foreach (var extra in surplus)
                {
                    result.Remove(extra);
                }
                return result;
            }
        }
        var drawn = (NoShuffleType)Services.Random.Range((int)NoShuffleType.noshuffleOne, (int)NoShuffleType.noshuffleFour + 1);
        return new List<int>(noshuffleDict[drawn]);
    }

    /// <summary>
    /// At most once per day (from 05:00 local), picks the current library and stores its deck. The first choice
    /// ever is a fixed order; later ones give the plain order 1 time in 13.
    /// </summary>
    public void RefreshSaveNoShuffleOriginalValue()
    {
        var now = Services.Clock.Now;
        if (now < NoshuffleRefreshTime)
        {
            return;
        }
        NoshuffleRefreshTime = now.Date.AddDays(1).AddHours(5);
        var first = GetPlayFirst().Length == 0;
        if (first)
        {
            SavePlayFirst(1);
        }
        NoShuffleType[] pool =
        [
            NoShuffleType.defaultType,
            NoShuffleType.noshuffleOne, NoShuffleType.noshuffleTwo, NoShuffleType.noshuffleThree, NoShuffleType.noshuffleFour,
            NoShuffleType.noshuffleOne, NoShuffleType.noshuffleTwo, NoShuffleType.noshuffleThree, NoShuffleType.noshuffleFour,
            NoShuffleType.noshuffleOne, NoShuffleType.noshuffleTwo, NoShuffleType.noshuffleThree, NoShuffleType.noshuffleFour,
        ];
        var type = pool[Services.Random.Range(first ? 1 : 0, pool.Length)];
        Debuger.Log("使用牌库" + type);
        CurrentShuffleType = (int)type;
        SaveNoShuffleData(type == NoShuffleType.defaultType ? new List<int>(noshuffleDict[type]) : SavedOrFixedDeck(type));
    }

    public string GetPlayFirst() => GetStringData(DataCfg.IsFirstPlayNoShuffle);

    public void SavePlayFirst(int nIndex) => SaveStringData(DataCfg.IsFirstPlayNoShuffle, nIndex.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes the bombs of a NoShuffle deal into the next ring slot; a full ring arms the check.</summary>
    public void SaveNowGameBoomCount(int nCount)
    {
        var index = GetIntData(DataCfg.SaveGameBoomCountIndex);
        SaveIntData(BoomSlotKey(index), nCount);
        if (index + 1 >= BoomRingSize)
        {
            SaveIntData(DataCfg.SaveGameBoomCountIndex, 0);
            SaveIntData(DataCfg.BIsNeedCheckBoomCount, 1);
        }
        else
        {
            SaveIntData(DataCfg.SaveGameBoomCountIndex, index + 1);
        }
    }

    /// <summary>After three deals with 4 bombs or fewer in all, sends the current library back to its fixed order.</summary>
    public void CheckBoomCountForReinit()
    {
        if (GetIntData(DataCfg.BIsNeedCheckBoomCount) != 1)
        {
            return;
        }
        var bombs = Enumerable.Range(0, BoomRingSize).Sum(slot => GetIntData(BoomSlotKey(slot)));
        if (bombs > 4)
        {
            return;
        }
        var current = (NoShuffleType)CurrentShuffleType;
        Debuger.Log("还原牌库" + current);
        SavePokerLibrary(current, FixedOrder(current));
        SaveNoShuffleData(FixedOrder(current));
        SaveIntData(DataCfg.BIsNeedCheckBoomCount, 0);
        SaveIntData(DataCfg.SaveGameBoomCountIndex, 0);
    }

    /// <summary>The next opener: 2 or more wraps to 0, anything else moves on by one.</summary>
    public void SetNextCallDZstartID()
    {
        var current = CallDZStartID;
        CallDZStartID = current >= 2 ? 0 : current + 1;
    }

    public void SavePokerLastGame(string strSaveName, string pokeList) => SaveStringData(strSaveName, pokeList);

    public string ReadPokerLastGame(string strSaveName) => GetStringData(strSaveName);

    private static string BoomSlotKey(int slot) => DataCfg.SaveGameBoomCountPrefix + slot.ToString(CultureInfo.InvariantCulture);

    private List<int> FixedOrder(NoShuffleType type) =>
        noshuffleDict.TryGetValue(type, out var order) ? new List<int>(order) : new List<int>();

    private List<int> SavedOrFixedDeck(NoShuffleType type)
    {
        var saved = GetPokerLibrary(type);
        if (saved != null)
        {
            return saved;
        }
        var fixedOrder = FixedOrder(type);
        SavePokerLibrary(type, fixedOrder);
        return fixedOrder;
    }

    private List<int>? ReadCards(string key) => ReadJson<List<int>?>(key, static () => null);
}
