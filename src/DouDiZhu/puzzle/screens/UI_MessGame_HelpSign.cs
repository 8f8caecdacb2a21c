/*
 * StartUpdate begins the count, Update adds frame time until maxSeconds is reached and shows the
 * sign, and the game screen cancels by clearing isUpdate.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The help button's sign: in a second or later unsolved attempt it shows after 30 s without a play.</summary>
public sealed class UI_MessGame_HelpSign : UIBase
{
    public int maxSeconds = 30;

    /// <summary>
    /// Clearing it stops the count but does not hide a sign already shown.
    /// </summary>
    public bool isUpdate;

    private float timer;
    private SceneObject sign = null!;

    protected override void Awake() => sign = FindChild("sign")!;

    protected override void OnEnable()
    {
        // Enabling cancels a running count, so StartUpdate must come after the button is shown.
        isUpdate = false;
        SetActive(sign, false);
    }

    public void StartUpdate()
    {
        Debuger.Log("开始计时");
        isUpdate = true;
        timer = 0f;
        RunningHost.Time.WakeAfter(maxSeconds);
    }

    protected override void Update()
    {
        if (!isUpdate)
        {
            return;
        }
        timer += RunningHost.Time.DeltaTime;
        if (timer >= maxSeconds)
        {
            isUpdate = false;
            SetActive(sign, true);
        }
        else
        {
            // Asks for a wake-up after the remainder: 12 s in, that is 18 s.
            RunningHost.Time.WakeAfter(maxSeconds - timer);
        }
    }
}
