using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;

namespace DouDiZhu.Tests.Boot;

/// <summary>
/// Seat 0 played by clicks: bids three when it may, declines the doubling, leads its lowest card by tapping it,
/// follows with the hint (which passes by itself when nothing beats). At each of its turns it checks that the
/// screen shows the match's hands, landlord, base and multiple.
/// </summary>
internal sealed class ScriptedHuman(BootedGame game, string table)
{
    public const string Result = "CanvasPopUp/UIResult";
    private const float MatchLimit = 600f;

    public string Table { get; } = table;

    /// <summary>The mode of the table: "UIGame 1" is Classics, "UIGame 2" NoShuffle, "UIGame 3" LZ.</summary>
    public GameModel Model { get; } = (GameModel)(table[^1] - '1');

    public int Turns { get; private set; }

    public int CardsTapped { get; private set; }

    /// <summary>Plays a lead turn its own way when it returns true; otherwise the lowest card is led.</summary>
    public Func<bool>? OnLead { get; set; }

    public List<SceneObject> HandOnScreen =>
        game.Host.Find(Table + "/Bottom/PlayerPoker")!.Children.Where(c => c.ActiveSelf).ToList();

    public bool IsShown(string path) => game.Host.Find(Table + path) is { ActiveInHierarchy: true };

    public void Click(string path) => game.Headless.Click(Table + path);

    public bool IsResultShown => game.Host.Find(Result) is { ActiveInHierarchy: true };

    public void PlayToResult()
    {
        Click("/Center/btn_Start");
        PlayUntil(() => IsResultShown, "the match did not reach the result screen");
    }

    /// <summary>Plays seat 0's part, frame by frame, until <paramref name="condition"/> holds.</summary>
    public void PlayUntil(Func<bool> condition, string failure)
    {
        var frames = 0;
        while (!condition())
        {
            Assert.True(++frames < MatchLimit * 60, failure);
            Act();
            game.Headless.Step();
        }
    }

    public void ClickNextGame()
    {
        // The result's buttons appear once its opening has played.
        game.Headless.Advance(4f);
        var win = game.Host.Find(Result + "/BG/Win/Root/BtnRoot/Btn_Again")!;
        game.Headless.Click(win.ActiveInHierarchy ? Result + "/BG/Win/Root/BtnRoot/Btn_Again" : Result + "/BG/Fail/Root/BtnRoot/Btn_Again");
        game.Headless.Step(2);
    }

    private void Act()
    {
        if (IsShown("/Center/CallMinute"))
        {
            var info = (GameInfo)Schedule(game, Model).gameInfo!;
            Click(info.gameTable.callDZLowestMark < 3 ? "/Center/CallMinute/CallThree" : "/Center/CallMinute/NoCall");
            return;
        }
        if (IsShown("/Center/PlayAHand/BeDoubledPanel/NoDoubled/NoDoubled"))
        {
            Click("/Center/PlayAHand/BeDoubledPanel/NoDoubled/NoDoubled");
            return;
        }
        if (!IsShown("/Center/PlayAHand/PlayCard/PlayCard"))
        {
            return;
        }
        // The landlord cards stand raised for a moment after they join the hand; a tap then would lower one.
        if (!IsShown("/Center/PlayAHand/Hit/Hit") && HandOnScreen.Any(c => c.GetComponent<DouDiZhu.GameScreen.Cards.UI_Poker>()!.IsSelectState))
        {
            return;
        }
        Turns++;
        CheckScreenShowsTheMatch();
        var before = HandOnScreen.Count;
        if (IsShown("/Center/PlayAHand/Hit/Hit"))
        {
            Click("/Center/PlayAHand/Hit/Hit");
            if (IsShown("/Center/PlayAHand/PlayCard/PlayCard"))
            {
                PlayRaised();
            }
        }
        else if (OnLead?.Invoke() ?? false)
        {
            CardsTapped++;
        }
        else
        {
            // The rightmost card, the lowest, lies uncovered; a single is always a lead.
            var lowest = HandOnScreen[^1];
            game.Headless.Click(Table + "/Bottom/PlayerPoker/" + lowest.Name);
            CardsTapped++;
            Assert.True(lowest.GetComponent<DouDiZhu.GameScreen.Cards.UI_Poker>()!.IsSelectState, "the tapped card did not rise");
            PlayRaised();
        }
        Assert.False(IsShown("/Center/PlayAHand/PlayCard/PlayCard"), "the turn did not end on play or pass");
        var played = before - HandOnScreen.Count;
        // The played cards land in their row after a short flight.
        game.Headless.Advance(0.5f);
        Assert.Equal(played, ActiveChildren(Table + "/Bottom/OutCardRoot"));
    }

    /// <summary>Presses play; when the wild-card chooser opens, picks its first reading.</summary>
    public void PlayRaised()
    {
        Click("/Center/PlayAHand/PlayCard/PlayCard");
        if (IsShown("/HintPoker"))
        {
            Click("/HintPoker/Scroll View/Viewport/Content/0");
        }
    }

    private void CheckScreenShowsTheMatch()
    {
        var info = (GameInfo)Schedule(game, Model).gameInfo!;
        var gameTable = info.gameTable;
        Assert.Equal(info.playerInfos[0].tilesHand.Count, HandOnScreen.Count);
        Assert.Equal(info.playerInfos[0].tilesHand.OrderBy(id => id), HandOnScreen.Select(c => int.Parse(c.Name, CultureInfo.InvariantCulture)).OrderBy(id => id));
        for (var seat = 1; seat < 3; seat++)
        {
            Assert.Equal(info.playerInfos[seat].tilesHand.Count.ToString(CultureInfo.InvariantCulture), TextAt(SeatPath(seat) + "/Card/num"));
        }
        for (var seat = 0; seat < 3; seat++)
        {
            Assert.Equal(seat == gameTable.dzID, game.Host.Find(Table + SeatPath(seat) + "/Head/Landlord") is { ActiveInHierarchy: true });
        }
        Assert.Equal(gameTable.lowestMark.ToString(CultureInfo.InvariantCulture), TextAt("/RightTop/LowestMark/num"));
        Assert.Equal(gameTable.betNum.ToString(CultureInfo.InvariantCulture), TextAt("/RightTop/Multiple/num"));
    }

    public static GameData.ScheduleInfo Schedule(BootedGame game, GameModel model = GameModel.Classics) =>
        game.Data.GetCurrentGameModelSchedule(model);

    private static string SeatPath(int seat) => seat == 0 ? "/Left/Player0" : "/Player" + seat;

    private string TextAt(string path) => game.Host.Find(Table + path)!.GetComponent<Text>()!.Value;

    private int ActiveChildren(string path) => game.Host.Find(path)!.Children.Count(c => c.ActiveSelf);
}
