using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.GameScreen.Toasts;

/// <summary>
/// Tilt parallax: moves a picture with the device's attitude within fixed bounds. A desktop has no gyroscope, so
/// <see cref="Gyroscope"/> stays level and the picture stays put unless something sets an attitude.
/// </summary>
public sealed class GravityAnimation : Component
{
    public RectTransform? target;
    public bool isReverseX;
    public bool isReverseY;
    public float maxX;
    public float minX;
    public float maxY;
    public float minY;
    public float change = 0.01f;
    public float speed = 0.3f;
    public Vector3 lastAttitude;
    public float meanX;
    public float meanY;

    /// <summary>The attitude source; a desktop has none and reads level (the identity turn).</summary>
    public static Func<Quaternion> Gyroscope { get; set; } = () => Quaternion.Identity;

    protected override void Start() => target ??= RectTransform.Of(GameObject);

    protected override void Update()
    {
        if (target == null || target.IsDestroyed)
        {
            return;
        }
        var attitude = Gyroscope();
        var a = new Vector3(Math.Clamp(attitude.X, -1f, 1f), Math.Clamp(attitude.Y, -1f, 1f), 0f);
        var position = target.AnchoredPosition;
        var x = position.X;
        var y = position.Y;
        if (MathF.Abs(lastAttitude.X - a.X) >= change)
        {
            meanX = (maxX - minX) / speed;
            x = Bound(x, (a.X - lastAttitude.X) * meanX, isReverseX, minX, maxX);
        }
        if (MathF.Abs(lastAttitude.Y - a.Y) >= change)
        {
            meanY = (maxY - minY) / speed;
            y = Bound(y, (a.Y - lastAttitude.Y) * meanY, isReverseY, minY, maxY);
        }
        target.AnchoredPosition = new Vector2(x, y);
        lastAttitude = a;
    }

    private static float Bound(float current, float delta, bool isReverse, float min, float max) =>
        Math.Clamp(isReverse ? current + delta : current - delta, min, max);
}
