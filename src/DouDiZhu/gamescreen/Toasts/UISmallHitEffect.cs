using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Pooling;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.GameScreen.Toasts;

/// <summary>
/// The toast: a pooled picture that pops up in the middle of the screen, rises and fades, then goes back to the
/// pool by itself. Every start begins from the fresh look, so nothing of an earlier use survives.
/// </summary>
public sealed class UISmallHitEffect : ReusableObject
{
    public const float PopTime = 0.5f;
    public const float HoldTime = 0.3f;
    public const float RiseTime = 0.5f;

    /// <summary>The whole toast: pop, hold and rise.</summary>
    public const float Lifetime = PopTime + HoldTime + RiseTime;

    public Engine.Scenes.SceneObject? successfulEffect;
    public Image? effectImage;

    protected override void Awake()
    {
        successfulEffect = GameObject;
        effectImage = GameObject.RequireComponent<Image>();
    }

    public void ShowBuySuccessEffect() => Show(FilePath.hint_goumaichenggong);

    public void ShowOnlyAffterSendPokerEffect() => Show(FilePath.hint_fapaihou);

    public void ShowUsingSuccessEffect() => Show(FilePath.hint_shiyongchenggong);

    public void ShowBecameEffective() => Show(FilePath.hint_yishengxiao);

    public void ShowStrengthEnoughEffect() => Show(FilePath.hint_strength);

    public void ShowGongXiHuoDe() => Show(FilePath.hint_gongxihuode);

    public override void OnSpawn()
    {
    }

    public override void OnUnSpawn()
    {
    }

    private void Show(string picture)
    {
        var image = effectImage ??= GameObject.RequireComponent<Image>();
        SetImage(image, picture, true);
        ShowEffect();
    }

    private void ShowEffect()
    {
        var rect = RectTransform.Of(GameObject);
        var image = effectImage!;
        rect.KillTweens();
        image.KillTweens();
        rect.LocalScale = Vector3.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        image.Color = Color.White;
        RunningHost.Tweens.Sequence()
            .Append(rect.TweenScale(1f, PopTime).SetEase(Ease.OutBack))
            .AppendInterval(HoldTime)
            .Append(rect.TweenAnchorPosY(100f, RiseTime).SetEase(Ease.OutQuart))
            .Join(image.TweenFade(0f, RiseTime))
            .OnComplete(() => RunningHost.Pool.GiveBack(GameObject));
    }
}
