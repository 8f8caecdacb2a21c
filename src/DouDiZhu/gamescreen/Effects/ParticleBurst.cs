using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.GameScreen.Effects;

/// <summary>
/// A particle emitter drawn with pictures: <see cref="Count"/> child images thrown from the object's centre with a
/// speed, a direction range and gravity, shrinking and fading over their life. A burst throws them once each showing;
/// a continuous emitter keeps throwing, each particle again when its life ends. It restarts every time it is shown.
/// Its positions follow scaled time, so it stands still behind a rewarded video.
/// </summary>
public sealed class ParticleBurst : Component
{
    private readonly List<Particle> particles = [];
    private float elapsed;
    private IRandomSource? ownRandom;

    public string SpritePath = "";
    public int Count = 16;
    public float MinSpeed = 200f;
    public float MaxSpeed = 500f;

    /// <summary>Directions in degrees, 0 to the right and 90 up.</summary>
    public float AngleFrom;

    public float AngleTo = 360f;

    /// <summary>Canvas units per second squared along y (negative pulls down).</summary>
    public float Gravity = -600f;

    public float Lifetime = 0.8f;
    public float StartScale = 1f;
    public float EndScale = 0.3f;

    /// <summary>Half the width and height of the box particles start in.</summary>
    public Vector2 SpawnArea;

    /// <summary>The largest turn in degrees per second, either way.</summary>
    public float Spin;

    public bool IsContinuous;

    /// <summary>The tints particles pick from; white when empty.</summary>
    public Color[] Colours = [];

    protected override void OnEnable() => Restart();

    /// <summary>Clears the particles and throws them again from the start.</summary>
    public void Restart()
    {
        EnsureImages();
        elapsed = 0f;
        var random = EffectManager.Instance?.CosmeticRandom ?? Fallback;
        for (var i = 0; i < particles.Count; i++)
        {
            // A continuous emitter spreads its particles over one life so the flow is even.
            particles[i].Throw(this, random, IsContinuous ? Lifetime * i / particles.Count : 0f);
        }
        Apply();
    }

    protected override bool IsAnimating => true;

    protected override void Update()
    {
        elapsed += RunningHost.Time.DeltaTime;
        Apply();
    }

    // Without an effect manager (a bare screen) each burst draws from its own source, so no two games share one.
    private IRandomSource Fallback => ownRandom ??= new SeededRandom(7);

    private void Apply()
    {
        var random = EffectManager.Instance?.CosmeticRandom ?? Fallback;
        foreach (var particle in particles)
        {
            var t = elapsed - particle.Delay;
            if (IsContinuous && t >= Lifetime)
            {
                particle.Delay += Lifetime;
                particle.Throw(this, random, particle.Delay);
                t = elapsed - particle.Delay;
            }
            particle.Show(this, t);
        }
    }

    private void EnsureImages()
    {
        if (particles.Count == Count)
        {
            return;
        }
        var rect = RectTransform.Of(GameObject);
        var size = RunningHost.Assets.GetSize(SpritePath) is { } s ? new Vector2(s.Width, s.Height) : new Vector2(24f);
        for (var i = particles.Count; i < Count; i++)
        {
            var child = RectTransform.Create("Particle" + i, rect);
            child.SizeDelta = size;
            var image = child.GameObject.AddComponent<Image>();
            image.SpritePath = SpritePath;
            image.RaycastTarget = false;
            particles.Add(new Particle(child, image));
        }
    }

    private sealed class Particle(RectTransform rect, Image image)
    {
        private Vector2 origin;
        private Vector2 velocity;
        private float spin;
        private Color tint = Color.White;

        public float Delay { get; set; }

        public void Throw(ParticleBurst owner, IRandomSource random, float delay)
        {
            Delay = delay;
            var angle = (owner.AngleFrom + ((owner.AngleTo - owner.AngleFrom) * random.Value())) * MathF.PI / 180f;
            var speed = owner.MinSpeed + ((owner.MaxSpeed - owner.MinSpeed) * random.Value());
            velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            origin = new Vector2(((random.Value() * 2f) - 1f) * owner.SpawnArea.X, ((random.Value() * 2f) - 1f) * owner.SpawnArea.Y);
            spin = ((random.Value() * 2f) - 1f) * owner.Spin;
            tint = owner.Colours.Length == 0 ? Color.White : owner.Colours[random.Range(0, owner.Colours.Length)];
        }

        public void Show(ParticleBurst owner, float t)
        {
            var alive = t >= 0f && t < owner.Lifetime;
            if (rect.GameObject.ActiveSelf != alive)
            {
                rect.GameObject.SetActive(alive);
            }
            if (!alive)
            {
                return;
            }
            var life = t / owner.Lifetime;
            var position = origin + (velocity * t) + (new Vector2(0f, owner.Gravity) * (0.5f * t * t));
            rect.LocalPosition = new Vector3(position, 0f);
            rect.LocalRotation = spin * t;
            rect.LocalScale = new Vector3(owner.StartScale + ((owner.EndScale - owner.StartScale) * life));
            image.Color = tint.WithAlpha(1f - (life * life));
        }
    }
}
