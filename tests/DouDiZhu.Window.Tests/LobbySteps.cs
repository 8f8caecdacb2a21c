using System.Numerics;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// Boots the game in the real window with the shipped settings and, once the lobby is up and free of what the start
/// opened over it, runs each step and shoots the window into <c>shots/NAME.png</c> a second and a half after it; the
/// window closes after the last step.
/// </summary>
public sealed class LobbySteps : IFrameSystem
{
    private const int StepFrames = 90;

    private readonly RaylibWindow window;
    private readonly string shots;
    private readonly ReturningPlayer player;
    private readonly (string Name, Action Act)[] steps;
    private int frame;
    private int step = -1;

    private LobbySteps(RaylibWindow window, string shots, ReturningPlayer player, (string Name, Action Act)[] steps) =>
        (this.window, this.shots, this.player, this.steps) = (window, shots, player, steps);

    public bool Finished { get; private set; }

    public string Failure { get; private set; } = "the lobby never came up";

    /// <summary>Runs <paramref name="steps"/> in a booted game's window and answers how it went.</summary>
    public static LobbySteps Run(string shots, params (string Name, Action Act)[] steps) => Run(shots, null, steps);

    /// <summary>As <see cref="Run(string, (string Name, Action Act)[])"/>, with the game's servers at <paramref name="serverAddress"/>.</summary>
    public static LobbySteps Run(string shots, string? serverAddress, params (string Name, Action Act)[] steps)
    {
        Directory.CreateDirectory(shots);
        var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
        using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
        var settings = AppSettings.Load(Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName), null);
        GameBoot.Start(host, new BootOptions { Settings = settings, PreviousSave = static () => null, ServerAddress = serverAddress });
        var player = ReturningPlayer.Join(host);
        window.Recipes = host.Assets.GetRecipe;
        var director = new LobbySteps(window, shots, player, steps);
        host.AddSystem(FramePhase.Render, director);
        window.Run(host);
        return director;
    }

    public void RunFrame(GameHost host)
    {
        // The frames are counted, so they must keep coming while the window would idle.
        host.RequestFrame();
        if (step < 0)
        {
            if (host.Find("Canvas/UILobby") is { ActiveInHierarchy: true } && player.IsDone)
            {
                step = 0;
            }
            return;
        }
        frame++;
        if (frame == 1)
        {
            steps[step].Act();
        }
        else if (frame == StepFrames)
        {
            window.TakeScreenshot(Path.Combine(shots, steps[step].Name + ".png"));
        }
        else if (frame > StepFrames + 2)
        {
            frame = 0;
            if (++step == steps.Length)
            {
                Finished = true;
                Failure = "";
                window.RequestClose();
            }
        }
    }
}
