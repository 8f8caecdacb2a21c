/*
 * Each test hands a file name, a frame count and an action to AssertDrawn, which builds a host
 * with the art templates, a scene of two canvases and the managers the action relies on. The
 * action does not run at once: a Starter component calls it from inside the window's loop. The
 * window takes its screenshot after the given number of frames and exits, and the picture is then
 * loaded to show that it is readable.
 */
using DouDiZhu.Cards;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.GameScreen.Result;
using DouDiZhu.GameScreen.Toasts;
using DouDiZhu.Match.Tables;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Window.Tests;

/// <summary>Shows a bomb effect and both result panels in a real window and keeps each picture as a test artifact.</summary>
[Collection(OwnWindowCollection.Name)]
public class EffectAndResultScreenshotTests
{
    [DisplayFact]
    public void A_bomb_effect_is_drawn_over_the_table() =>
        AssertDrawn("effect-bomb.png", 40, (host, _) =>
            EffectManager.Instance!.ShowEffectPokerType(PokerType.ZhaDan, TablePlane.ToCanvas(new(-6f, 3f), host.Ui.LogicalSize), null, null));

    [DisplayFact]
    public void The_win_panel_is_drawn_after_its_opening() => AssertDrawn("result-win.png", 170, (_, screens) => ShowResult(screens, 24));

    [DisplayFact]
    public void The_loss_panel_is_drawn_after_its_opening() => AssertDrawn("result-fail.png", 150, (_, screens) => ShowResult(screens, -12));

    /// <summary>
    /// Keeps the numbers consistent: practicalIntegral plus the change gives the player's 300
    /// points, so a win of 24 starts from 276 and a loss of 12 from 312. The sign of the change
    /// also picks the win or loss panel and whether gold is paid. The panel is opened before it is
    /// fetched and filled.
    /// </summary>
    private static void ShowResult(UIManager screens, int change)
    {
        var data = GameData.Instance;
        data.playerInfoData.PlayerIntegral = 300;
        data.playerInfoData.PlayerMaxLevel = 60;
        var table = new GameClassicsTable(new SeededRandom(3))
        {
            playerIntegral = change, practicalIntegral = 300 - change, playerGold = change > 0 ? 2400 : 0, lowestMark = 3, betNum = 8, bombNum = 2,
        };
        screens.Open<UI_Result>();
        ((UI_Result)screens.GetUI(UIManager.NameOf<UI_Result>())).ShowResult(table, change > 0, 0, 300 - change);
    }

    private static void AssertDrawn(string name, int frames, Action<GameHost, UIManager> show)
    {
        var artifact = Path.Combine(AppContext.BaseDirectory, "artifacts", name);
        Directory.CreateDirectory(Path.GetDirectoryName(artifact)!);
        // Removes a picture left by an earlier run, so the existence check after the loop can only
        // pass on one written by this run.
        File.Delete(artifact);
        using var host = new GameHost { Assets = new AssetStore(AssetStore.FindAssetsFolder()) };
        // A fresh data world, entered on this flow with its own context.
        new TestGame();
        AppHost.Install(host);
        Presentation.Art.CardArt.Register(host.Assets);
        TableArt.Register(host.Assets);
        EffectTemplates.Register(host.Assets);
        ToastTemplates.Register(host.Assets);
        ResultTemplate.Register(host.Assets);
        host.RegisterScene(1, _ =>
        {
            var main = Canvas.Create(host, UIManager.MainCanvasName);
            Canvas.Create(host, UIManager.PopUpCanvasName, sortOrder: 1);
            var felt = RectTransform.Create("Felt", main.RectTransform);
            // Anchors at zero and one stretch the felt over the whole main canvas, as the backdrop
            // for what the test shows.
            felt.AnchorMin = System.Numerics.Vector2.Zero;
            felt.AnchorMax = System.Numerics.Vector2.One;
            felt.GameObject.AddComponent<Image>().SpritePath = TableSprites.Felt;
        });
        host.LoadScene(1);
        EffectManager.Install(host).InitCanvas();
        var screens = new UIManager(host);
        var window = new RaylibWindow(new WindowSettings
        {
            LogicalSize = host.Ui.LogicalSize,
            ScreenshotPath = artifact,
            ScreenshotAfterFrames = frames,
            ExitAfterScreenshot = true,
        })
        {
            Recipes = host.Assets.GetRecipe,
        };
        // Show is assigned after AddComponent returns, so this relies on Start running later, in
        // the loop; with Show still null, Start would do nothing.
        host.CreateObject("Starter").AddComponent<Starter>().Show = () => show(host, screens);

        window.Run(host);

        Assert.True(File.Exists(artifact), "the window wrote no screenshot");
        File.Copy(artifact, Path.Combine("/tmp", name), overwrite: true);
        var image = PngImage.Load(artifact);
        Assert.True(image.Width > 0);
    }

    /// <summary>Shows the scene's subject when the loop has started, so the frame count runs from the first drawn frame.</summary>
    private sealed class Starter : Component
    {
        public Action? Show;

        protected override void Start() => Show?.Invoke();
    }
}
