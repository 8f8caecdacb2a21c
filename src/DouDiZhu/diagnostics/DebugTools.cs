using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Diagnostics;

/// <summary>
/// The open gesture on a screen object: six taps within 2 s of the first open the console, and only when the
/// developer setting is on. A pause longer than the window starts the count again.
/// </summary>
public sealed class DebugTools : Component
{
    public const int TapsToOpen = 6;
    public const float TapWindowSeconds = 2f;

    private int clickNum;
    private bool isUpdate;
    private float timer;

    /// <summary>The tap handler, the click handler of this component's own object.</summary>
    public void OnDebugClick(SceneObject go)
    {
        if (clickNum == 0)
        {
            timer = TapWindowSeconds;
            isUpdate = true;
            clickNum = 1;
            return;
        }
        clickNum++;
        if (clickNum >= TapsToOpen && go.Scene?.Host?.Find(DebugConsole.ObjectName)?.GetComponent<DebugConsole>() is { DevDebug: true } console)
        {
            console.OpenWind();
        }
    }

    protected override void Start() => PointerListener.Get(GameObject).OnClick = _ => OnDebugClick(GameObject);

    protected override bool IsAnimating => isUpdate;

    protected override void Update()
    {
        if (!isUpdate)
        {
            return;
        }
        timer -= RunningHost.Time.DeltaTime;
        if (timer <= 0f)
        {
            clickNum = 0;
            isUpdate = false;
        }
    }
}
