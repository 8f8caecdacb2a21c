/*
 * Starts local servers, boots the game against them through LobbySteps and feeds it the step table
 * of the nested Director class. Director prepares level data directly in the game's state, then
 * moves through the screens by calling the handlers their buttons would. The same table later
 * names the pictures to check, so a new step is checked without further changes. Steps build on
 * one another: each closes what the previous one left open where it would be in the way.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Screens;
using DouDiZhu.Servers.Hosting;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// The booted game in the real window, against the stand-in servers on loopback, enters the puzzle mode and keeps
/// pictures of the level list, a level in play with both hands, a hint raised, the result and two pop-ups.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class MessScreenshotTests : IDisposable
{
    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "artifacts", "puzzle");

    /// <summary>
    /// xUnit creates a new instance for each test, so the folder exists before the test starts and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mess-shots-").FullName;

    public void Dispose()
    {
        // Pooled SQLite connections can keep database files open after use, which may stop the
        // folder from being deleted, so the pools are emptied first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [DisplayFact]
    public void The_puzzle_screens_are_drawn_in_the_window()
    {
        Directory.CreateDirectory(Shots);
        var shipped = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
        // The servers must be up before the game boots, since their address is handed to it. They
        // are disposed when the test method ends, before Dispose deletes their folder.
        using var servers = ServerHost.StartAsync(new ServerOptions { SettingsFiles = [shipped], DataFolder = Path.Combine(folder, "servers") })
            .GetAwaiter().GetResult();
        var director = LobbySteps.Run(Shots, servers.Address, Director.Steps);

        Assert.True(director.Finished, director.Failure);
        foreach (var (name, _) in Director.Steps)
        {
            var image = PngImage.Load(Path.Combine(Shots, name + ".png"));
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }
        // The table's teal felt shows at the left edge of the level in play.
        var (r, g, b, _) = PngImage.Load(Path.Combine(Shots, "play.png"))[20, 360];
        // Teal means that green and blue both exceed red. The pixel lies 20 from the left, at half
        // of the 720 height.
        Assert.True(g > r && b > r, $"the puzzle table is ({r}, {g}, {b})");
    }

    /// <summary>The steps, a second and a half each; the level's start effect and deal take the "start" step.</summary>
    private static class Director
    {
        /// <summary>
        /// The order matters. The empty "play" step only lets time pass, so its picture comes 93
        /// frames after the one for "start", once the deal is over.
        /// </summary>
        public static readonly (string Name, Action Act)[] Steps =
        [
            ("select", EnterMode),
            ("levels", ShowLevels),
            ("start", StartLevel),
            ("play", static () => { }),
            ("hint", TapHint),
            ("giveup", () => Screen().ShowExitToSelectLevel(static () => { })),
            ("getprop", ShowOffer),
            ("result", ShowResult),
        ];

        private static UIManager Screens => UIManager.GetInstance();

        private static UI_MessGame Screen() => Screens.Get<UI_MessGame>();

        /// <summary>
        /// Index 3 is the fourth level, the first one after the three that EnterMode marks as
        /// passed.
        /// </summary>
        private static MessLevelInfo Level() => GameData.Instance.messData.GetCurrentMessLevlInfoList(MessLevelType.Simple)[3];

        private static void EnterMode()
        {
            var mess = GameData.Instance.messData;
            mess.IsFirstMessEnter = false;
            // The level data is set up before the list is read, as the loop below needs at least
            // three entries.
            mess.SynchronousLevelData(MessLevelType.Simple, 20);
            var list = mess.GetCurrentMessLevlInfoList(MessLevelType.Simple);
            // Marks levels 0 to 2 as won and passed, with 1, 2 and 3 games played, so the level
            // list has finished entries to show.
            for (var i = 0; i < 3; i++)
            {
                (list[i].isWin, list[i].isPass, list[i].numOfGames) = (true, true, i + 1);
            }
            mess.HintData = 3;
            // Enters the mode through the lobby's own start callback, which must already be set or
            // the step throws.
            MatchServices.Current.uIManager.GetUI<IMatchLobby>("UILobby").startGameAction!(GameModel.Mess);
        }

        private static void ShowLevels()
        {
            Screens.OpenUI(MessScreenNames.Progress, true);
            ((UI_MessBreakthroughProgress)Screens.GetUI(MessScreenNames.Progress)).OnBtnOffClick(0);
        }

        private static void StartLevel()
        {
            Screens.CloseUI(MessScreenNames.Progress);
            Screen().OnBtnGameStartClick(Level());
        }

        /// <summary>
        /// Calls the click handler directly with null event data, so that handler must not read its
        /// argument.
        /// </summary>
        private static void TapHint() => PointerListener.Get(Screens.GetUI(UI_MessGame.ScreenName).GameObject.Find("Left/Hit")!).OnClick!(null!);

        private static void ShowOffer()
        {
            // Closes the give-up pop-up left by the previous step so that the offer is shot
            // without it.
            Screens.CloseUI(MessScreenNames.GiveUp);
            Screens.OpenUI(MessScreenNames.GetProp, true);
            ((UI_MessHint_GetProp)Screens.GetUI(MessScreenNames.GetProp)).ShowHintCards();
        }

        private static void ShowResult()
        {
            Screens.CloseUI(MessScreenNames.GetProp);
            var level = Level();
            (level.awardHintNum, level.awardStrengthNum, level.awardGoldNum) = (1, 1, 100);
            // The win is passed in and not played out. The awards are set on the level beforehand
            // because the result screen receives them through it, and the empty callbacks make its
            // follow-up actions do nothing.
            Screen().ShowGameResult(true, level, static () => { }, static () => { });
        }
    }
}
