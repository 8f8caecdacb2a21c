/*
 * Draws one card of a reading and, on request, a bomb sign that may lie outside the card.
 * SetCardImage, ShowZhaSign, OnSpawn and the two properties go through Bound, which looks up the
 * children once and keeps them. SetCardImage hides the sign, so ShowZhaSign has to come after it,
 * as in the chooser's SetClonePoker.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Pooling;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Readings;

/// <summary>One small card of the readings chooser: a card picture with one suit and a bomb sign.</summary>
public sealed class UI_HintPoker : ReusableObject
{
    public const string TemplatePath = UIManager.PATHBASE + TemplateStr.HintPoker + ".prefab";

    private SceneObject? goWang;
    private Image? wangNum;
    private Image? wangColor;
    private SceneObject? goNum;
    private Image? pokerNum;
    private Image? pokerColor;
    private SceneObject? goZha;

    public bool IsZhaSignShown => Bound().goZha!.ActiveSelf;

    /// <summary>The scene position of the card's suit picture, where a bomb reading puts its sign.</summary>
    public Vector2 ZhaVector => RectTransform.Of(Bound().pokerColor!.GameObject).Position;

    protected override void Awake() => Bound();

    /// <summary>Draws the card and hides the bomb sign.</summary>
    public void SetCardImage(int id)
    {
        Bound();
        SetActive(goZha, false);
        SetPokerPackage(id, null, goWang, goNum, wangNum!, wangColor!, pokerNum!, pokerColor!, null);
    }

    public void ShowZhaSign(Vector2 vector)
    {
        SetActive(Bound().goZha, true);
        // The position is a scene position, so the sign can lie over another card: the chooser
        // passes the first card's ZhaVector to the row's last card.
        RectTransform.Of(goZha!).Position = vector;
    }

    public override void OnSpawn() => SetActive(Bound().goZha, false);

    public override void OnUnSpawn()
    {
    }

    private UI_HintPoker Bound()
    {
        // goZha is assigned last of the looked-up children, so once it is set the others are too.
        // Keep it last, or a lookup that throws halfway would leave the card looking bound.
        if (goZha != null)
        {
            return this;
        }
        goWang = FindChild("Poker/W") ?? throw new InvalidOperationException("A chooser card needs its joker group.");
        goNum = FindChild("Poker/N") ?? throw new InvalidOperationException("A chooser card needs its number group.");
        wangNum = FindAndGetComponent<Image>("Poker/W/WL");
        wangColor = FindAndGetComponent<Image>("Poker/W/WR");
        pokerNum = FindAndGetComponent<Image>("Poker/N/Num");
        pokerColor = FindAndGetComponent<Image>("Poker/N/ColorS");
        goZha = FindChild("zha") ?? throw new InvalidOperationException("A chooser card needs its bomb sign.");
        ReleaseResouse(wangNum, wangColor, pokerNum, pokerColor);
        return this;
    }
}
