using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Presentation.Pooling;

/// <summary>
/// The recorded first state of a template's tree, so a reused clone can be put back as it was made: for the object
/// and every descendant (hidden ones too, depth first) its child count, own active flag and local placement. A
/// template's builder records it once with <see cref="BindData"/>; <see cref="ResetProp"/> restores it.
/// </summary>
public class OfflineData : Component
{
    public SceneObject[] m_AllPoint { get; private set; } = [];

    public int[] m_AllPointChildCount { get; private set; } = [];

    public bool[] m_AllPointActive { get; private set; } = [];

    public Vector3[] m_Pos { get; private set; } = [];

    public Vector3[] m_Scale { get; private set; } = [];

    /// <summary>Local rotations as Euler angles in degrees.</summary>
    public Vector3[] m_Rot { get; private set; } = [];

    /// <summary>Records the tree as it is now.</summary>
    public virtual void BindData()
    {
        var points = new List<SceneObject>();
        Collect(GameObject, points);
        m_AllPoint = [.. points];
        m_AllPointChildCount = [.. points.Select(p => p.Children.Count)];
        m_AllPointActive = [.. points.Select(p => p.ActiveSelf)];
        m_Pos = [.. points.Select(p => p.GetComponent<RectTransform>()?.LocalPosition ?? Vector3.Zero)];
        m_Scale = [.. points.Select(p => p.GetComponent<RectTransform>()?.LocalScale ?? Vector3.One)];
        m_Rot = [.. points.Select(p => p.GetComponent<RectTransform>()?.LocalEulerAngles ?? Vector3.Zero)];
    }

    /// <summary>
    /// Puts every recorded object that still exists back as recorded: placement, active flag, and extra children
    /// beyond the recorded count destroyed, except clones of the pool parented there, which their owners give back.
    /// </summary>
    public virtual void ResetProp()
    {
        var pool = (Host ?? AppHost.Current).Pool;
        for (var i = 0; i < m_AllPoint.Length; i++)
        {
            var point = m_AllPoint[i];
            if (point.IsDestroyed)
            {
                continue;
            }
            if (point.GetComponent<RectTransform>() is { } rect)
            {
                RestorePlacement(i, rect);
            }
            if (point.ActiveSelf != m_AllPointActive[i])
            {
                point.SetActive(m_AllPointActive[i]);
            }
            for (var c = point.Children.Count - 1; c >= m_AllPointChildCount[i]; c--)
            {
                var child = point.Children[c];
                if (!pool.IsFromPool(child))
                {
                    child.Destroy();
                }
            }
        }
    }

    /// <summary>Restores the recorded placement of point <paramref name="index"/>.</summary>
    protected virtual void RestorePlacement(int index, RectTransform rect)
    {
        rect.LocalPosition = m_Pos[index];
        rect.LocalEulerAngles = m_Rot[index];
        rect.LocalScale = m_Scale[index];
    }

    private static void Collect(SceneObject obj, List<SceneObject> points)
    {
        points.Add(obj);
        foreach (var child in obj.Children)
        {
            Collect(child, points);
        }
    }
}
