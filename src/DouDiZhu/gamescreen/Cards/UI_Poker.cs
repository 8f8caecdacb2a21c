/*
 * Represents a hand card whose outer object is the slot and whose "Poker" child is the part that
 * rises and receives touches. Start attaches the touch listeners, and Forward passes events to the
 * four hooks only while the card is selectable. The card does not select or tint itself on touch:
 * the hooks' owner decides and calls SetPokerIsSelect or SetPokerIsGray. OnSpawn brings a pooled
 * card back to a lowered, untinted, unselectable state, and SetId then gives it its picture.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Pooling;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Cards;

/// <summary>
/// One card of the human hand: draws its id, shows the landlord mark and the hint sign, tints while a finger
/// touches it, rises when selected, and hands its touch events to the hand root while it is selectable.
/// </summary>
public sealed class UI_Poker : ReusableObject
{
    public const string TemplatePath = UIManager.PATHBASE + TemplateStr.Poker + ".prefab";

    /// <summary>How far a selected card rises, canvas units.</summary>
    public const float RaisedY = 40f;

    private const float RaiseTime = 0.1f;

    private static readonly Color TouchGray = new(0.5f, 0.5f, 0.5f);

    private int id;
    private SceneObject? pokerGo;
    private SceneObject? dzGo;
    private SceneObject? hintGo;
    private CardFaceParts? face;
    private bool _isCanSelect;
    private bool _isSelectState;
    private bool _isGray;

    /// <summary>
    /// The hooks are read when an event fires, so they may be set or replaced after Start.
    /// </summary>
    public Action<UI_Poker>? OnEnter;
    public Action<UI_Poker>? OnExit;
    public Action<UI_Poker>? OnDown;
    public Action<UI_Poker>? OnUp;

    public bool IsSelectState => _isSelectState;

    public bool IsGray => _isGray;

    public bool IsCanSelect => _isCanSelect;

    /// <summary>The face object: what rises and what takes the touches.</summary>
    public SceneObject PokerGo => Bound().pokerGo!;

    public bool IsDZShown => Bound().dzGo!.ActiveSelf;

    protected override void Awake() => Bound();

    protected override void Start()
    {
        var go = PokerGo;
        AddListenerOnEnter(go, _ => Forward(OnEnter));
        AddListenerOnExit(go, _ => Forward(OnExit));
        AddListenerOnDown(go, _ =>
        {
            // The sound follows the same condition as the hook, so a card that cannot be selected
            // stays silent.
            if (_isCanSelect)
            {
                TableSounds.PlayClickSound();
            }
            Forward(OnDown);
        });
        AddListenerOnUp(go, _ => Forward(OnUp));
    }

    /// <summary>
    /// The object is also named after the id, for example "17", and the picture is redrawn at once.
    /// </summary>
    public void SetId(int pokerId)
    {
        id = pokerId;
        GameObject.Name = pokerId.ToString(CultureInfo.InvariantCulture);
        SetPokerImage();
    }

    public int GetID() => id;

    public void SetPokerImage() => Bound().face!.Draw(this, id, withBackground: false);

    public void SetIsCanSelect(bool isCanSelect) => _isCanSelect = isCanSelect;

    public void SetDZActive(bool isActive) => SetActive(Bound().dzGo, isActive);

    public void SetMessSignActive(bool isActive) => SetActive(Bound().hintGo, isActive);

    public void SetPokerTileClose()
    {
        SetDZActive(false);
        SetMessSignActive(false);
    }

    /// <summary>
    /// White leaves the pictures in their own colours, while TouchGray halves each channel. The
    /// tint covers the background too, so the whole card darkens evenly.
    /// </summary>
    public void SetPokerIsGray(bool isGray)
    {
        var parts = Bound().face!;
        var colour = isGray ? TouchGray : Color.White;
        foreach (var picture in parts.Pictures)
        {
            picture.Color = colour;
        }
        _isGray = isGray;
    }

    public void SetPokerIsSelect(bool isSelect)
    {
        var rect = RectTransform.Of(PokerGo);
        // A quick second touch can arrive during the 0.1 rise. Stopping the old tween keeps two of
        // them from pulling the card towards 0 and 40 at once.
        AppHostOrOwn.Tweens.Kill(rect);
        rect.TweenAnchorPosY(isSelect ? RaisedY : 0f, RaiseTime).SetTarget(rect);
        // Set at once and not when the tween lands, so IsSelectState already gives the new state
        // while the card is still moving.
        _isSelectState = isSelect;
    }

    public override void OnSpawn()
    {
        var own = RectTransform.Of(GameObject);
        AppHostOrOwn.Tweens.Kill(own);
        own.AnchoredPosition = Vector2.Zero;
        own.SizeDelta = new Vector2(100f, 100f);
        own.AnchorMin = own.AnchorMax = new Vector2(0.5f, 0.5f);
        own.LocalScale = Vector3.One;
        SetPokerTileClose();
        var faceRect = RectTransform.Of(PokerGo);
        // A rise or fall still running from the last use is stopped first, or it would move the
        // face away from zero again.
        AppHostOrOwn.Tweens.Kill(faceRect);
        faceRect.AnchoredPosition = Vector2.Zero;
        SetPokerIsGray(false);
        _isGray = false;
        // Touches stay unreported until SetIsCanSelect(true) is called after the spawn. The id and
        // the hooks are not reset here and keep their values until set again.
        _isCanSelect = false;
        _isSelectState = false;
    }

    public override void OnUnSpawn()
    {
    }

    protected override void OnDestroy()
    {
        // Reads the field and not PokerGo, which would start a child lookup on a card that was
        // never bound.
        if (pokerGo != null)
        {
            AppHostOrOwn.Tweens.Kill(RectTransform.Of(pokerGo));
        }
    }

    private void Forward(Action<UI_Poker>? hook)
    {
        if (_isCanSelect)
        {
            hook?.Invoke(this);
        }
    }

    private UI_Poker Bound()
    {
        // Runs the lookup once, with face as the marker. SetPokerTileClose calls back into Bound,
        // so face must already be set by then or the calls would never end.
        if (face == null)
        {
            pokerGo = FindChild("Poker") ?? throw new InvalidOperationException("A hand card needs its face \"Poker\".");
            dzGo = FindChild("Poker/DZ");
            hintGo = FindChild("Poker/MessSign");
            face = CardFaceParts.Bind(this, pokerGo);
            SetPokerTileClose();
            face.Clear(this);
        }
        return this;
    }
}
