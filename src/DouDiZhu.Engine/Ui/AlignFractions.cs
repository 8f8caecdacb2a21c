using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Engine.Ui;

/// <summary>Where an alignment puts content in the free space: 0 at the left or top, 1 at the right or bottom.</summary>
internal static class AlignFractions
{
    public static float Horizontal(TextAlign align) => align switch
    {
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => 0.5f,
        TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => 1f,
        _ => 0f,
    };

    public static float Vertical(TextAlign align) => align switch
    {
        TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => 0.5f,
        TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => 1f,
        _ => 0f,
    };
}
