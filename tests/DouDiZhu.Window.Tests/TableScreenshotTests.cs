/*
 * Builds the match screen with a seeded game and silent services, then plays a fixed script on it
 * in a real window. Director composes the screen and fills its list of timed steps before the
 * window runs. On each frame StartMark notes the time in the input phase, and Director's own
 * RunFrame in the render phase records the update time and runs the steps now due. The last step
 * sets Finished and closes the window; a step that throws leaves its text in Failure and closes it
 * early. Only after the run does the test read the screenshots and write the timing report.
 */
using System.Diagnostics;
using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.GameScreen.Seats;
using DouDiZhu.Match.Screens;
using DouDiZhu.Players;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// Puts the match screen on the real window at 1280 x 720 and drives it through a deal, the bidding and a turn with
/// raised and played cards, writing a screenshot of each into the test output folder and timing the frames.
/// </summary>
public sealed class TableScreenshotTests
{
    public static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "table-screenshots");

    [DisplayFact]
    public void The_match_screen_draws_the_deal_the_bidding_and_a_turn_on_the_felt()
    {
        Directory.CreateDirectory(ShotFolder);
        var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
        using var host = new GameHost { ScreenSize = new Vector2(1280, 720), TargetFrameRate = 0 };
        var director = new Director(host, window);
        // The two systems sit in different phases on purpose: the time between them is the frame's
        // update, without its drawing.
        host.AddSystem(FramePhase.Input, director.FrameStart);
        host.AddSystem(FramePhase.Render, director);
        window.Recipes = host.Assets.GetRecipe;
        window.Run(host);

        Assert.True(director.Finished, director.Failure);
        foreach (var name in Director.Shots)
        {
            var image = PngImage.Load(Path.Combine(ShotFolder, name + ".png"));
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var (r, g, b, _) = image[640, 140];
            // One pixel of bare table near the top centre stands for the background. Green must
            // beat both other channels, so (40, 110, 60) passes, while black or grey, with equal
            // channels, fails.
            Assert.True(g > r && g > b, $"{name}: the middle of the table is not felt green ({r}, {g}, {b})");
        }
        File.WriteAllText(Path.Combine(ShotFolder, "frame-times.txt"), director.TimingReport());
    }

    /// <summary>Runs the scripted steps at set times and records the CPU time of each frame's update and draw.</summary>
    private sealed class Director : IFrameSystem, IMatchAds
    {
        public static readonly string[] Shots = ["deal", "bidding", "turn"];

        private readonly RaylibWindow window;
        /// <summary>
        /// This measures elapsed wall-clock time, so waiting counts as well as work. Only
        /// differences between readings are used.
        /// </summary>
        private readonly Stopwatch watch = Stopwatch.StartNew();
        private readonly List<double> updates = [];
        private readonly List<double> frames = [];
        private readonly UI_Game screen;
        private readonly List<(double At, Action Step)> steps = [];
        private double frameStart;
        /// <summary>
        /// A negative value means that no frame has started yet, and in t0 that the script's clock
        /// has not started.
        /// </summary>
        private double lastFrame = -1;
        private double t0 = -1;
        private List<int> hand = [];
        private List<int> three = [];

        public Director(GameHost host, RaylibWindow window)
        {
            this.window = window;
            FrameStart = new StartMark(this);
            Screen = screen = Compose(host);
            Script();
        }

        public IFrameSystem FrameStart { get; }

        public UI_Game Screen { get; }

        public bool Finished { get; private set; }

        /// <summary>
        /// This text stands until a step throws, so a window closed before the last step still
        /// gives the assert a reason.
        /// </summary>
        public string Failure { get; private set; } = "the script did not finish";

        public bool isCanShowEndAD { get; set; }

        public void RunFrame(GameHost host)
        {
            // The script counts frames: the window must not idle under it.
            host.RequestFrame();
            var now = watch.Elapsed.TotalMilliseconds;
            updates.Add(now - frameStart);
            if (t0 < 0)
            {
                // The script's zero is the first rendered frame, so time spent on loading before
                // it does not use up the first steps' delays.
                t0 = host.Time.Time;
            }
            var elapsed = host.Time.Time - t0;
            // A loop rather than a single check lets a slow frame catch up: one that jumps from
            // 5.7 to 6.1 seconds runs both the 5.8 and the 6.0 step, in that order.
            while (steps.Count > 0 && steps[0].At <= elapsed)
            {
                var step = steps[0].Step;
                // The step leaves the list before it runs, so one that throws is not tried again
                // on a later frame.
                steps.RemoveAt(0);
                try
                {
                    step();
                }
                catch (Exception e)
                {
                    // The exception is kept as text instead of escaping into the window's loop,
                    // and the test's first assert shows it.
                    Failure = e.ToString();
                    window.RequestClose();
                    return;
                }
            }
        }

        public string TimingReport()
        {
            static double Median(List<double> xs)
            {
                // The first ten samples are dropped so that start-up frames do not weigh on the
                // result. An even count takes the upper of the two middle values: 1, 2, 3, 4 gives
                // 3. Ten samples or fewer give 0.
                var sorted = xs.Skip(10).Order().ToList();
                return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
            }
            return $"frames {frames.Count}; median update {Median(updates):F3} ms; median whole frame (update + draw + present) {Median(frames):F3} ms\n";
        }

        /// <summary>
        /// Runs at each frame's start. The gap between two starts covers the whole earlier frame,
        /// with draw and present, so the first call has nothing to add and frames ends one short of
        /// the number of calls.
        /// </summary>
        private void Mark()
        {
            var now = watch.Elapsed.TotalMilliseconds;
            if (lastFrame >= 0)
            {
                frames.Add(now - lastFrame);
            }
            lastFrame = now;
            frameStart = now;
        }

        private UI_Game Compose(GameHost host)
        {
            var data = new TestGame(seed: 7).Data;
            data.playerInfoData.PlayerGold = 123456;
            AppHost.Install(host);
            CardArt.Register(host.Assets);
            GameScreenAssets.Register(host.Assets);
            EffectTemplates.Register(host.Assets);
            var effects = TableScene.Load(host);
            var manager = new UIManager(host);
            var silent = new SilentMatchServices();
            // The services are static state that has to be in place before the screen opens below.
            // This Director serves as the ads.
            MatchServices.Current = new MatchServices(data, host.Time, new UIManagerScreens(manager), silent, effects, this, silent);
            manager.OpenUI("UIGame 1", true);
            var table = (UI_Game)manager.GetUI("UIGame 1");
            table.GetUIPlayers();
            table.NewGameBureau(GameModel.Classics, [new PlayerInfo(), new PlayerInfo { headSex = HeadSex.Nv }, new PlayerInfo()]);
            return table;
        }

        private void Script()
        {
            var deck = Enumerable.Range(0, 54).ToList();
            var random = new Random(11);
            // A Fisher-Yates shuffle with a fixed seed, so each run deals the same cards and the
            // screenshots can be compared. Of the 54 cards, positions 0 to 16 are seat 0's hand,
            // 17 to 33 seat 1's, 34 to 50 seat 2's, and 51 to 53 the three left over.
            for (var i = deck.Count - 1; i > 0; i--)
            {
                var j = random.Next(i + 1);
                (deck[i], deck[j]) = (deck[j], deck[i]);
            }
            hand = [.. deck.Take(17)];
            three = [.. deck.Skip(51)];
            var sorted = hand.OrderDescending().ToList();
            At(0.3, () =>
            {
                screen.ShowPlayerHead();
                screen.AllPlayerWaitDeal();
                screen.SetIsButtonCorresponding(false);
                screen.DealAnimation(GameModel.Classics, hand, i =>
                {
                    // The remainder picks the seat: 4 goes to seat 1 and 5 to seat 2, while 6
                    // belongs to seat 0, whose hand the closing callback shows in one go.
                    if (i % 3 != 0)
                    {
                        screen.ShowPlayerPoker(i % 3, 0);
                    }
                }, () =>
                {
                    screen.ShowPokers(0, hand);
                    screen.ShowSortPlayerPoker(0, sorted, () => { });
                    screen.SetThreePokers(three);
                });
            });
            At(2.0, () => window.TakeScreenshot(Path.Combine(ShotFolder, "deal.png")));
            At(5.0, () =>
            {
                screen.ShowBubbleMark(1, 1);
                screen.ShowThreePokersBack();
                screen.SetClockActive(2, true);
                var seat = (UI_Player)screen.GetUIPlayers()[0];
                seat.ShowTheBe(1, _ => { });
            });
            At(5.8, () => window.TakeScreenshot(Path.Combine(ShotFolder, "bidding.png")));
            // This comes 0.2 seconds after the bidding screenshot is requested, because it clears
            // the bubbles and the clock that the picture should show.
            At(6.0, () =>
            {
                var seat = (UI_Player)screen.GetUIPlayers()[0];
                seat.OnBtnCallDZClick(3);
                screen.SetClockActive(2, false);
                screen.SetBubbleActiveFalse();
                for (var i = 0; i < 3; i++)
                {
                    screen.SetLandlordHead(i, i == 0);
                }
                screen.ShowLowMarksEffect(3, () => { }, () => { });
                screen.ShowBigThreeCardEffect(three, () =>
                {
                    // The landlord's hand grows to 17 + 3 = 20 cards, and is sorted again because
                    // the new ones belong among the old.
                    screen.RefreshTilesHand(0, [.. hand.Concat(three).OrderDescending()]);
                    screen.ShowLandlordPokerAnimation(0, three);
                }, () => screen.ShowSmallThreeCard(three));
            });
            At(8.8, () =>
            {
                screen.UnlockPokers();
                screen.ShowBetNum(2);
                var left = deck.Skip(17).Take(17).OrderDescending().ToList();
                var right = deck.Skip(34).Take(17).OrderDescending().ToList();
                screen.ShowOutCard(2, [.. right.Skip(10).Take(5)], [], false);
                // Seat 2 has just played five of its 17 cards, which leaves 12.
                screen.RefreshtileHandNum(2, 12);
                screen.ShowBubbleDoNotCards(1);
                screen.RefreshtileHandNum(1, 17);
                var seat = (UI_Player)screen.GetUIPlayers()[0];
                seat.ShowAskForCardButton(_ => false);
                // Offers the fourth to sixth cards of the hand as the hint, taking their ids from
                // the seat's current list, so the hand must already be laid out.
                seat.ShowAutoHintPokers([.. seat.uiPokersList.Skip(3).Take(3).Select(p => p.GetID())]);
                screen.ShowOutCard(1, [.. left.Take(2)], [], false);
            });
            At(9.8, () => window.TakeScreenshot(Path.Combine(ShotFolder, "turn.png")));
            // The window stays open 0.6 seconds after the last screenshot request, which leaves
            // frames in which to write it.
            At(10.4, () =>
            {
                Finished = true;
                window.RequestClose();
            });
        }

        /// <summary>
        /// Steps are appended without sorting, and RunFrame looks only at the first, so calls must
        /// come in ascending order of time.
        /// </summary>
        private void At(double seconds, Action step) => steps.Add((seconds, step));

        /// <summary>
        /// Reports failure at once, so a caller waiting for a video is always answered and no
        /// reward is given.
        /// </summary>
        public void ShowVideo(Action videoFinish, Action videoFailed) => videoFailed();

        public void ShowBackLobbyAD()
        {
        }

        public void AnalyticsEnterScene(string sceneName)
        {
        }

        public void AnalyticsExitScene(string sceneName)
        {
        }

        public void AnalyticsUseVideoEvent(int id)
        {
        }

        private sealed class StartMark(Director director) : IFrameSystem
        {
            public void RunFrame(GameHost host) => director.Mark();
        }
    }
}
