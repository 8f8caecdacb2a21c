using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;

namespace DouDiZhu.Lobby.Reward;

/// <summary>
/// The three-step reveal of the reward pop-ups: everything hidden, then 0.1 s apart the content, the burst, and the
/// rotating light together with the close button, so the button appears last.
/// </summary>
public sealed class RewardReveal
{
    public const float Step = 0.1f;

    /// <summary>When the close button shows, counted from the start of the reveal.</summary>
    public const float CloseButtonDelay = 3 * Step;

    private readonly SceneObject owner;
    private readonly SceneObject burst;
    private readonly SceneObject light;
    private readonly SceneObject close;

    public RewardReveal(SceneObject owner, SceneObject burst, SceneObject light, SceneObject close)
    {
        this.owner = owner;
        this.burst = burst;
        this.light = light;
        this.close = close;
    }

    /// <summary>Hides the burst, the light and the close button and stops a reveal under way.</summary>
    public void Hide(TweenManager tweens)
    {
        tweens.Kill(owner);
        burst.SetActive(false);
        light.SetActive(false);
        close.SetActive(false);
    }

    /// <summary>Starts the reveal of <paramref name="content"/>.</summary>
    public void Play(TweenManager tweens, SceneObject content)
    {
        Hide(tweens);
        content.SetActive(false);
        tweens.Sequence(owner)
            .AppendInterval(Step).AppendCallback(() => content.SetActive(true))
            .AppendInterval(Step).AppendCallback(() => burst.SetActive(true))
            .AppendInterval(Step).AppendCallback(() =>
            {
                light.SetActive(true);
                close.SetActive(true);
            });
    }
}
