using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// Sizes its object to the preferred size of the layout group on it, along the chosen axes, in the layout pass
/// before the group arranges: the usual companion of a scroll view's content.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; } = true;

    internal void Fit()
    {
        var group = GameObject.GetComponent<LayoutGroup>();
        if (group is not { Enabled: true })
        {
            return;
        }
        var rt = RectTransform.Of(GameObject);
        var preferred = group.PreferredSize;
        var size = rt.SizeDelta;
        // Fitting an axis collapses its anchors so the size is the size delta itself.
        if (FitWidth)
        {
            rt.AnchorMax = rt.AnchorMax with { X = rt.AnchorMin.X };
            size.X = preferred.X;
        }
        if (FitHeight)
        {
            rt.AnchorMax = rt.AnchorMax with { Y = rt.AnchorMin.Y };
            size.Y = preferred.Y;
        }
        rt.SizeDelta = size;
    }
}
