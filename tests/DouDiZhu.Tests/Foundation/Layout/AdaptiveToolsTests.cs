/*
 * Checks that a screen layout captured for one device shape can be applied to another screen
 * object. Screen builds a root with numbered children, Capture turns it into an entry for a shape,
 * Register files the record under a name, and OpenSaveUIInfo looks it up by name and shape. Each
 * test uses its own name, which keeps their records apart.
 */
using System.Numerics;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Tests.Foundation.Layout;

public class AdaptiveToolsTests
{
    /// <summary>
    /// A context is entered before each test, since xUnit creates a new instance for every one.
    /// </summary>
    public AdaptiveToolsTests() => new GameContext().Enter();

    [Fact]
    public void Records_are_matched_by_position_and_extra_rectangles_or_entries_are_left_alone()
    {
        var source = Screen(2);
        source.Find("R0")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(5f, 6f);
        var record = new Adaptive();
        record.RectInfoList.Add(AdaptiveTools.Capture(source, Adaptive.PlatformType.iPhone));
        AdaptiveTools.Register("TestTwo", record);
        // The target has one child more than the captured screen. R2 has no entry, so it must keep
        // its (99, 99), while R0 takes the captured (5, 6).
        var target = Screen(3);
        var last = target.Find("R2")!.GetComponent<RectTransform>()!;
        last.AnchoredPosition = new Vector2(99f, 99f);

        AdaptiveTools.OpenSaveUIInfo(target, "TestTwo", Adaptive.PlatformType.iPhone);

        Assert.Equal(new Vector2(5f, 6f), target.Find("R0")!.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(new Vector2(99f, 99f), last.AnchoredPosition);
        Assert.Equal(0f, target.GetComponent<RectTransform>()!.LocalScale.Z);
    }

    [Fact]
    public void A_record_without_the_shapes_entry_fails()
    {
        var record = new Adaptive();
        record.RectInfoList.Add(AdaptiveTools.Capture(Screen(1), Adaptive.PlatformType.iPhone));
        record.RectInfoList.Add(AdaptiveTools.Capture(Screen(1), Adaptive.PlatformType.iPad));
        AdaptiveTools.Register("TestPair", record);

        // Two shapes are recorded and neither is iphoneX. The call must throw instead of applying
        // one of the others.
        Assert.Throws<InvalidOperationException>(() => AdaptiveTools.OpenSaveUIInfo(Screen(1), "TestPair", Adaptive.PlatformType.iphoneX));
    }

    private static Engine.Scenes.SceneObject Screen(int children)
    {
        var root = RectTransform.Create("Root");
        for (var i = 0; i < children; i++)
        {
            RectTransform.Create("R" + i, root);
        }
        return root.GameObject;
    }
}
