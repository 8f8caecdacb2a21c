using System.Numerics;
using DouDiZhu.App.Config;
using DouDiZhu.App.Data;
using DouDiZhu.Boot;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.GameScreen;
using DouDiZhu.GameScreen.Seats;
using DouDiZhu.Match.Screens;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// The booted game in the real window at the LZ table: a hand with wild cards, the readings chooser open over it, and
/// a played straight whose wild card stands for the 9; the pictures are kept as test artifacts.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class ReadingsScreenshotTests
{
    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "artifacts", "readings");

    // The hand, highest id first: two wild 7s (58), the 2, K, Q, J, 10, 8, 6, 5, 4 and 3.
    private static readonly List<int> Hand = [58, 58, 51, 43, 39, 35, 31, 22, 14, 11, 6, 2];

    // A raised wild 7 with K Q J 10 reads as 9 to K (the wild card a 9, 60) or 10 to A (an A, 65).
    private static readonly List<int> Raised = [58, 43, 39, 35, 31];

    private static readonly List<List<int>> Readings = [[60, 43, 39, 35, 31], [65, 43, 39, 35, 31]];

    [DisplayFact]
    public void The_chooser_and_a_resolved_wild_card_play_are_drawn_at_the_LZ_table()
    {
        Directory.CreateDirectory(Shots);
        var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
        using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
        var settings = AppSettings.Load(Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName), null);
        GameBoot.Start(host, new BootOptions { Settings = settings, PreviousSave = static () => null });
        window.Recipes = host.Assets.GetRecipe;
        var director = new Director(window);
        host.AddSystem(FramePhase.Render, director);
        window.Run(host);

        Assert.True(director.Finished, director.Failure);
        foreach (var (name, _) in Director.Steps)
        {
            var image = PngImage.Load(Path.Combine(Shots, name + ".png"));
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }
        // The chooser's green plate, beside its rows, above the room panel.
        var (r, g, b, _) = PngImage.Load(Path.Combine(Shots, "chooser.png"))[506, 227];
        Assert.True(g >= r && g >= b, $"the chooser's plate is ({r}, {g}, {b})");
    }

    /// <summary>Waits for the lobby, then runs each step a second and a half apart and shoots the window after it.</summary>
    private sealed class Director(RaylibWindow window) : IFrameSystem
    {
        public static readonly (string Name, Action Act)[] Steps =
        [
            ("table", () => MatchServices.Current.uIManager.GetUI<IMatchLobby>("UILobby").startGameAction!(GameModel.LZ)),
            ("chooser", OpenChooser),
            ("resolved", PlayFirstReading),
        ];

        private const int StepFrames = 90;

        private int frame;
        private int step = -1;

        public bool Finished { get; private set; }

        public string Failure { get; private set; } = "the lobby never came up";

        public void RunFrame(GameHost host)
        {
            if (step < 0)
            {
                if (host.Find("Canvas/UILobby") is { ActiveInHierarchy: true })
                {
                    step = 0;
                }
                return;
            }
            frame++;
            if (frame == 1)
            {
                Steps[step].Act();
            }
            else if (frame == StepFrames)
            {
                window.TakeScreenshot(Path.Combine(Shots, Steps[step].Name + ".png"));
            }
            else if (frame > StepFrames + 2)
            {
                frame = 0;
                if (++step == Steps.Length)
                {
                    Finished = true;
                    Failure = "";
                    window.RequestClose();
                }
            }
        }

        private static UI_Game Table() => MatchServices.Current.uIManager.GetUI<UI_Game>("UIGame 3");

        private static UI_Player Seat() => (UI_Player)Table().GetUIPlayers()[0];

        private static void OpenChooser()
        {
            // As in a turn: the start button and the waiting table's prop offers are gone.
            Table().GameObject.Find("Center/btn_Start")!.SetActive(false);
            MatchServices.Current.uIManager.CloseUI("UISmallProp");
            var seat = Seat();
            seat.ShowPokers(Hand);
            seat.UnlockPoker();
            seat.ShowAutoHintPokers(Raised);
            var chooser = seat.ReadingsChooser;
            chooser.GameObject.SetActive(true);
            chooser.ShowAllHintPoker(Readings.ConvertAll(r => new List<int>(r)), [PokerType.DanShun, PokerType.DanShun]);
        }

        private static void PlayFirstReading()
        {
            var seat = Seat();
            var shown = new List<int>(seat.ReadingsChooser.GetOutCardIDs[0]);
            seat.ReadingsChooser.Close();
            seat.OutCardToState();
            seat.ShowTableOutCard(shown, [58], false);
        }
    }
}
