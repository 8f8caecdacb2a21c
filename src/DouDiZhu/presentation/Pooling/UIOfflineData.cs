/*
 * Keeps the rect layout of a screen template in parallel arrays, so that a clone can be put back
 * to it. BindData fills them in the order of m_AllPoint, and RestorePlacement reads one entry per
 * call; the index it receives must therefore be a position in m_AllPoint, and BindData must have
 * run first.
 */
using System.Numerics;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Presentation.Pooling;

/// <summary>The recorded first state of a screen template: every object gets a rect transform, and anchors, pivot, size and anchored position are kept too.</summary>
public class UIOfflineData : OfflineData
{
    public Vector2[] m_AnchorMax { get; private set; } = [];

    public Vector2[] m_AnchorMin { get; private set; } = [];

    public Vector2[] m_Pivot { get; private set; } = [];

    public Vector2[] m_SizeDelta { get; private set; } = [];

    public Vector3[] m_AnchoredPos { get; private set; } = [];

    public override void BindData()
    {
        // Must come before the base call and the look-up below, which dereferences a RectTransform
        // on each recorded point without a null check.
        AddRects(GameObject);
        base.BindData();
        var rects = m_AllPoint.Select(p => p.GetComponent<RectTransform>()!).ToArray();
        m_AnchorMax = [.. rects.Select(r => r.AnchorMax)];
        m_AnchorMin = [.. rects.Select(r => r.AnchorMin)];
        m_Pivot = [.. rects.Select(r => r.Pivot)];
        m_SizeDelta = [.. rects.Select(r => r.SizeDelta)];
        // Packs anchored x and y with the local z.
        m_AnchoredPos = [.. rects.Select(r => new Vector3(r.AnchoredPosition, r.LocalPosition.Z))];
    }

    protected override void RestorePlacement(int index, RectTransform rect)
    {
        // The base placement goes first, so the rect values written below win where both touch the
        // same thing.
        base.RestorePlacement(index, rect);
        rect.AnchorMax = m_AnchorMax[index];
        rect.AnchorMin = m_AnchorMin[index];
        rect.Pivot = m_Pivot[index];
        rect.SizeDelta = m_SizeDelta[index];
        var anchored = m_AnchoredPos[index];
        rect.AnchoredPosition = new Vector2(anchored.X, anchored.Y);
    }

    private static void AddRects(Engine.Scenes.SceneObject obj)
    {
        RectTransform.Of(obj);
        foreach (var child in obj.Children)
        {
            AddRects(child);
        }
    }
}
