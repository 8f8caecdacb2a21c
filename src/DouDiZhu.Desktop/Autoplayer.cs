using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Match;
using DouDiZhu.Match.States;

namespace DouDiZhu.Desktop;

/// <summary>
/// The test-only player behind <c>--autoplay</c>: it clicks the real window's screens as a person would. It agrees to
/// the terms on a first start and closes the account pop-up; then for each mode in turn it enters the mode from the
/// lobby, starts a match, bids three when it may, declines the doubling, leads its lowest card by tapping it, follows
/// with the hint, takes a level-up's reward, then the next game from the result screen, and goes back to the lobby; after the last mode it closes
/// the window. With a shot folder it saves the lobby, the table in mid-match, the result and the next game's table. It
/// runs the game's scaled time at <see cref="Speed"/>. With <paramref name="closeMidMatch"/> it closes the window right
/// after the mid-match shot, as a player walking away would; a match kept from such a run resumes when its mode is
/// entered, and is shot ("resumed") and played on to its result.
/// With <paramref name="stopAt"/> it writes the table's <see cref="AutoplayFacts"/> ("autoplay: table ...") on the
/// error stream each time it reaches a mode's table, and it stops at that moment of the first match: it freezes
/// the game's scaled time, writes the facts ("autoplay: stopped at MOMENT ...") and clicks no more, the window left
/// open for the test that ends the process there. The challenge is played only so: its route screen is signed up or
/// continued, and its own result screen is not walked.
/// </summary>
public sealed class Autoplayer(IReadOnlyList<GameModel> modes, string? shotFolder, Action<string> takeShot, Action close,
    bool closeMidMatch = false, AutoplayMoment? stopAt = null) : IFrameSystem
{
    /// <summary>Unscaled seconds between two clicks, so that each screen is seen.</summary>
    public const float ActionGap = 0.2f;

    /// <summary>The game's scaled time runs this many times faster, so a match takes seconds, not minutes.</summary>
    public const float Speed = 4f;

    /// <summary>How long the result screen plays its opening before it is shot.</summary>
    public const float ResultSettle = 1.5f;

    private const string LobbyPath = "Canvas/UILobby";
    private const string ResultPath = "CanvasPopUp/UIResult";
    // A won match can raise the level: its pop-up stands over the result until its reward is taken.
    private const string LevelUpGetPath = "CanvasPopUp/UILevelUp/BG/Root/BtnRoot/Get/Btn_Get";
    private const string EntrancePath = "CanvasPopUp/UIPopUpEntranceGame";
    private const string PolicyPath = "Canvas/LoadingBG/PolicyBG";
    private const string AccountPopUpPath = "CanvasPopUp/UIAccountPopUp";
    private const string VeilPath = "CanvasPopUp/GameLoading";
    private const string PropPath = "CanvasPopUp/UIProp";
    private const string RoutePath = "CanvasPopUp/UIBreakThrough/ButtonRoot";
    private const string FirstReadingPath = "/HintPoker/Scroll View/Viewport/Content/row";

    /// <summary>The route screen's ways into a challenge game: the free first sign-up, the next stage, a paid sign-up.</summary>
    private static readonly string[] RouteStarts = [RoutePath + "/IsFirst", RoutePath + "/ContinueBtnRoot/Continue", RoutePath + "/SignBtnRoot/Sign"];

    /// <summary>Plays the moment <see cref="AutoplayMoment.MidTrick"/> waits for.</summary>
    private const int MidTrickPlays = 2;

    /// <summary>
    /// Pop-ups the player closes in turn: the props screen's first-use guidance and close button, the pop-up
    /// that pays gold a crash set aside, and the offer to show off a high-scoring win with its sheet of share targets.
    /// </summary>
    private static readonly string[] PopUpCloses =
        [PropPath + "/Guidance/btn_know", PropPath + "/BG/Btn_Close", "CanvasPopUp/UIReceiveCompensation/BG/Btn_Close",
            "CanvasPopUp/" + TemplateStr.UIShare + "/BG/ItemClose/Close", "CanvasPopUp/" + TemplateStr.UISharePopUp + "/root/ShareImage/Btn_Close"];

    private enum Step
    {
        Lobby,
        Wait,
        Route,
        ResumedShot,
        Match,
        ResultShot,
        Result,
        Back,
    }

    private GameHost host = null!;
    private AutoplayInput? input;
    private Step step;
    private int modeIndex;
    private int turns;
    private bool isLobbyShot;
    private bool isStopped;
    private bool isResumed;
    private int cardsInHands;
    private int playsSeen;
    private double nextAction;
    private string? pending;

    private string Table => "Canvas/" + MatchModes.Current.Of(modes[modeIndex]).ScreenName;

    public void RunFrame(GameHost host)
    {
        this.host = host;
        // It clicks on a schedule of frames, so the window must not idle under it.
        host.RequestFrame();
        if (input == null)
        {
            // The window installs its input when it opens; the clicks are laid over it from the next frame on.
            input = new AutoplayInput(host.Input);
            host.Input = input;
            return;
        }
        // A rewarded video stops scaled time (scale 0); that pause is left alone.
        if (host.Time.TimeScale == 1f)
        {
            host.Time.TimeScale = Speed;
        }
        // A kept match is seen the frame it is back, before its seats play on.
        if (step == Step.Wait && GameData.Instance.GetCurrentGameModelSchedule(modes[modeIndex]).isPlaying)
        {
            ReachTable(resumed: true);
            // Its table is shot once it has been redrawn.
            step = Step.ResumedShot;
            if (shotFolder != null)
            {
                Wait(ResultSettle);
            }
        }
        if (!isStopped && modeIndex < modes.Count && step is Step.Match or Step.ResumedShot && stopAt is { } moment && IsAt(moment))
        {
            Stop(moment);
        }
        if (isStopped || host.Time.UnscaledTime < nextAction)
        {
            return;
        }
        if (modeIndex >= modes.Count)
        {
            close();
            return;
        }
        if (pending != null)
        {
            var second = pending;
            pending = null;
            if (IsShown(second))
            {
                Click(second);
                return;
            }
        }
        // A first start asks for the consent to the terms: the player ticks the box and agrees.
        if (IsShown(PolicyPath))
        {
            Click(IsShown(PolicyPath + "/dui") ? PolicyPath + "/agree" : PolicyPath + "/gouxuan");
            return;
        }
        if (host.Find(AccountPopUpPath) is { ActiveInHierarchy: true } accountPopUp)
        {
            Click(AccountPopUpPath + "/" + accountPopUp.Children.Single(panel => panel.ActiveSelf).Name + "/Close");
            return;
        }
        if (IsShown(EntrancePath + "/BG/Btn_FreeGame"))
        {
            Click(EntrancePath + "/BG/Btn_FreeGame");
            return;
        }
        // After the very first game the props screen offers its free first use; the player declines it.
        foreach (var close in PopUpCloses)
        {
            if (IsShown(close))
            {
                Click(close);
                return;
            }
        }
        switch (step)
        {
            case Step.Lobby:
                EnterMode();
                break;
            case Step.Wait:
                // The challenge's table keeps a start button under its route screen, which starts nothing.
                if (RouteStarts.Any(IsShown))
                {
                    ReachTable(resumed: false);
                    step = Step.Route;
                }
                else if (IsShown(Table + "/Center/btn_Start"))
                {
                    ReachTable(resumed: false);
                    Click(Table + "/Center/btn_Start", Step.Match);
                }
                break;
            case Step.Route:
                // Pressed again until the screen goes: its buttons answer only once its opening is over.
                if (RouteStarts.FirstOrDefault(IsShown) is { } start)
                {
                    Click(start);
                }
                else
                {
                    step = Step.Match;
                }
                break;
            case Step.ResumedShot:
                Shot("resumed", Step.Match);
                break;
            case Step.Match:
                if (AgainButton() != null)
                {
                    // The result plays its opening first; the shot waits for it.
                    step = Step.ResultShot;
                    Wait(ResultSettle);
                    return;
                }
                Play();
                break;
            case Step.ResultShot:
                Shot("result", Step.Result);
                break;
            case Step.Result:
                if (IsShown(LevelUpGetPath))
                {
                    // The button answers only once the level bar has filled.
                    Click(LevelUpGetPath);
                }
                else if (AgainButton() is { } again)
                {
                    // Pressed again until the screen goes: the button answers only once its opening is over.
                    Click(again);
                }
                else if (IsShown(Table + "/Center/btn_Start"))
                {
                    Shot("next", Step.Back);
                }
                break;
            case Step.Back:
                Click(Table + "/LeftBottom/btn_Back", Step.Lobby);
                modeIndex++;
                break;
        }
    }

    private void EnterMode()
    {
        // The loading veil stands over the lobby while the start's login is still running.
        if (!IsShown(LobbyPath + "/Right/Btn_Root") || IsShown(VeilPath))
        {
            return;
        }
        if (!isLobbyShot)
        {
            isLobbyShot = true;
            Shot("lobby", Step.Lobby);
            return;
        }
        Click(LobbyPath + "/Right/Btn_Root/btn_" + modes[modeIndex], Step.Wait);
    }

    private void Play()
    {
        var table = Table;
        if (IsShown(table + "/Center/CallMinute"))
        {
            var mark = (GameData.Instance.GetCurrentGameModelSchedule(modes[modeIndex]).gameInfo as GameInfo)?.gameTable.callDZLowestMark ?? 0;
            Click(table + (mark < 3 ? "/Center/CallMinute/CallThree" : "/Center/CallMinute/NoCall"));
            return;
        }
        if (IsShown(table + "/Center/PlayAHand/BeDoubledPanel/NoDoubled/NoDoubled"))
        {
            Click(table + "/Center/PlayAHand/BeDoubledPanel/NoDoubled/NoDoubled");
            return;
        }
        // Wild cards that read more than one way ask which reading is meant: the first one is played.
        if (IsShown(table + FirstReadingPath))
        {
            Click(table + FirstReadingPath);
            return;
        }
        if (!IsShown(table + "/Center/PlayAHand/PlayCard/PlayCard"))
        {
            return;
        }
        // The human's first turn: play is under way and the hand is still full, whatever was played before it.
        if (++turns == 1)
        {
            Shot("table", Step.Match);
            if (closeMidMatch)
            {
                modeIndex = modes.Count;
                return;
            }
        }
        if (IsShown(table + "/Center/PlayAHand/Hit/Hit"))
        {
            Click(table + "/Center/PlayAHand/Hit/Hit");
            QueueClick(table + "/Center/PlayAHand/PlayCard/PlayCard");
            return;
        }
        var hand = host.Find(table + "/Bottom/PlayerPoker")!.Children.Where(c => c.ActiveSelf).ToList();
        if (hand.Count > 0)
        {
            Click(table + "/Bottom/PlayerPoker/" + hand[^1].Name);
            QueueClick(table + "/Center/PlayAHand/PlayCard/PlayCard");
        }
    }

    /// <summary>A new count of plays starts at the table just reached; a run that stops at a moment writes its facts.</summary>
    private void ReachTable(bool resumed)
    {
        turns = 0;
        playsSeen = 0;
        isResumed = resumed;
        cardsInHands = CardsInHands();
        if (stopAt == null)
        {
            return;
        }
        Console.Error.WriteLine("autoplay: table " + AutoplayFacts.Of(modes[modeIndex], resumed));
        if (stopAt == AutoplayMoment.Table)
        {
            Stop(AutoplayMoment.Table);
        }
    }

    private bool IsAt(AutoplayMoment moment)
    {
        var phase = GameData.Instance.GetCurrentGameModelSchedule(modes[modeIndex]).gameSessionState;
        var cards = CardsInHands();
        if (cards < cardsInHands)
        {
            playsSeen++;
        }
        cardsInHands = cards;
        return moment switch
        {
            AutoplayMoment.Bidding => phase == GameSessionState.CallDZ,
            AutoplayMoment.LandlordCards => phase is GameSessionState.DoubleBe or GameSessionState.Playing && cards == DataCfg.PokerNum,
            AutoplayMoment.MidTrick => phase == GameSessionState.Playing && playsSeen >= MidTrickPlays,
            AutoplayMoment.GameOver => phase == GameSessionState.Over,
            _ => false,
        };
    }

    /// <summary>Nothing moves on the table from here on, so what is written is what the process ends with.</summary>
    private void Stop(AutoplayMoment moment)
    {
        isStopped = true;
        host.Time.TimeScale = 0f;
        // The last step's write runs on a worker: the moment is told once the disk holds it.
        host.Preferences.EndWrite();
        Console.Error.WriteLine("autoplay: stopped at " + AutoplayMoments.NameOf(moment) + " " + AutoplayFacts.Of(modes[modeIndex], isResumed));
    }

    private int CardsInHands() =>
        GameData.Instance.GetCurrentGameModelSchedule(modes[modeIndex]).gameInfo is GameInfo { playerInfos: var seats }
            ? seats.Sum(seat => seat.tilesHand.Count)
            : 0;

    private string? AgainButton()
    {
        foreach (var side in new[] { "Win", "Fail" })
        {
            var path = ResultPath + "/BG/" + side + "/Root/BtnRoot/Btn_Again";
            if (IsShown(path))
            {
                return path;
            }
        }
        return null;
    }

    private void Shot(string name, Step next)
    {
        step = next;
        if (shotFolder == null)
        {
            return;
        }
        var file = name == "lobby" ? "lobby.png" : modes[modeIndex] + "-" + name + ".png";
        takeShot(Path.Combine(shotFolder, file));
        Console.Error.WriteLine("autoplay: " + file);
        Wait(ActionGap);
    }

    private bool IsShown(string path) => host.Find(path) is { ActiveInHierarchy: true };

    private void Click(string path, Step next)
    {
        Click(path);
        step = next;
    }

    private void Click(string path)
    {
        input!.Click(PointOf(path));
        Wait(ActionGap);
    }

    /// <summary>The second click of a pair (select, then play) goes one gap after the first, when it is still there.</summary>
    private void QueueClick(string path) => pending = path;

    private void Wait(float seconds) => nextAction = Math.Max(nextAction, host.Time.UnscaledTime + seconds);

    private Vector2 PointOf(string path)
    {
        var bounds = RectTransform.Of(host.Find(path)!).WorldBounds;
        var centre = (bounds.Min + bounds.Max) / 2f;
        return new Vector2(centre.X, host.Ui.LogicalSize.Y - centre.Y);
    }
}
