using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.GameScreen.Table;

/// <summary>
/// A named drawn animation: each child is one animation; playing one shows the object and that child with a pop
/// (once) or a slow pulse (looping), and hides the others.
/// </summary>
public sealed class TableAnimation : Component
{
    /// <summary>The animation played last, or null.</summary>
    public string? Playing { get; private set; }

    /// <summary>Shows the object and plays <paramref name="animationName"/> on track 0.</summary>
    public void Play(string animationName, bool loop)
    {
        GameObject.SetActive(true);
        Playing = animationName;
        foreach (var child in GameObject.Children)
        {
            var isIt = child.Name == animationName;
            child.SetActive(isIt);
            if (!isIt || child.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }
            rect.KillTweens();
            rect.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            var grow = rect.TweenScale(new Vector3(1f, 1f, 1f), 0.35f).SetEase(Ease.OutBack).SetTarget(rect);
            if (loop)
            {
                grow.OnComplete(() => rect.TweenScale(new Vector3(1.08f, 1.08f, 1f), 0.6f).SetLoops(-1, LoopType.Yoyo).SetTarget(rect));
            }
        }
    }
}
