using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Tests.Boot;

/// <summary>Where the booted game's screens put their parts, read from the real rect transforms on the canvas.</summary>
internal static class Placement
{
    /// <summary>The canvas bounds of the object at <paramref name="path"/>.</summary>
    public static UiRect Bounds(GameHost host, string path) =>
        RectTransform.Of(host.Find(path) ?? throw new InvalidOperationException("nothing at " + path)).WorldBounds;

    public static void AssertInside(UiRect inner, UiRect outer, string what) =>
        Assert.True(inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax,
            $"{what}: {inner} is not inside {outer}");

    public static void AssertInside(GameHost host, string inner, string outer) => AssertInside(Bounds(host, inner), Bounds(host, outer), inner);

    /// <summary>Each line of the label at <paramref name="path"/>, as the host measures it, fits the label's box.</summary>
    public static void AssertTextFits(GameHost host, string path)
    {
        var label = host.Find(path)!.GetComponent<Text>()!;
        var box = Bounds(host, path);
        // The label draws at its font size times its scale on the canvas, as its box is scaled.
        var fontSize = label.FontSize * RectTransform.Of(label.GameObject).WorldScale.Y;
        var lines = label.Value.Split('\n');
        foreach (var line in lines)
        {
            var width = host.TextMeasurer.Measure(line, fontSize).X;
            Assert.True(width <= box.Width, $"{path}: \"{line}\" is {width} wide in a box of {box.Width}");
        }
        var height = host.TextMeasurer.Measure(label.Value, fontSize).Y;
        Assert.True(height <= box.Height, $"{path}: {lines.Length} lines are {height} high in a box of {box.Height}");
    }
}
