using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The holder of every persistent data object, the mode being played and one live-match record per mode, one per
/// game context. Created on first use of <see cref="Instance"/> and never replaced; tests build their own.
/// </summary>
public sealed partial class GameData
{
    public readonly GamePropData gamePropData;
    public readonly GameTableData gameTableData;
    public readonly PlayerInfoData playerInfoData;
    public readonly GameSettingData gameSettingData;
    public readonly GameShopData gameShopData;
    public readonly ADData aDData;
    public readonly WeChatData weChatData;
    public readonly RankListData rankListData;
    public readonly ServerDownloadData serverDownloadData;
    public readonly MessData messData;
    public readonly GongGaoData gongGaoData;
    public readonly RecoverData recoverData;
    public readonly BreakThroughData breakThroughData;
    public readonly VuVoData vuVoData;

    /// <summary>The mode being played; written by the lobby state when a mode starts.</summary>
    public GameModel _gameModel;

    /// <summary>The puzzle level chosen to play.</summary>
    public MessLevelInfo? messLevelInfo;

    public bool messLastMessState;

    /// <summary>The big reveal of the landlord cards is running; the bid buttons ignore taps meanwhile.</summary>
    public bool isShowThreeCards;

    /// <summary>Card ids the human has raised in the hand view.</summary>
    public List<int> playerSelectPokers;

    public Dictionary<GameModel, ScheduleInfo> currentScheduleDict;

    /// <summary>Head sex of computer seats 1 and 2 per mode, drawn on first request.</summary>
    public Dictionary<GameModel, List<HeadSex>> headDict;

    /// <summary>A holder with one live-match record per mode of <paramref name="modes"/>, in their schedule order.</summary>
    public GameData(GameServices services, ResourceLoading levels, GameModes modes)
    {
        Services = services;
        Modes = modes;
        playerSelectPokers = new List<int>();
        currentScheduleDict = NewSchedules();
        headDict = new Dictionary<GameModel, List<HeadSex>>();
        Debuger.Log("初始化哟西数据");
        gamePropData = new GamePropData(services);
        gameTableData = new GameTableData(services);
        playerInfoData = new PlayerInfoData(this, levels);
        gameSettingData = new GameSettingData(services);
        gameShopData = new GameShopData(services);
        aDData = new ADData(services);
        weChatData = new WeChatData(services);
        rankListData = new RankListData(this);
        serverDownloadData = new ServerDownloadData(services);
        messData = new MessData(services);
        gongGaoData = new GongGaoData(services);
        recoverData = new RecoverData(services, modes);
        breakThroughData = new BreakThroughData(services);
        vuVoData = new VuVoData(services) { resourceLoad = levels };
    }

    /// <summary>The current context's holder, made from its services and level table on first read.</summary>
    public static GameData Instance =>
        GameContext.Current.GetOrAdd(static () => new GameData(GameServices.Current, ResourceLoading.Instance, GameModes.Current));

    /// <summary>Makes <paramref name="data"/> the current context's holder (start-up, and each headless boot of a test).</summary>
    public static void Install(GameData data) => GameContext.Current.Set(data ?? throw new ArgumentNullException(nameof(data)));

    public GameServices Services { get; }

    /// <summary>The game's modes, whose records this holder keeps.</summary>
    public GameModes Modes { get; }

    public ScheduleInfo GetCurrentGameModelSchedule(GameModel gameModel) => currentScheduleDict[gameModel];

    /// <summary>Keeps the given list object itself.</summary>
    public void SetCurrentGameModelScheduleNoAdData(GameModel gameModel, List<int> noADData) =>
        currentScheduleDict[gameModel].noADData = noADData;

    public void SetCurrentGameModelScheduleIsPlaying(GameModel gameModel, bool isPlaying) =>
        currentScheduleDict[gameModel].isPlaying = isPlaying;

    public void SetCurrentGameModelIsSendPokerFinish(GameModel gameModel, bool isSendPokerFinish) =>
        currentScheduleDict[gameModel].isSendPokerFinish = isSendPokerFinish;

    public void SetCurrentGameModelPayGold(GameModel gameModel, int gold) =>
        currentScheduleDict[gameModel].payGoldToComplete = gold;

    public void SetCurrentGameModelGoodLuck(GameModel gameModel, bool isUsingLuckPoker) =>
        currentScheduleDict[gameModel].isUsingLuckPoker = isUsingLuckPoker;

    /// <summary>Sets the phase; a match that reaches Over has its stored snapshot deleted.</summary>
    public void SetCurrentGameModelGameSessionState(GameModel gameModel, GameSessionState state)
    {
        currentScheduleDict[gameModel].gameSessionState = state;
        if (state == GameSessionState.Over)
        {
            recoverData.DeleteData(gameModel);
        }
    }

    /// <summary>Adds to the gold paid into the match of the mode being played.</summary>
    public void AddCurrentGameModelPayGold(int addGold) => currentScheduleDict[_gameModel].payGoldToComplete += addGold;

    /// <summary>Replaces the record's initial hands by copies of the given hands, in seat order.</summary>
    public void SetCurrentGameModelInitialPlayerHands(GameModel gameModel, IEnumerable<IEnumerable<int>> hands)
    {
        var record = currentScheduleDict[gameModel].initialPlayerHands;
        record.Clear();
        record.AddRange(hands.Select(hand => hand.ToList()));
    }

    /// <summary>Head sex of computer seat 1 or 2 in the mode; the pair is drawn once per mode for the process.</summary>
    public HeadSex GetMyHeadSex(GameModel gameModel, int playerId)
    {
        if (!headDict.TryGetValue(gameModel, out var heads))
        {
            heads = [(HeadSex)Services.Random.Range(0, 2), (HeadSex)Services.Random.Range(0, 2)];
            headDict[gameModel] = heads;
        }
        return heads[playerId - 1];
    }

    /// <summary>Local seconds since 1970 without the server offset.</summary>
    public double GetNowTime() => Services.LocalNowSeconds();

    /// <summary>
    /// Gold paid into every match that a soft restart would drop (all modes, not only the one being played):
    /// a match that reached Over has been settled and is not counted.
    /// </summary>
    public int GetRunningMatchesPayGold() =>
        currentScheduleDict.Values.Where(IsUnsettled).Sum(record => record.payGoldToComplete);

    /// <summary>True when any match a soft restart would drop used a good-luck shuffle.</summary>
    public bool IsUsingLuckPokerInRunningMatch() =>
        currentScheduleDict.Values.Any(record => IsUnsettled(record) && record.isUsingLuckPoker);

    /// <summary>Soft restart of the live state: fresh records for every mode and no stored snapshot.</summary>
    public void Clearn()
    {
        currentScheduleDict = NewSchedules();
        recoverData.DeleteAllData();
    }

    private static bool IsUnsettled(ScheduleInfo record) => record.gameSessionState != GameSessionState.Over;

    private Dictionary<GameModel, ScheduleInfo> NewSchedules() =>
        Modes.InScheduleOrder.ToDictionary(mode => mode.Model, _ => new ScheduleInfo());
}
