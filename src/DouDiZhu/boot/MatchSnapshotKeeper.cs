using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Boot;

/// <summary>
/// Writes the snapshot of every unfinished match whenever the game may be left for good: the window goes to the
/// background or loses the focus, the game quits (the close button, a quit from the game, a termination signal).
/// The stores are written at once, so a process killed right after still finds the match on the next start.
/// </summary>
public sealed class MatchSnapshotKeeper : Component
{
    public const string ObjectName = "MatchSnapshotKeeper";

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Keep();
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            Keep();
        }
    }

    protected override void OnApplicationQuit() => Keep();

    private void Keep()
    {
        // The loading scene holds no match; its records are the ones the last run left.
        if (RunningHost.ActiveScene is not { BuildIndex: GameBoot.MainScene })
        {
            return;
        }
        GameData.Instance.OnApplicationFocusFunc(false);
        RunningHost.FlushStores();
    }
}
