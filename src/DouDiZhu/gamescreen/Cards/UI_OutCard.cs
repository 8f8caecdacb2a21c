/*
 * Shows one played card and resets itself for reuse by a pool. Members reach the child objects
 * through Bound, which looks them up on first use, so they work even before Awake has run. OnSpawn
 * restores placement and hides the title and label; after that the caller draws an id and turns on
 * the extras it needs.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Pooling;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Cards;

/// <summary>One card of a play on the table, with the landlord title on the last card and the wild-card face label.</summary>
public sealed class UI_OutCard : ReusableObject
{
    public const string TemplatePath = UIManager.PATHBASE + TemplateStr.OutPoker + ".prefab";

    /// <summary>Played cards are drawn a little smaller than hand cards.</summary>
    public const float PlayedScale = 0.8f;

    private SceneObject? dzTitle;
    private Text? lzNum;
    private SceneObject? faceGo;
    private CardFaceParts? face;

    public bool IsDZTitleShown => Bound().dzTitle!.ActiveSelf;

    /// <summary>The wild-card label's text while it is shown, else null.</summary>
    public string? LZLabel => Bound().lzNum!.GameObject.ActiveSelf ? lzNum!.Value : null;

    protected override void Awake() => Bound();

    /// <summary>
    /// Without the background flag only the joker or number parts are drawn, and the card's
    /// background picture is left alone.
    /// </summary>
    public void SetOutCardImage(int id) => Bound().face!.Draw(this, id, withBackground: false);

    public void IsShowDZTitle(bool isShow) => SetActive(Bound().dzTitle, isShow);

    public void SetLZnumText(string info)
    {
        // Bound must run before lzNum is read on the next line, since it fills that field.
        SetActive(Bound().lzNum, true);
        lzNum!.Value = info;
    }

    public void SetPokerTileClose()
    {
        IsShowDZTitle(false);
        SetActive(Bound().lzNum, false);
    }

    public override void OnSpawn()
    {
        var own = RectTransform.Of(GameObject);
        // Running tweens are stopped before the values are reset; otherwise one left from the last
        // use would go on moving the card.
        AppHostOrOwn.Tweens.Kill(own);
        own.AnchoredPosition = Vector2.Zero;
        own.AnchorMin = own.AnchorMax = new Vector2(0.5f, 0.5f);
        own.LocalScale = new Vector3(PlayedScale, PlayedScale, 1f);
        var faceRect = RectTransform.Of(Bound().faceGo!);
        AppHostOrOwn.Tweens.Kill(faceRect);
        faceRect.AnchoredPosition = Vector2.Zero;
        faceRect.AnchorMin = faceRect.AnchorMax = new Vector2(0.5f, 0.5f);
        SetPokerTileClose();
    }

    /// <summary>
    /// Nothing is undone on return to the pool, because OnSpawn does the resetting at the next use.
    /// </summary>
    public override void OnUnSpawn()
    {
    }

    private UI_OutCard Bound()
    {
        // The face field marks the lookup as done. It has to be set before SetPokerTileClose,
        // which calls Bound again and would recurse without end if face were still null. If
        // "Poker" is missing, the exception leaves face null and the next call tries again.
        if (face == null)
        {
            faceGo = FindChild("Poker") ?? throw new InvalidOperationException("A played card needs its face \"Poker\".");
            dzTitle = FindChild("Poker/DZ");
            lzNum = FindAndGetComponent<Text>("Poker/LZnum");
            face = CardFaceParts.Bind(this, faceGo);
            SetPokerTileClose();
            face.Clear(this);
        }
        return this;
    }
}
