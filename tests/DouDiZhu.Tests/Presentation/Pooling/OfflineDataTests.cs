/*
 * Checks that UIOfflineData records a tree of UI objects and later puts it back as it was. The
 * constructor builds Template > Panel > Mark, records it with BindData and only then hangs it
 * under the canvas. Each test reads that record, or disturbs the tree and calls ResetProp. Pooled
 * clones are the exception to the clean-up: they stay where they are, since their owners give them
 * back.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Pooling;
using DouDiZhu.Tests.Presentation.Screens;

namespace DouDiZhu.Tests.Presentation.Pooling;

public sealed class OfflineDataTests : IDisposable
{
    private const string EffectPath = "Assets/Editor/Res/MyRes/Effect/Spark";

    private readonly ScreenWorld world = new();
    private readonly RectTransform root;
    private readonly RectTransform panel;
    private readonly RectTransform mark;
    private readonly UIOfflineData record;

    public OfflineDataTests()
    {
        world.Host.Assets.RegisterTemplate(EffectPath, () => RectTransform.Create("Spark").GameObject);
        root = RectTransform.Create("Template");
        panel = RectTransform.Create("Panel", root);
        panel.AnchoredPosition = new Vector2(10, 20);
        panel.SizeDelta = new Vector2(300, 80);
        mark = RectTransform.Create("Mark", panel);
        mark.GameObject.SetActive(false);
        record = root.GameObject.AddComponent<UIOfflineData>();
        // Must follow the set-up above: whatever the tree holds at this moment, the hidden Mark
        // included, is what ResetProp restores.
        record.BindData();
        root.SetParent(world.MainCanvas.GetComponent<RectTransform>(), false);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_record_holds_every_object_depth_first_hidden_ones_included()
    {
        Assert.Equal(["Template", "Panel", "Mark"], record.m_AllPoint.Select(p => p.Name));
        // Counts direct children only, in the same order as the names: Template has Panel, Panel
        // has Mark, Mark has none.
        Assert.Equal([1, 1, 0], record.m_AllPointChildCount);
        Assert.Equal([true, true, false], record.m_AllPointActive);
    }

    [Fact]
    public void ResetProp_puts_the_tree_back_as_recorded()
    {
        panel.AnchoredPosition = new Vector2(-500, 7);
        panel.SizeDelta = new Vector2(1, 1);
        panel.AnchorMax = Vector2.One;
        panel.LocalScale = new Vector3(0f);
        panel.LocalRotation = 45;
        mark.GameObject.SetActive(true);
        root.GameObject.SetActive(false);

        record.ResetProp();

        Assert.Equal(new Vector2(10, 20), panel.AnchoredPosition);
        Assert.Equal(new Vector2(300, 80), panel.SizeDelta);
        // The constructor never set anchors, scale or rotation, so the values expected from here
        // on are the defaults that BindData found.
        Assert.Equal(new Vector2(0.5f, 0.5f), panel.AnchorMax);
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(0f, panel.LocalRotation);
        Assert.False(mark.GameObject.ActiveSelf);
        Assert.True(root.GameObject.ActiveSelf);
    }

    [Fact]
    public void ResetProp_destroys_added_children_but_leaves_pooled_clones_for_their_owners()
    {
        var added = RectTransform.Create("Added", panel).GameObject;
        var pooled = world.Host.Pool.Take(EffectPath)!;
        pooled.SetParent(panel.GameObject);
        var intoLeaf = new SceneObject("IntoLeaf");
        // Mark is hidden and was recorded with no children, so this shows that the clean-up
        // reaches inactive leaves too.
        intoLeaf.SetParent(mark.GameObject);

        record.ResetProp();

        Assert.True(added.IsDestroyed);
        Assert.True(intoLeaf.IsDestroyed);
        Assert.False(pooled.IsDestroyed);
        // Spark was not in the record either; only its coming from the pool spares it.
        Assert.Equal(["Mark", "Spark"], panel.GameObject.Children.Select(c => c.Name));
    }
}
