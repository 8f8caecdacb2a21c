using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Scenes;

public sealed partial class GameHost
{
    private UiSystem? ui;

    /// <summary>The screen toolkit of this host: its canvases, pointer and text dispatch, layout and drawing.</summary>
    public UiSystem Ui => ui ??= new UiSystem();
}
