using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.GameScreen.Cards;

/// <summary>Carries a card to a stored canvas position and scale over a stored time and reports when it lands.</summary>
public sealed class UIAutoMove : Component
{
    private Vector3 pos;
    private Vector3 zoom = Vector3.One;
    private float speed;

    public Vector3 TargetPosition => pos;

    public Vector3 TargetScale => zoom;

    /// <summary>Target position (canvas space), target scale and the duration in seconds.</summary>
    public void SetPosAndZoom(Vector3 position, Vector3 scale, float duration)
    {
        pos = position;
        zoom = scale;
        speed = duration;
    }

    /// <summary>Target position and duration; the stored scale stays.</summary>
    public void SetPos(Vector3 position, float duration)
    {
        pos = position;
        speed = duration;
    }

    /// <summary>Moves and scales linearly; when the move ends <paramref name="action"/> then <paramref name="finish"/> run.</summary>
    public void StartMoveWithScale(Action? action, Action? finish)
    {
        var rect = RectTransform.Of(GameObject);
        rect.TweenPosition(new Vector2(pos.X, pos.Y), speed).SetEase(Ease.Linear).SetTarget(rect).OnComplete(() =>
        {
            action?.Invoke();
            finish?.Invoke();
        });
        rect.TweenScale(zoom, speed).SetEase(Ease.Linear).SetTarget(rect).OnComplete(() =>
        {
            RunningHost.Tweens.Kill(rect);
            rect.LocalScale = zoom;
        });
    }
}
