using System.Globalization;
using System.Text;
using System.Xml;
using DouDiZhu.Engine.Bridge;
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Deal;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Screens;

namespace DouDiZhu.Boot;

/// <summary>
/// The application's root object, kept for the whole run. Once per run it prepares the stored data: the new-user
/// test, the first-start defaults or the import of a previous version's save, the puzzle defaults and the resets
/// after a version change. Its per-frame step holds the two developer keys, which work only when the local
/// development setting turns them on.
/// </summary>
public sealed class PersistentRoot : Component
{
    public const string ObjectName = "PersistentRoot";

    /// <summary>The host activity as the native bridge names it, and its operation that hands over a previous save.</summary>
    public const string HostActivity = "HostActivity";
    public const string PreviousSaveOperation = "getLoadCoscsData";

    public const int StartingGold = 20;

    /// <summary>The deal-rule data the start resets after an upgrade; the boot installs it.</summary>
    public NewBuffData? newBuffData;

    /// <summary>Whether P and W with S act (a local development setting, off by default).</summary>
    public bool developerKeys;

    private GameData Data => GameData.Instance;

    /// <summary>The start sequence, once per run.</summary>
    public void EnterStart()
    {
        IsNewUsers();
        FirstPlayGame();
        FirstPlayerGame1();
        InitPlayerNewUpdateApp();
        var table = Data.gameTableData;
        table.CallDZStartID = table.CallDZStartID;
        Data.rankListData.InitNewRankInfo();
    }

    public bool IsNewUsers()
    {
        var isNew = GetIsNewUsers();
        FillWhenEmpty(DataCfg.Phone_OnlineTime, "0");
        FillWhenEmpty(DataCfg.Phone_InstallTime, Data.GetNowTime().ToString("R", CultureInfo.InvariantCulture));
        FillWhenEmpty(DataCfg.Phone_NewHandCardsGames, "0");
        FillWhenEmpty(DataCfg.Phone_Version, ApplicationInfo.version);
        return isNew;
    }

    /// <summary>New when neither a score nor gold is stored and no version was ever recorded.</summary>
    public bool GetIsNewUsers()
    {
        var prefs = GameServices.Current.Preferences;
        var isNew = !prefs.HasKey("key_score") && !prefs.HasKey(DataCfg.PlayerGlod) && HostActivityStore.GetValue(DataCfg.Phone_Version).Length == 0;
        AccountsTools.Isnewuser = isNew;
        return isNew;
    }

    public void FirstPlayGame()
    {
        if (!Data.playerInfoData.IsFirstStartGame())
        {
            return;
        }
        Debuger.Log("是新的游戏");
        var bytes = PreviousSave();
        // A save that cannot be read is no save: the player starts as a fresh install, not with nothing.
        if (bytes is not { Length: > 0 } || !ImportPreviousSave(bytes))
        {
            InitFreshSave();
        }
        Data.aDData.NewPlayerInstall = GameServices.Current.Clock.Now;
        Data.gameSettingData.GameShake = true;
        Data.gameSettingData.AutoCollocation = true;
        Data.gamePropData.FreeVideoTime = DataCfg.FreeVideoPropTime;
        var shop = Data.gameShopData;
        shop.Pay100Gold = "1";
        shop.Pay700Gold = "6";
        shop.Pay4000Gold = "30";
        shop.Pay7000Gold = "50";
    }

    /// <summary>Puzzle defaults, while no puzzle progress is stored.</summary>
    public void FirstPlayerGame1()
    {
        var mess = Data.messData;
        if (!mess.IsNullMessLevelProgressData())
        {
            return;
        }
        mess.HintData = 1;
        mess.SaveMessLevcelProgressData(new MessLevelProgress());
        mess.StrengthData = DataCfg.MaxStrengthNum;
        mess.OverStrengthTime = Data.GetNowTime();
    }

    /// <summary>After a version change: the rating prompt may come again and the new-player rules start over.</summary>
    public void InitPlayerNewUpdateApp()
    {
        if (HostActivityStore.GetValue(DataCfg.Phone_Version) == ApplicationInfo.version)
        {
            return;
        }
        HostActivityStore.SaveValue(DataCfg.Phone_Version, ApplicationInfo.version);
        Data.aDData.IsRateSuccess = false;
        Data.aDData.OpenRateOverall = 0;
        if (newBuffData != null)
        {
            newBuffData.PlayerInstallTime = Data.GetNowTime();
            newBuffData.PlayerGameTime = 0;
        }
    }

