/*
 * Boots the game to the lobby, shows a puzzle result, clicks its share button and inspects the
 * canvas that was about to be saved as a picture. ShotCanvases replaces the snapshot service
 * before boot and records what each canvas shows at the moment of the call. The click on the
 * WeChat item then completes the share, after the picture has been checked.
 */
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Puzzle;

/// <summary>The result screen's show-off and help shares: the picture written is the puzzle's card, whatever was shared before.</summary>
public sealed class MessShareTests : IDisposable
{
    private const string Result = "CanvasPopUp/" + MessScreenNames.Result + "/BG/";

    private readonly ShotCanvases shots = new();
    private readonly BootedGame game;

    public MessShareTests()
    {
        // The recorder has to be installed through beforeBoot, so that it is in place before the
        // game starts.
        game = new BootedGame(beforeBoot: host => host.CanvasSnapshot = shots);
        game.BootToLobby();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, "Win/Btn_ShowOff", false)]
    [InlineData(false, "Fail/Btn_Help", false)]
    [InlineData(true, "Win/Btn_ShowOff", true)]
    [InlineData(false, "Fail/Btn_Help", true)]
    public void The_picture_is_the_puzzle_card_with_its_code_and_the_share_succeeds(bool isWin, string button, bool afterAnOrdinaryShare)
    {
        var share = ShareManagerSDK.Instance!;
        // An ordinary share is opened, photographed and closed first, so that a card left active
        // by it would show up in the later picture.
        if (afterAnOrdinaryShare)
        {
            share.ShowNomalShare();
            share.StartScreenShot(null);
            share.CloseSharePanel();
        }
        var screens = UIManager.GetInstance();
        screens.Open<UI_MessGame>();
        var info = new MessLevelInfo { id = 4, level = 1, numOfGames = 2 };
        (screens.Get<UI_MessGame>()).ShowGameResult(isWin, info, static () => { }, static () => { });
        // Time moves just past the slide, because the result's buttons are clicked next.
        game.Headless.Advance(UI_MessResult.SlideTime + 0.1f);

        game.Headless.Click(Result + button);

        var shot = shots.Last ?? throw new Xunit.Sdk.XunitException("no picture was taken");
        var card = shot.Canvas.GameObject.Find("UIMessShareRoot");
        Assert.True(card is { ActiveInHierarchy: true }, "the puzzle card was not on the rendered canvas");
        Assert.True(shot.CodeShown, "the share code was not on the picture");
        Assert.True(shot.OnlyTheCard, "another share card was drawn with the puzzle's");
        game.Headless.Click("CanvasPopUp/UIShare/BG/Item0/WeChat");
        Assert.Null(ProtogenesisSDK.Instance!.LastMessage);
    }

    /// <summary>Records the canvas each picture is taken of and what it showed at that moment; writes a stand-in file.</summary>
    private sealed class ShotCanvases : ICanvasSnapshot
    {
        /// <summary>
        /// Holds the latest successful shot only; null means no active canvas has been rendered.
        /// </summary>
        public (Canvas Canvas, bool CodeShown, bool OnlyTheCard)? Last { get; private set; }

        public bool SavePng(Canvas canvas, string filePath, int width, int height)
        {
            // An inactive canvas is refused without touching Last, so the test cannot pass on a
            // picture of a hidden canvas.
            if (!canvas.GameObject.ActiveInHierarchy)
            {
                return false;
            }
            // The state is read now, not when the test asserts, since the canvas may change after
            // the picture is taken.
            var code = canvas.GameObject.Find("UIMessShareRoot/ShareBG/Code");
            // ActiveSelf looks at each direct child's own switch, and the sequence must be exactly
            // one name: a second active child makes OnlyTheCard false.
            var shown = canvas.GameObject.Children.Where(static child => child.ActiveSelf).Select(static child => child.Name);
            Last = (canvas, code is { ActiveInHierarchy: true }, shown.SequenceEqual(["UIMessShareRoot"]));
            File.WriteAllBytes(filePath, [0x89, (byte)'P', (byte)'N', (byte)'G']);
            return true;
        }
    }
}
