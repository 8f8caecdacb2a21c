using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;

namespace DouDiZhu.Lobby.Home;

/// <summary>A notice plate that shows for a while and hides itself; showing it again starts the while anew.</summary>
public static class TimedNotice
{
    public const float Seconds = 2f;

    public static void Show(TweenManager tweens, SceneObject notice)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        ArgumentNullException.ThrowIfNull(notice);
        notice.SetActive(true);
        tweens.Kill(notice);
        tweens.Sequence(notice).AppendInterval(Seconds).OnComplete(() => notice.SetActive(false));
    }
}
