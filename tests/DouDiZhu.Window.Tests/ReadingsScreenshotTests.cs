using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen;
using DouDiZhu.GameScreen.Seats;
using DouDiZhu.Match.Screens;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;
using DouDiZhu.Wildcards.Players;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// The booted game in the real window at the LZ table: a hand with wild cards, the readings chooser open over it, and
/// the first reading played, its wild cards shown with the face they stand for; the pictures are kept as test artifacts.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class ReadingsScreenshotTests
{
    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "artifacts", "readings");

    // The hand, highest id first: two wild 7s (58), the 2, a pair of Ks, Q, J, 10, 8, 6, 5, 4 and 3.
    private static readonly List<int> Hand = [58, 58, 51, 43, 42, 39, 35, 31, 22, 14, 11, 6, 2];

    // Both wild 7s with the pair of Ks: a bomb of Ks, or the Ks with the wild cards as a pair of another face.
    private static readonly List<int> Raised = [58, 58, 43, 42];

    private static SwitchCardAndValue readings = new();

    private static readonly (string Name, Action Act)[] Steps =
    [
        ("table", () => MatchServices.Current.uIManager.GetUI<IMatchLobby>("UILobby").startGameAction!(GameModel.LZ)),
        ("chooser", OpenChooser),
        ("resolved", PlayFirstReading),
    ];

    [DisplayFact]
    public void The_chooser_and_a_resolved_wild_card_play_are_drawn_at_the_LZ_table()
    {
        var director = LobbySteps.Run(Shots, Steps);

        Assert.True(director.Finished, director.Failure);
        foreach (var (name, _) in Steps)
        {
            var image = PngImage.Load(Path.Combine(Shots, name + ".png"));
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }

        // The chooser's green plate, beside its rows, above the room panel.
        var (r, g, b, _) = PngImage.Load(Path.Combine(Shots, "chooser.png"))[506, 227];
        Assert.True(g >= r && g >= b, $"the chooser's plate is ({r}, {g}, {b})");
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
        readings = ReadingsOfRaised();
        var chooser = seat.ReadingsChooser;
        chooser.GameObject.SetActive(true);
        chooser.ShowAllHintPoker(readings.afterSwitchPokes, readings.afterSwitchType);
    }

    private static void PlayFirstReading()
    {
        var seat = Seat();
        var shown = new List<int>(seat.ReadingsChooser.GetOutCardIDs[0]);
        seat.ReadingsChooser.Close();
        seat.OutCardToState();
        seat.ShowTableOutCard(shown, Raised.FindAll(id => id > 53), false);
    }

    /// <summary>The readings the wild-card human seat gives the raised cards on its lead.</summary>
    private static SwitchCardAndValue ReadingsOfRaised()
    {
        var table = new LeadTable();
        var seat = new LZUserPlayer();
        seat.Init(0, null, new LZPokerRule(), table);
        seat.SetPlayeInfo([new PlayerInfo { id = 0, tilesHand = [.. Hand] }, new PlayerInfo { id = 1 }, new PlayerInfo { id = 2 }]);
        return seat.GetAllCardTypeByWillSend([.. Raised]);
    }

    private sealed class LeadTable : IPlayerTable
    {
        public DisCardsInfo disCardsInfo { get; } = new();

        public GameModel gameModel => GameModel.LZ;

        public int landlordOutCardNum => 0;
    }
}
