using System.Numerics;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Pooling;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Cards;

/// <summary>
/// The pooled card back of the deal. It records the placement of itself and every descendant when created and
/// restores it on each reuse, so a back always starts as new whatever the last deal did to it.
/// </summary>
public sealed class UI_PokerBack : ReusableObject
{
    public const string TemplatePath = UIManager.PATHBASE + TemplateStr.PokerBack + ".prefab";

    private readonly List<PokerInfo> pokerInfoList = [];
    private readonly List<RectTransform> rects = [];

    /// <summary>The recorded placement of one rectangle of the piece.</summary>
    public readonly record struct PokerInfo(Vector2 vectorPos, Vector2 vecWidth, Vector3 rota, Vector3 scale);

    public UIAutoMove Mover => FindAndGetComponent<UIAutoMove>("Poker");

    public PokerAutoRote Flipper => FindAndGetComponent<PokerAutoRote>("Poker");

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(rects, includeInactive: true);
        foreach (var rect in rects)
        {
            pokerInfoList.Add(new PokerInfo(rect.AnchoredPosition, rect.SizeDelta, rect.LocalEulerAngles, rect.LocalScale));
        }
    }

    public override void OnSpawn()
    {
        for (var i = 0; i < rects.Count && i < pokerInfoList.Count; i++)
        {
            var rect = rects[i];
            var info = pokerInfoList[i];
            AppHostOrOwn.Tweens.Kill(rect);
            rect.AnchoredPosition = info.vectorPos;
            rect.SizeDelta = info.vecWidth;
            rect.LocalEulerAngles = info.rota;
            rect.LocalScale = info.scale;
        }
        SetImage(FindAndGetComponent<Image>("Poker"), CardSpriteNames.CardBack, true);
        SetActive(FindChild("Poker/W"), false);
        SetActive(FindChild("Poker/N"), false);
    }

    public override void OnUnSpawn()
    {
    }
}
