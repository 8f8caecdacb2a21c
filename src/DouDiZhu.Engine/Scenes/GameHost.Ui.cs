using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Scenes;

public sealed partial class GameHost
{
    private UiSystem? ui;

    /// <summary>
    /// The screen toolkit of this host: its canvases, pointer and text dispatch (input phase), layout and drawing
    /// (render phase). Created, and plugged into the frame, on first use.
    /// </summary>
    public UiSystem Ui => ui ??= UiSystem.Attach(this);
}
