using DouDiZhu.App.Data;
using DouDiZhu.Cards;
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

    private static readonly (string Name, Action Act)[] Steps =
    [
        ("table", () => MatchServices.Current.uIManager.GetUI<IMatchLobby>("UILobby").startGameAction!(GameModel.LZ)),
        ("chooser", OpenChooser),
        ("resolved", PlayFirstReading),
    ];

    [DisplayFact]
    public void The_chooser_and_a_resolved_wild_card_play_are_drawn_at_the_LZ_table()
    {
        WindowShots.Run(Shots, Steps);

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
