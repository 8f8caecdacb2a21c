using System.Numerics;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// The placement of a screen object: anchors and pivot in fractions of the parent's rectangle, an anchored position
/// and a size delta in canvas units, plus local rotation and scale. Coordinates are Y up, as screens specify them
/// (anchored y positive moves up); the draw seam's Y-down space is reached only when drawing and hit testing.
/// World values are in the canvas's space: origin at its bottom-left corner.
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private float localZ;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;
    private bool subscribed;

    /// <summary>Creates a new object named <paramref name="name"/> with a rect transform, under <paramref name="parent"/> (local values kept).</summary>
    public static RectTransform Create(string name, RectTransform? parent = null)
    {
        var obj = new SceneObject(name);
        var rect = obj.AddComponent<RectTransform>();
        if (parent != null)
        {
            rect.SetParent(parent, false);
        }
        return rect;
    }

    /// <summary>The rect transform of <paramref name="obj"/>, added when missing.</summary>
    public static RectTransform Of(SceneObject obj) => obj.RequireComponent<RectTransform>();

    /// <summary>The parent's rect transform; null for a root of a screen tree (a canvas).</summary>
    public RectTransform? Parent => GameObject.Parent?.GetComponent<RectTransform>();

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The size beyond the anchors' span: with both anchors equal, the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The pivot's position in the parent's local space; z is kept but does not affect drawing.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference() + anchoredPosition;
            return new Vector3(p.X, p.Y, localZ);
        }
        set
        {
            localZ = value.Z;
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
        }
    }

    /// <summary>
    /// Rotation in degrees. Z turns counter-clockwise in the plane; x and y turn about the screen's axes and show as a
    /// foreshortening (cos of the angle) of the height and width, which is how a card flip looks on a flat canvas.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set => Set(ref localEulerAngles, value);
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localEulerAngles.Z;
        set => LocalEulerAngles = localEulerAngles with { Z = value };
    }

    /// <summary>Scale; z is kept but does not affect drawing (a z scale of 0 hides nothing).</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set => Set(ref localScale, value);
    }

    /// <summary>The rectangle in local space, relative to the pivot (X, Y is the bottom-left corner).</summary>
    public UiRect Rect
    {
        get
        {
            Refresh();
            return rect;
        }
    }

    /// <summary>The pivot's position in canvas space; setting it moves the object there.</summary>
    public Vector2 Position
    {
        get
        {
            Refresh();
            return world.Translation;
        }
        set
        {
            var parentRect = Parent;
            var local = value;
            if (parentRect != null && Matrix3x2.Invert(parentRect.WorldMatrix, out var inverse))
            {
                local = Vector2.Transform(value, inverse);
            }
            LocalPosition = new Vector3(local, localZ);
        }
    }

    /// <summary>Maps local space to canvas space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return world;
        }
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/>, last among its children. With
    /// <paramref name="worldPositionStays"/> the object keeps its place, turn and size on the canvas; without it the
    /// local values are kept and it moves with its new parent.
    /// </summary>
    public void SetParent(RectTransform? parent, bool worldPositionStays)
    {
        if (!worldPositionStays)
        {
            GameObject.SetParent(parent?.GameObject);
            return;
        }
        var position = Position;
        var rotation = WorldRotation;
        var scale = WorldScale;
        GameObject.SetParent(parent?.GameObject);
        var parentRotation = parent?.WorldRotation ?? 0f;
        var parentScale = parent?.WorldScale ?? Vector2.One;
        localEulerAngles = localEulerAngles with { Z = rotation - parentRotation };
        localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), localScale.Z);
        MarkDirty();
        Position = position;
    }

    public int GetSiblingIndex() => GameObject.SiblingIndex;

    public void SetSiblingIndex(int index) => GameObject.SiblingIndex = index;

    public void SetAsLastSibling() => GameObject.SetAsLastSibling();

    public void SetAsFirstSibling() => GameObject.SetAsFirstSibling();

    /// <summary>The rect transform of the child at <paramref name="path"/> ("a/b/c"); null when absent.</summary>
    public RectTransform? Find(string path) => GameObject.Find(path)?.GetComponent<RectTransform>();

    /// <summary>Whether <paramref name="canvasPoint"/> (Y up) lies inside this rectangle, turned and scaled as drawn.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse))
        {
            return false;
        }
        var local = Vector2.Transform(canvasPoint, inverse);
        var r = rect;
        return local.X >= r.X && local.X < r.X + r.Width && local.Y >= r.Y && local.Y < r.Y + r.Height;
    }

    protected internal override void Awake() => Subscribe();

    protected internal override void OnDestroy()
    {
        if (subscribed)
        {
            GameObject.ParentChanged -= MarkDirty;
            subscribed = false;
        }
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;

    private void Set<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
        {
            return;
        }
        field = value;
        MarkDirty();
    }
}
