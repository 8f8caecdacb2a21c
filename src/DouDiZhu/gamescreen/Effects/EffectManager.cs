using System.Collections;
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tasks;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Toasts;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.GameScreen.Effects;

/// <summary>
/// The one effect service of the run: card-type effects with their sounds, vibration and screen shake, the spring
/// effect, pooled effects the callers place and give back, and toasts. It lives on a persistent object that carries
/// its own canvas above the screens, so effects draw over the table and the result screen but take no pointer hits.
/// </summary>
public sealed partial class EffectManager : Component, IMatchEffects
{
    public const string ObjectName = "EffectManager";

    /// <summary>Above "Canvas" (0) and "CanvasPopUp" (1).</summary>
    public const int CanvasSortOrder = 5;

    public static EffectManager? Instance => GameContext.OnThisFlow?.Find<EffectManager>();

    /// <summary>"Canvas": parent of the effects shown by <see cref="ShowUGUIEffect"/>.</summary>
    public RectTransform? spineEffetRoot;

    /// <summary>"CanvasPopUp": parent of the toasts.</summary>
    public RectTransform? uiEffectRoot;

    /// <summary>Screen roots that shake on a bomb or rocket; the match and puzzle screens add theirs when they start.</summary>
    public readonly List<RectTransform> shakeTransform = [];

    /// <summary>Randomness of purely visual things (particles), apart from the game's own source.</summary>
    public IRandomSource CosmeticRandom { get; set; } = new SeededRandom(20240514);

    /// <summary>Creates the manager on a new persistent root object with its effect canvas; the start-up code calls it once.</summary>
    public static EffectManager Install(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = new SceneObject(ObjectName);
        root.AddComponent<RectTransform>();
        host.PersistentScene.Add(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.Size = host.Ui.LogicalSize;
        canvas.SortOrder = CanvasSortOrder;
        return root.AddComponent<EffectManager>();
    }

    protected override void Awake() => GameContext.Current.Set(this);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            GameContext.Current.Set<EffectManager>(null);
        }
    }

    /// <summary>Takes "Canvas" and "CanvasPopUp" of the main scene; the game root calls it each time the main scene starts.</summary>
    public void InitCanvas()
    {
        spineEffetRoot = RunningHost.FindActiveByName(UIManager.MainCanvasName)?.GetComponent<RectTransform>();
        uiEffectRoot = RunningHost.FindActiveByName(UIManager.PopUpCanvasName)?.GetComponent<RectTransform>();
    }

    /// <summary>Forgets every shake root; the soft restart calls it before reloading the main scene.</summary>
    public void Clearn() => shakeTransform.Clear();

    /// <summary>Vibrates at <paramref name="level"/> when the player's shake setting is on.</summary>
    public void VibratePhone(int level)
    {
        if (GameData.Instance.gameSettingData.GameShake)
        {
            NativeServices.Vibration?.StartShake(level);
        }
    }

    /// <summary>Vibrates at level 4 and shakes each registered root whose screen's input gate is open.</summary>
    public void Vibrate(int x, int y)
    {
        VibratePhone(4);
        // A root whose screen was destroyed (a reload) would fail the shake; it is dropped instead.
        shakeTransform.RemoveAll(root => root.IsDestroyed || root.GameObject.IsDestroyed);
        foreach (var root in shakeTransform)
        {
            if (!IsGateOpen(root))
            {
                continue;
            }
            root.KillTweens();
            root.AnchoredPosition = Vector2.Zero;
            root.ShakeAnchorPos(0.5f, x, y, 90f, snapping: false, fadeOut: true).SetEase(Ease.InCirc);
        }
    }

    /// <summary>Stops every root's shake and puts each back at anchored (0, 0).</summary>
    public void CanleVibrate()
    {
        shakeTransform.RemoveAll(root => root.IsDestroyed || root.GameObject.IsDestroyed);
        foreach (var root in shakeTransform)
        {
            root.KillTweens();
            root.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>The spring effect, with a vibration at level 2.</summary>
    public void ShowSpringEffect()
    {
        CloneEffectInScenes(TemplateStr.ChunTian);
        VibratePhone(2);
    }

    /// <summary>A pooled clone of the effect template <paramref name="name"/>, under the manager, at its template's local placement.</summary>
    public SceneObject? CloneEffectInScenes(string name)
    {
        var clone = RunningHost.Pool.Take(TemplateStr.PrefabFolder + name);
        clone?.SetParent(GameObject);
        return clone;
    }

    public SceneObject? GetFllower() => ClonePlaced(TemplateStr.Fllower, new Vector2(0f, 5.5f));

    public SceneObject? GetStarStar() => ClonePlaced(TemplateStr.Lvup, Vector2.Zero);

    public SceneObject? GetShengjisanhua() => ClonePlaced(TemplateStr.ShengJiSanHua, new Vector2(0f, 1.7f));

    public SceneObject? GetTianLZ() => ClonePlaced(TemplateStr.TianLai, new Vector2(0f, 3.5f));

    public SceneObject? GetDiLZ() => ClonePlaced(TemplateStr.DiLai, new Vector2(0f, 3.5f));

    /// <summary>A pooled toast in the middle of "CanvasPopUp", on top; one of its toast operations picks the picture and starts it.</summary>
    public UISmallHitEffect ShowSmallHitEffect()
    {
        var parent = uiEffectRoot is { IsDestroyed: false } ? uiEffectRoot : RectTransform.Of(GameObject);
        var clone = RunningHost.Pool.Take(TemplateStr.PrefabFolder + TemplateStr.SmallHitEffect)
            ?? throw new InvalidOperationException("There is no toast template.");
        var rect = RectTransform.Of(clone);
        rect.SetParent(parent, false);
        rect.LocalPosition = Vector3.Zero;
        rect.SetAsLastSibling();
        return clone.RequireComponent<UISmallHitEffect>();
    }

    /// <summary>A pooled clone of the template at <paramref name="path"/> under "Canvas" at <paramref name="vector"/>, on top of its siblings.</summary>
    public void ShowUGUIEffect(string path, Vector2 vector)
    {
        var clone = RunningHost.Pool.Take(path);
        if (clone == null || spineEffetRoot is not { IsDestroyed: false } root)
        {
            return;
        }
        var rect = RectTransform.Of(clone);
        rect.SetParent(root, false);
        rect.LocalPosition = new Vector3(vector, 0f);
        rect.SetAsLastSibling();
    }

    /// <summary>Waits <paramref name="time"/> scaled seconds, then calls <paramref name="action"/> when given.</summary>
    public IEnumerator DealyTime(float time, Action? action)
    {
        yield return Wait.Seconds(time);
        action?.Invoke();
    }

    private SceneObject? ClonePlaced(string name, Vector2 tableLocal)
    {
        var clone = CloneEffectInScenes(name);
        if (clone != null)
        {
            RectTransform.Of(clone).LocalPosition = new Vector3(tableLocal * TablePlane.Unit, 0f);
        }
        return clone;
    }

    private static bool IsGateOpen(RectTransform root)
    {
        foreach (var component in root.GameObject.Components)
        {
            if (component is IShakeGate gate && !component.IsDestroyed)
            {
                return gate.isButtonCorresponding;
            }
        }
        return false;
    }

    private static SoundManager? Sound => SoundManager.Instance;
}
