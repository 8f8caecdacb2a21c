using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// Waits for the lobby, then runs each step and shoots the window into <paramref name="folder"/> once the step's
/// frames have passed; it closes the window after the last step.
/// </summary>
internal sealed class LobbyShotDirector(RaylibWindow window, string folder, IReadOnlyList<(string Name, int Frames, Action Act)> steps)
    : IFrameSystem
{
    private int frame;
    private int step = -1;

    public bool Finished { get; private set; }

    public string Failure { get; private set; } = "the lobby never came up";

    public void RunFrame(GameHost host)
    {
        // The steps count frames, so the window must not idle between them.
        host.RequestFrame();
        if (step < 0)
        {
            if (host.Find("Canvas/UILobby") is { ActiveInHierarchy: true })
            {
                step = 0;
                frame = 0;
            }
            return;
        }
        frame++;
        var (name, frames, act) = steps[step];
        if (frame == 1)
        {
            act();
        }
        else if (frame == frames)
        {
            window.TakeScreenshot(Path.Combine(folder, name + ".png"));
        }
        else if (frame > frames + 2)
        {
            frame = 0;
            step++;
            if (step == steps.Count)
            {
                Finished = true;
                Failure = "";
                window.RequestClose();
            }
        }
    }
}
