/*
 * Builds the object trees of the table's visual effects in code and registers a builder for each
 * with the asset store. A builder starts from a bare root, hangs pictures and particle bursts
 * under it, then adds the components that drive the motion when the effect is shown. Child names
 * matter, because some of those components find their targets by name. Registration wraps the
 * builders so that the finished tree's first state is recorded before it is handed over. One-shot
 * effects may carry a timed release, while others end through their own component or contain
 * nothing here that ends them.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Effects.Art;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.GameScreen.Effects;

/// <summary>The effect templates, registered under their template paths, and their pictures.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// Bursts hold a reference to this array and read it at each throw, so changing an element at
    /// run time would recolour all bursts that use it.
    /// </summary>
    private static readonly Color[] Fire = [Palette.Yellow, Palette.Fire, Palette.Ember];
    private static readonly Color[] Festive =
    [
        Palette.Coral, Palette.Gold, Palette.Green,
        Palette.Sky, Palette.Lilac,
    ];

    private static readonly Color[] Petals = [Color.White, Palette.Blossom, Palette.Rose];

    /// <summary>
    /// Passes the builders on as delegates, so the store decides when a tree is built. A null store
    /// throws before anything is registered.
    /// </summary>
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        EffectArt.Register(store);
        // The name is used twice, as the registration key and as the root object's name. The two
        // straight effects share one builder and differ only in name and title picture.
        Add(store, TemplateStr.ShunZiNew, () => Straight(TemplateStr.ShunZiNew, EffectSprites.ShunZiTitle));
        Add(store, TemplateStr.LianDuiNew, () => Straight(TemplateStr.LianDuiNew, EffectSprites.LianDuiTitle));
        Add(store, TemplateStr.Plane, Plane);
        Add(store, TemplateStr.ZhaDan1, FlyingBomb);
        Add(store, TemplateStr.ZhaDan2, Explosion);
        Add(store, TemplateStr.HuoJian, Rocket);
        Add(store, TemplateStr.ChunTian, Spring);
        Add(store, TemplateStr.Fllower, Flowers);
        Add(store, TemplateStr.Lvup, Stars);
        Add(store, TemplateStr.ShengJiSanHua, Confetti);
        Add(store, TemplateStr.TianLai, () => WildReveal(TemplateStr.TianLai, EffectSprites.TianLai));
        Add(store, TemplateStr.DiLai, () => WildReveal(TemplateStr.DiLai, EffectSprites.DiLai));
    }

    /// <summary>
    /// The key is the prefab folder followed directly by the name, so a lookup has to use that same
    /// joined path.
    /// </summary>
    private static void Add(AssetStore store, string name, Func<RectTransform> build) =>
        store.RegisterTemplate(TemplateStr.PrefabFolder + name, () => Finish(build()));

    private static SceneObject Finish(RectTransform root)
    {
        // Must come after the whole tree is built: BindData collects the particle bursts found
        // below the root at that moment, inactive ones included, and a reset restarts only those.
        // A burst added later would be missed.
        root.GameObject.AddComponent<EffectOfflineData>().BindData();
        return root.GameObject;
    }

    private static RectTransform Root(string name)
    {
        var root = RectTransform.Create(name);
        root.SizeDelta = new Vector2(10f);
        return root;
    }

    private static RectTransform Picture(string name, RectTransform parent, string sprite, float width, float height, Vector2 at = default)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = new Vector2(width, height);
        rect.LocalPosition = new Vector3(at, 0f);
        var image = rect.GameObject.AddComponent<Image>();
        image.SpritePath = sprite;
        // Keeps the picture from being a raycast target, so it does not take input meant for what
        // lies beneath.
        image.RaycastTarget = false;
        return rect;
    }

    /// <summary>
    /// Runs configure after the sprite and count are set, so it can override them. Values it leaves
    /// alone keep the burst's defaults, notably all directions (0 to 360 degrees) and a gravity of
    /// -600; a burst that should not fall must set gravity to 0.
    /// </summary>
    private static ParticleBurst Particles(string name, RectTransform parent, string sprite, int count, Action<ParticleBurst> configure)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = new Vector2(10f);
        var burst = rect.GameObject.AddComponent<ParticleBurst>();
        burst.SpritePath = sprite;
        burst.Count = count;
        configure(burst);
        return burst;
    }

    private static void AutoRelease(RectTransform root, float seconds) => root.GameObject.AddComponent<EffectAutoDestroy>().destroyTime = seconds;

    /// <summary>
    /// The picture is visible for pop, hold and fade together: with the default 0.25 s pop and 0.3
    /// s fade, a hold of 0.6 lasts 1.15 s. A release time has to exceed that sum or the fade is
    /// cut.
    /// </summary>
    private static void Pop(RectTransform rect, float hold, float from = 0.2f)
    {
        var pop = rect.GameObject.AddComponent<EffectPop>();
        pop.HoldTime = hold;
        pop.FromScale = from;
    }

    private static RectTransform Straight(string name, string title)
    {
        var root = Root(name);
        Picture("Glow", root, EffectSprites.Glow, 520, 260);
        // Angles around 180 degrees send the streaks left. At 500 to 900 units per second for 0.6
        // s they travel 300 to 540 units.
        Particles("Streaks", root, EffectSprites.Streak, 14, p =>
        {
            (p.AngleFrom, p.AngleTo, p.MinSpeed, p.MaxSpeed, p.Gravity, p.Lifetime) = (175f, 185f, 500f, 900f, 0f, 0.6f);
            p.SpawnArea = new Vector2(220f, 60f);
        });
        Pop(Picture("Title", root, title, 380, 130), 0.6f);
        AutoRelease(root, 1.2f);
        return root;
    }

    private static RectTransform Plane()
    {
        var root = Root(TemplateStr.Plane);
        // The height belongs on the root, because PlaneEffect resets the child's own position to y
        // 0 at each showing.
        root.LocalPosition = new Vector3(0f, 120f, 0f);
        // PlaneEffect looks this child up by the name "FeiJi", so renaming it breaks the flight.
        // Title and trail are its children and travel with it.
        var plane = Picture("FeiJi", root, EffectSprites.Plane, 360, 170);
        Picture("Title", plane, EffectSprites.PlaneTitle, 300, 103, new Vector2(30f, -150f));
        Particles("Trail", plane, EffectSprites.Smoke, 18, p =>
        {
            (p.AngleFrom, p.AngleTo, p.MinSpeed, p.MaxSpeed, p.Gravity, p.Lifetime, p.IsContinuous) = (-10f, 10f, 60f, 140f, 0f, 0.6f, true);
            (p.StartScale, p.EndScale) = (0.5f, 1.2f);
        }).GameObject.GetComponent<RectTransform>()!.LocalPosition = new Vector3(190f, 0f, 0f);
        // Added once the child exists, since its Awake searches for it. It gives the effect back
        // to the pool when the flight ends, so no timed release is needed.
        root.GameObject.AddComponent<PlaneEffect>();
        return root;
    }

    private static RectTransform FlyingBomb()
    {
        var root = Root(TemplateStr.ZhaDan1);
        var bomb = Picture("Bomb", root, EffectSprites.Bomb, 140, 150);
        bomb.LocalRotation = -15f;
        // Parented to the bomb, so the sparks keep to the fuse as the bomb moves or turns.
        Particles("Fuse", bomb, EffectSprites.Spark, 10, p =>
        {
            (p.AngleFrom, p.AngleTo, p.MinSpeed, p.MaxSpeed, p.Gravity, p.Lifetime, p.IsContinuous) = (20f, 160f, 80f, 200f, -300f, 0.35f, true);
            p.Colours = Fire;
        }).GameObject.GetComponent<RectTransform>()!.LocalPosition = new Vector3(46f, 63f, 0f);
        root.GameObject.AddComponent<BoomEffect>();
        return root;
    }

    private static RectTransform Explosion()
    {
        var root = Root(TemplateStr.ZhaDan2);
        Particles("Smoke", root, EffectSprites.Smoke, 14, p =>
        {
            (p.MinSpeed, p.MaxSpeed, p.Gravity, p.Lifetime, p.StartScale, p.EndScale) = (120f, 320f, 60f, 1.2f, 1f, 2.4f);
        });
        Pop(Picture("Blast", root, EffectSprites.Blast, 420, 420), 0.35f, 0.1f);
        Particles("Sparks", root, EffectSprites.Spark, 36, p =>
        {
            (p.MinSpeed, p.MaxSpeed, p.Gravity, p.Lifetime, p.Spin) = (350f, 900f, -900f, 0.9f, 0f);
            p.Colours = Fire;
        });
        Pop(Picture("Title", root, EffectSprites.BombTitle, 360, 150, new Vector2(0f, -20f)), 0.7f);
        // Outlasts the longest part, the title: 0.25 + 0.7 + 0.3 = 1.25 s.
        AutoRelease(root, 1.6f);
        return root;
    }

    private static RectTransform Rocket()
    {
        var root = Root(TemplateStr.HuoJian);
        var rocket = Picture("Rocket", root, EffectSprites.Rocket, 110, 300);
        var climb = rocket.GameObject.AddComponent<EffectMove>();
        (climb.From, climb.To, climb.Duration, climb.Ease) = (new Vector2(0f, -700f), new Vector2(0f, 40f), EffectManager.RocketFlight, Ease.InQuad);
        Particles("Flame", rocket, EffectSprites.Spark, 24, p =>
        {
            (p.AngleFrom, p.AngleTo, p.MinSpeed, p.MaxSpeed, p.Gravity, p.Lifetime, p.IsContinuous) = (250f, 290f, 250f, 500f, 0f, 0.35f, true);
            (p.StartScale, p.EndScale, p.Colours) = (1.6f, 0.4f, Fire);
        }).GameObject.GetComponent<RectTransform>()!.LocalPosition = new Vector3(0f, -150f, 0f);
        // Groups the explosion under one object so the timeline can show it in one step; becoming
        // active is what starts the pops and sparks inside.
        var blast = RectTransform.Create("Blast", root);
        blast.SizeDelta = new Vector2(10f);
        Pop(Picture("Glow", blast, EffectSprites.Blast, 520, 520), 0.4f, 0.1f);
        Particles("Sparks", blast, EffectSprites.Star, 30, p =>
        {
            (p.MinSpeed, p.MaxSpeed, p.Gravity, p.Lifetime, p.Spin, p.StartScale, p.EndScale) = (400f, 1000f, -700f, 1.1f, 360f, 0.8f, 0.2f);
            p.Colours = Festive;
        });
        Pop(Picture("Title", blast, EffectSprites.RocketTitle, 420, 170), 0.8f);
        var timeline = root.GameObject.AddComponent<EffectTimeline>();
        // Both steps share one time, so the timeline swaps rocket for blast without a wait between
        // them. On showing it first sets the opposite state: rocket visible, blast hidden. The
        // paths must match the child names above.
        timeline.Steps.Add((EffectManager.RocketFlight, "Rocket", false));
        timeline.Steps.Add((EffectManager.RocketFlight, "Blast", true));
        // The title finishes 0.25 + 0.8 + 0.3 = 1.35 s after the blast appears, so 2.4 s is enough
        // only while RocketFlight is at most 1.05 s.
        AutoRelease(root, 2.4f);
        return root;
    }

    private static RectTransform Spring()
    {
        var root = Root(TemplateStr.ChunTian);
        Picture("Glow", root, EffectSprites.Glow, 700, 400);
        // Thrown upward, then pulled back: a petal going straight up at 700 peaks after 1.4 s, 490
        // units high, and falls for its last 0.4 s.
        Particles("Petals", root, EffectSprites.Petal, 40, p =>
        {
            (p.AngleFrom, p.AngleTo, p.MinSpeed, p.MaxSpeed, p.Gravity, p.Lifetime, p.Spin) = (30f, 150f, 300f, 700f, -500f, 1.8f, 300f);
            p.Colours = Petals;
        });
        Pop(Picture("Title", root, EffectSprites.SpringTitle, 560, 220), 1.4f);
        AutoRelease(root, 2.4f);
        return root;
    }

    /// <summary>
    /// Both emitters are continuous and no release is added, so the shower runs until the effect is
    /// hidden or released from outside.
    /// </summary>
    private static RectTransform Flowers()
    {
        var root = Root(TemplateStr.Fllower);
        Particles("Petals", root, EffectSprites.Petal, 36, p => Falling(p, Petals));
        Particles("Confetti", root, EffectSprites.Confetti, 36, p => Falling(p, Festive));
        return root;
    }

    /// <summary>
    /// The spawn area is a half size, so 960 covers a 1920-wide canvas. Even the slowest, most
    /// slanted piece drops about 1090 units in its 4 s, more than the 1080 canvas height.
    /// </summary>
    private static void Falling(ParticleBurst p, Color[] colours)
    {
        (p.AngleFrom, p.AngleTo, p.MinSpeed, p.MaxSpeed, p.Gravity, p.Lifetime, p.Spin) = (250f, 290f, 120f, 260f, -80f, 4f, 240f);
        (p.SpawnArea, p.IsContinuous, p.StartScale, p.EndScale, p.Colours) = (new Vector2(960f, 20f), true, 1f, 0.8f, colours);
    }

    private static RectTransform Stars()
    {
        var root = Root(TemplateStr.Lvup);
        // Continuous, so the 16 stars are staggered over one 1.2 s life, one every 0.075 s.
        Particles("Stars", root, EffectSprites.Star, 16, p =>
        {
            (p.MinSpeed, p.MaxSpeed, p.Gravity, p.Lifetime, p.Spin, p.IsContinuous) = (80f, 220f, 0f, 1.2f, 180f, true);
            (p.StartScale, p.EndScale, p.SpawnArea) = (0.7f, 0.1f, new Vector2(120f, 60f));
        });
        return root;
    }

    /// <summary>
    /// A single burst without a timed release: the pieces hide after 2.2 s, but the object stays
    /// until its user releases it.
    /// </summary>
    private static RectTransform Confetti()
    {
        var root = Root(TemplateStr.ShengJiSanHua);
        Particles("Confetti", root, EffectSprites.Confetti, 60, p =>
        {
            (p.AngleFrom, p.AngleTo, p.MinSpeed, p.MaxSpeed, p.Gravity, p.Lifetime, p.Spin) = (40f, 140f, 500f, 1100f, -900f, 2.2f, 540f);
            p.Colours = Festive;
        });
        return root;
    }

    private static RectTransform WildReveal(string name, string badge)
    {
        var root = Root(name);
        Particles("Stars", root, EffectSprites.Star, 14, p =>
        {
            (p.MinSpeed, p.MaxSpeed, p.Gravity, p.Lifetime, p.Spin) = (200f, 500f, 0f, 0.9f, 240f);
            (p.StartScale, p.EndScale) = (0.8f, 0.1f);
        });
        var picture = Picture("Badge", root, badge, 300, 100);
        // Sets the component directly and keeps the default 0.2 start scale; the badge is gone
        // after 0.25 + 1.2 + 0.3 = 1.75 s, though the root remains.
        var pop = picture.GameObject.AddComponent<EffectPop>();
        (pop.HoldTime, pop.FadeTime) = (1.2f, 0.3f);
        return root;
    }
}
