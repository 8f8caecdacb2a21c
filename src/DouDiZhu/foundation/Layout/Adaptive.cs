using System.Numerics;

namespace DouDiZhu.Foundation.Layout;

/// <summary>
/// A layout record of one screen: one <see cref="RectInfo"/> per screen shape, kept in the order of the shape values
/// (entry k serves the shape with value k).
/// </summary>
public sealed class Adaptive
{
    /// <summary>The screen shape, from the window's aspect ratio.</summary>
    public enum PlatformType
    {
        iPhone = 0,
        iPad = 1,
        iphoneX = 2,
    }

    public List<RectInfo> RectInfoList { get; } = [];

    /// <summary>The rectangles of a screen for one shape, in the screen's depth-first order.</summary>
    public sealed class RectInfo
    {
        public PlatformType platformType;
        public List<TranInfo> tranInfosList = [];
    }

    /// <summary>One rectangle's placement; matched by position in the enumeration, not by name or id.</summary>
    public sealed class TranInfo
    {
        public int id;
        public string name = "";
        public Vector2 position;
        public Vector2 size;
        public Vector3 roate;
        public Vector2 scale = Vector2.One;
    }
}
