using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Diagnostics;

/// <summary>
/// The frame counter: frames counted over intervals of at least 0.01 s of real time, shown in red at the upper
/// left of the screen, with "帧率低" in green beside it below 45 frames per second.
/// </summary>
public sealed class FPS : Component
{
    public const string LowRateText = "帧率低";
    public const float LowRate = 45f;
    public const string LabelName = "FPSLabel";
    public const string WarningName = "FPSLow";

    private double m_LastUpdateShowTime;
    private float m_UpdateShowDeltaTime = 0.01f;
    private int m_FrameUpdate;
    private float m_FPS;
    private float shownFps = float.NaN;
    private Text? label;
    private Text? warning;

    /// <summary>Frames per second of the last interval.</summary>
    public float Rate => m_FPS;

    protected override void Start()
    {
        m_LastUpdateShowTime = RunningHost.Time.RealtimeSinceStartup;
        if (RunningHost.Find(DebugConsole.ObjectName)?.GetComponent<RectTransform>() is { } overlay)
        {
            label = Label(overlay, LabelName, 0f, 0f, 40f, Palette.SignalRed);
            warning = Label(overlay, WarningName, -100f, -100f, 80f, Palette.SignalGreen);
            warning.Value = LowRateText;
            warning.GameObject.SetActive(false);
            // Under the console's window, whose backdrop covers them while it is open.
            warning.GameObject.SetAsFirstSibling();
            label.GameObject.SetAsFirstSibling();
        }
    }

    protected override void Update()
    {
        m_FrameUpdate++;
        var now = RunningHost.Time.RealtimeSinceStartup;
        var elapsed = now - m_LastUpdateShowTime;
        if (elapsed >= m_UpdateShowDeltaTime)
        {
            m_FPS = (float)(m_FrameUpdate / elapsed);
            m_FrameUpdate = 0;
            m_LastUpdateShowTime = now;
        }
        Show();
    }

    protected override void OnDestroy()
    {
        label?.GameObject.Destroy();
        warning?.GameObject.Destroy();
    }

    // The text is rebuilt only when the figure changes.
    private void Show()
    {
        if (label == null || m_FPS == shownFps)
        {
            return;
        }
        shownFps = m_FPS;
        label.Value = "FPS: " + m_FPS.ToString(CultureInfo.InvariantCulture);
        warning!.GameObject.SetActive(m_FPS < LowRate);
    }

    // A 300 x 300 box whose top-left corner is a quarter of the screen in from the top-left, moved by (dx, dy).
    private static Text Label(RectTransform overlay, string name, float dx, float dy, float fontSize, Color colour)
    {
        var size = overlay.Rect.Size;
        var box = UiBuild.Box(name, overlay, new Vector2((size.X / 4f) + dx + 150f, -((size.Y / 4f) + dy + 150f)),
            new Vector2(300f, 300f), new Vector2(0f, 1f));
        return UiBuild.Label(box, "", fontSize, colour, TextAlign.UpperLeft);
    }
}
