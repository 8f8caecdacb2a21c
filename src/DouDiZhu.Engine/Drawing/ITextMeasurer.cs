using System.Numerics;

namespace DouDiZhu.Engine.Drawing;

/// <summary>Measures text as the backend will draw it, so layouts and preferred sizes agree with the pixels.</summary>
public interface ITextMeasurer
{
    /// <summary>The width and height of <paramref name="text"/> at <paramref name="fontSize"/> canvas units.</summary>
    Vector2 Measure(string text, float fontSize);
}