    public void InitFreshSave()
    {
        Data.playerInfoData.PlayerGold = StartingGold;
        Data.gameSettingData.BGMValue = true;
        Data.gameSettingData.SoundValue = true;
        Data.playerInfoData.PlayerMaxLevel = 1;
    }

    /// <summary>
    /// Takes score, wins, losses and gold over from the previous version's "map" of name/value elements. False, with
    /// nothing taken over, when the save does not read as such XML.
    /// </summary>
    public bool ImportPreviousSave(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var player = Data.playerInfoData;
        try
        {
            var document = new XmlDocument { XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(Encoding.UTF8.GetString(bytes)),
                new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            document.Load(reader);
            if (document.SelectSingleNode("map") is { } map)
            {
                foreach (var element in map.ChildNodes.OfType<XmlElement>())
                {
                    ImportValue(player, element);
                }
            }
            else
            {
                Debuger.LogWarning("The previous save has no \"map\"; the game starts fresh.");
                return false;
            }
        }
        catch (XmlException e)
        {
            Debuger.LogWarning("The previous save is not well-formed XML; the game starts fresh: " + e.Message);
            return false;
        }
        var level = player.CurrentLv();
        player.PlayerMaxLevel = level == 0 ? 1 : level;
        AccountsTools.isHaveOldVersionData = true;
        return true;
    }

    protected override void Update()
    {
        // Letters typed into a text field (the debug console's command line) are text, not keys.
        if (!developerKeys || RunningHost.Ui.FocusedInput != null)
        {
            return;
        }
        var input = RunningHost.Input;
        if (input.WasPressed(Key.W) && input.IsKeyHeld(Key.S))
        {
            var progress = Data.messData.GetAllLevelProgress();
            foreach (var list in new[] { progress.simpleList, progress.difficultList, progress.expertsList })
            {
                for (var i = 0; i < list.Count - 1; i++)
                {
                    list[i].isWin = true;
                    list[i].isPass = true;
                }
            }
            Data.messData.SaveMessLevcelProgressData(progress);
        }
        if (input.WasPressed(Key.P))
        {
            Data.playerInfoData.AddGold(RunningHost.Random.Range(90000, 5000000));
        }
        if (UIManager.GetInstance().IsOpen<UI_MessGame>())
        {
            if (input.WasPressed(Key.N))
            {
                Data.messData.AddStrengthData(1);
            }
            if (input.WasPressed(Key.M))
            {
                Data.messData.DecStrengthData();
            }
        }
    }

    private static void ImportValue(PlayerInfoData player, XmlElement element)
    {
        if (!element.HasAttribute("name"))
        {
            return;
        }
        var name = element.GetAttribute("name");
        if (name is not ("key_score" or "key_win" or "key_lose" or "key_coin"))
        {
            return;
        }
        if (!int.TryParse(element.GetAttribute("value"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            Debuger.LogWarning("The previous save's \"" + name + "\" is not a number; it is skipped.");
            return;
        }
        switch (name)
        {
            case "key_score":
                player.PlayerIntegral = value;
                Debuger.Log("积分" + value);
                break;
            case "key_win":
                player.PlayerWinNum = value;
                Debuger.Log("胜场" + value);
                break;
            case "key_lose":
                player.PlayerFailedNum = value;
                Debuger.Log("失败" + value);
                break;
            default:
                player.PlayerGold = value;
                Debuger.Log("金币" + value);
                break;
        }
    }

    private byte[]? PreviousSave()
    {
        try
        {
            return RunningHost.Bridge.Call<byte[]>(HostActivity, PreviousSaveOperation);
        }
        catch (NativeCallException e)
        {
            Debuger.LogWarning("No previous save could be read: " + e.Message);
            return null;
        }
    }

    private static void FillWhenEmpty(string key, string value)
    {
        if (HostActivityStore.GetValue(key).Length == 0)
        {
            HostActivityStore.SaveValue(key, value);
        }
    }
}
