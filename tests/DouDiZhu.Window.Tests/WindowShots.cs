/*
 * Boots the game with a host and a window, then hands control to Director, a system that runs once
 * a frame in the render phase. Director waits for the lobby, walks through the steps by counting
 * frames, and closes the window after the last one. Only then does Run get control back, check
 * that Director finished, and load each picture to check its size.
 */
using System.Numerics;
using DouDiZhu.App.Config;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// The booted game in the real window at 1280 x 720: once the lobby is up, each step runs and the window is shot
/// 90 frames later into <c>folder/name.png</c>, then the window closes.
/// </summary>
internal static class WindowShots
{
    public static void Run(string folder, (string Name, Action Act)[] steps)
    {
        Directory.CreateDirectory(folder);
        var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
        using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
        var settings = AppSettings.Load(Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName), null);
        // No previous save is handed over, so the boot doesn't depend on one found on the machine.
        GameBoot.Start(host, new BootOptions { Settings = settings, PreviousSave = static () => null });
        window.Recipes = host.Assets.GetRecipe;
        var director = new Director(window, folder, steps);
        host.AddSystem(FramePhase.Render, director);
        window.Run(host);

        Assert.True(director.Finished, director.Failure);
        foreach (var (name, _) in steps)
        {
            var image = PngImage.Load(Path.Combine(folder, name + ".png"));
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }
    }

    private sealed class Director(RaylibWindow window, string folder, (string Name, Action Act)[] steps) : IFrameSystem
    {
        private const int StepFrames = 90;

        private int frame;
        /// <summary>
        /// Stays -1 until the lobby is active; from then on it is the index of the current step,
        /// and equals steps.Length once all are done.
        /// </summary>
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
                    // Counting restarts here, so the first step acts on the next frame, as frame
                    // 1.
                    frame = 0;
                }
                return;
            }
            frame++;
            if (frame == 1 && step < steps.Length)
            {
                steps[step].Act();
            }
            else if (frame == StepFrames && step < steps.Length)
            {
                window.TakeScreenshot(Path.Combine(folder, steps[step].Name + ".png"));
            }
            else if (frame > StepFrames + 2)
            {
                // Reached at frame 93, three frames after the screenshot request, so the next step
                // can't change the scene while the picture is still pending. Two steps thus take
                // 186 frames.
                frame = 0;
                step++;
                if (step == steps.Length)
                {
                    Finished = true;
                    Failure = "";
                    window.RequestClose();
                }
            }
        }
    }
}
