using System.Numerics;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>
/// The share teaser "UIMessSharePopUp" after the help button: it slides up, renders the share picture and opens the
/// share screen, whose close or finished share takes the picture down again.
/// </summary>
public sealed class UI_MessSharePopUp : UIBase, IScreen
{
    public static string ScreenName => MessScreenNames.SharePopUp;

    public const float SlideTime = 0.5f;

    private RectTransform root = null!;

    protected override void Awake() => root = FindAndGetComponent<RectTransform>("root");

    protected override void OnEnable()
    {
        AppHostOrOwn.Tweens.Kill(root);
        root.AnchoredPosition = new Vector2(0f, -1500f);
        root.TweenAnchorPosY(0f, SlideTime).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            if (NativeServices.Share is { } share)
            {
                share.StartScreenShot(() => share.OpenShareScreen(true, share.CloseMessShare));
            }
        });
    }
}
