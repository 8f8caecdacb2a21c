using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Foundation.Config;

public static partial class DataCfg
{
    /// <summary>The screen shape, classified by the loading scene from the window's aspect ratio.</summary>
    public static Adaptive.PlatformType platformType { get => Values.platformType; set => Values.platformType = value; }
}
