using System.Numerics;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

// Cached geometry: a rect transform is dirty until read, and a change marks its subtree dirty, so a frame in which
// nothing moved recomputes nothing. A dirty transform always has dirty descendants, which lets marking stop early.
public sealed partial class RectTransform
{
    private bool dirty = true;
    private UiRect rect;
    private Matrix3x2 world = Matrix3x2.Identity;
    private float worldRotation;
    private Vector2 worldScale = Vector2.One;

    /// <summary>Rotation about z on the canvas, in degrees counter-clockwise.</summary>
    public float WorldRotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
    }

    /// <summary>Scale on the canvas (the product of the chain's scales, foreshortening included).</summary>
    public Vector2 WorldScale
    {
        get
        {
            Refresh();
            return worldScale;
        }
    }

    /// <summary>The four corners on the canvas (Y up): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("four corners are needed", nameof(corners));
        }
        var m = WorldMatrix;
        var r = rect;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>The axis-aligned bounds on the canvas, Y up.</summary>
    public UiRect WorldBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>Marks this transform and everything below it for recomputation.</summary>
    internal void MarkDirty()
    {
        if (dirty)
        {
            return;
        }
        dirty = true;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GetComponent<RectTransform>()?.MarkDirty();
        }
    }

    private Vector2 AnchorReference()
    {
        var parentRect = Parent?.Rect ?? default;
        return new Vector2(
            parentRect.X + (parentRect.Width * (anchorMin.X + ((anchorMax.X - anchorMin.X) * pivot.X))),
            parentRect.Y + (parentRect.Height * (anchorMin.Y + ((anchorMax.Y - anchorMin.Y) * pivot.Y))));
    }

    private void Refresh()
    {
        Subscribe();
        if (!dirty)
        {
            return;
        }
        var parent = Parent;
        var parentSize = parent?.Rect.Size ?? Vector2.Zero;
        var size = (parentSize * (anchorMax - anchorMin)) + sizeDelta;
        rect = new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var position = AnchorReference() + anchoredPosition;
        var scale = new Vector2(
            localScale.X * MathF.Cos(localEulerAngles.Y * DegToRad),
            localScale.Y * MathF.Cos(localEulerAngles.X * DegToRad));
        var local = Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(localEulerAngles.Z * DegToRad)
            * Matrix3x2.CreateTranslation(position);
        world = parent == null ? local : local * parent.WorldMatrix;
        worldRotation = MathF.Atan2(world.M12, world.M11) / DegToRad;
        worldScale = new Vector2(
            MathF.Sqrt((world.M11 * world.M11) + (world.M12 * world.M12)),
            MathF.Sqrt((world.M21 * world.M21) + (world.M22 * world.M22)));
        dirty = false;
    }

    private void Subscribe()
    {
        if (!subscribed)
        {
            subscribed = true;
            GameObject.ParentChanged += MarkDirty;
        }
    }

    private const float DegToRad = MathF.PI / 180f;
}
