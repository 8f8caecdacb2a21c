/*
 * Steps the booted game through its share cards and checks the picture files they produce, apart
 * from the window screenshots. LobbySteps.Run executes the named actions in order; inside them
 * KeepPicture copies the current share picture under its own name before a later card can replace
 * it. Once the run ends, the copies are loaded and judged by size and sampled colours. The actions
 * share one ShareManagerSDK and one screen manager, so each closes what the last one opened.
 */
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Native;
using DouDiZhu.Native.Share;
using DouDiZhu.Native.WeChat;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// The booted game in the real window lays out share cards and keeps, as test artifacts, the window with the share
/// pop-up, the platform choice and the weekly-code screen, and the share pictures the cards were rendered to.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class ShareScreenshotTests
{
    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "artifacts", "share");

    /// <summary>The landlord's 20 cards (ids) of a spring.</summary>
    private static readonly List<int> Hand = [0, 4, 8, 9, 13, 17, 18, 22, 26, 27, 31, 35, 36, 40, 44, 45, 48, 49, 52, 53];

    [DisplayFact]
    public void Two_share_cards_their_pictures_and_the_platform_choice_are_drawn()
    {
        // Step names begin with "window-" and kept pictures with "picture-", because both end up
        // as PNG files in the same folder.
        var run = LobbySteps.Run(Shots,
            ("window-spring", static () => Share().ShowSpringShare(Hand, 96, 2880)),
            ("window-chooser", static () =>
            {
                ((UI_SharePopUp)Screens().GetUI(TemplateStr.UISharePopUp)).OnBtnShareClick();
                // The copy is taken in the same step as the click, so the picture has to be on
                // disk by the time the click handler returns.
                KeepPicture("picture-spring");
            }),
            ("window-fivewin", static () =>
            {
                // The platform choice opened by the click is closed as well as the share panel, so
                // neither covers the next card.
                Screens().CloseUI(TemplateStr.UIShare);
                Share().CloseSharePanel();
                Share().ShowFiveWinShare();
                KeepPicture("picture-fivewin");
            }),
            ("window-levelup", static () =>
            {
                Share().CloseSharePanel();
                Share().ShowLevelUpShare(12);
                // Renders the card to its file; it has to come before KeepPicture, which only
                // copies what the path points to.
                Share().StartScreenShot(null);
                KeepPicture("picture-levelup");
            }),
            ("window-wechat", static () =>
            {
                Share().CloseSharePanel();
                Screens().Open<UI_WeChat>();
            }));

        Assert.True(run.Finished, run.Failure);
        foreach (var picture in new[] { "picture-spring", "picture-fivewin", "picture-levelup" })
        {
            var image = PngImage.Load(Path.Combine(Shots, picture + ".png"));
            // The expected size comes from the share constants, not the window, since the card is
            // rendered to a picture of its own.
            Assert.Equal((ShareManagerSDK.ShareImageWidth, ShareManagerSDK.ShareImageHeight), (image.Width, image.Height));
            // The QR plate at the lower right is printed on the picture: its cream face, not the card's crimson.
            var (r, g, b, _) = image[1090, 640];
            Assert.True(r > 200 && g > 180 && b > 140, $"{picture}: the code plate is ({r}, {g}, {b})");
        }
    }

    [DisplayFact]
    public void The_puzzle_pictures_after_an_ordinary_share_are_the_puzzle_cards()
    {
        // Both puzzle steps use this one level, so their lambdas capture it and cannot be static.
        var level = new MessLevelInfo { id = 6, level = 2, numOfGames = 3 };
        var run = LobbySteps.Run(Shots,
            ("window-before-puzzle", static () =>
            {
                // An ordinary card is rendered and closed first, so the puzzle cards are tested
                // after the share panel has already been used once.
                Share().ShowNomalShare();
                Share().StartScreenShot(null);
                Share().CloseSharePanel();
            }),
            ("window-puzzle-showoff", () =>
            {
                // The flag selects the card: true for the showing-off one here, false for the
                // asking-for-help one in the next step.
                Share().DirectMessShare(true, level);
                Share().StartScreenShot(null);
                KeepPicture("picture-puzzle-showoff");
                Share().CloseMessShare();
            }),
            ("window-puzzle-help", () =>
            {
                Share().DirectMessShare(false, level);
                Share().StartScreenShot(null);
                KeepPicture("picture-puzzle-help");
                Share().CloseMessShare();
            }));

        Assert.True(run.Finished, run.Failure);
        foreach (var picture in new[] { "picture-puzzle-showoff", "picture-puzzle-help" })
        {
            var image = PngImage.Load(Path.Combine(Shots, picture + ".png"));
            // Samples one pixel in every 40 each way and counts distinct colours. A 1280 x 720
            // picture would give 32 x 18 = 576 samples; a blank one gives a single colour, far
            // below the limit of 20.
            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < image.Height; y += 40)
            {
                for (var x = 0; x < image.Width; x += 40)
                {
                    var (r, g, b, _) = image[x, y];
                    colours.Add((r, g, b));
                }
            }
            Assert.True(colours.Count > 20, $"{picture}: {colours.Count} colours, a blank picture");
        }
    }

    /// <summary>
    /// The instance exists only once the game has booted, so this is called from within the steps,
    /// not while the list of steps is built.
    /// </summary>
    private static ShareManagerSDK Share() => ShareManagerSDK.Instance!;

    private static UIManager Screens() => UIManager.GetInstance();

    /// <summary>
    /// Fails at once when no path is set, so the step that produced no picture is the one that
    /// shows the error. Overwriting lets a repeated run replace its earlier artifacts.
    /// </summary>
    private static void KeepPicture(string name) =>
        File.Copy(Share().shareImageTexturePath ?? throw new InvalidOperationException("no share picture was written"),
            Path.Combine(Shots, name + ".png"), overwrite: true);
}
