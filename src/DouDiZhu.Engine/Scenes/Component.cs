using System.Collections;
using DouDiZhu.Engine.Tasks;

namespace DouDiZhu.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The host calls, in this order: <see cref="Awake"/> once when the
/// object is first active in a live scene, <see cref="OnEnable"/> each time it becomes active and enabled,
/// <see cref="Start"/> once before its first <see cref="Update"/>, <see cref="Update"/> and <see cref="LateUpdate"/>
/// every frame while active and enabled, <see cref="OnDisable"/> each time it stops being so, and
/// <see cref="OnDestroy"/> once when destroyed (if it had awoken). Its step-wise tasks stop when its object is
/// deactivated or it is destroyed; disabling the component alone leaves them running.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? gameObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject GameObject => gameObject ?? throw new InvalidOperationException("component is not attached");

    /// <summary>The host running this component's scene; null while its object is outside a live scene.</summary>
    public GameHost? Host => gameObject?.Scene?.Host;

    /// <summary>The running host; throws when the object is not in a live scene.</summary>
    protected GameHost RunningHost => Host ?? throw new InvalidOperationException($"'{gameObject?.Name}' is not in a live scene");

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (gameObject is { ActiveInHierarchy: true, IsLive: true } && IsAwake && !IsDestroyed)
            {
                if (value)
                {
                    OnEnable();
                }
                else
                {
                    OnDisable();
                }
            }
        }
    }

    /// <summary>True while the component runs: enabled, on an active object in a live scene.</summary>
    public bool IsActiveAndEnabled => enabled && gameObject is { ActiveInHierarchy: true, IsLive: true } && !IsDestroyed;

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>How many of this component's tasks are still running.</summary>
    internal int RunningTaskCount { get; set; }

    internal StepTaskRunner? TaskRunner { get; set; }

    internal void Attach(SceneObject owner) => gameObject = owner;

    /// <summary>Starts a step-wise task owned by this component; its first step runs inside this call.</summary>
    public StepTask StartTask(IEnumerator routine) => RunningHost.Tasks.Start(this, routine);

    /// <summary>Stops every task this component owns.</summary>
    public void StopAllTasks() => TaskRunner?.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>
    /// True while this component changes something from frame to frame in <see cref="Update"/> (a countdown, a
    /// motion), so a backend that idles keeps frames coming; read after each frame's late update.
    /// </summary>
    protected internal virtual bool IsAnimating => false;

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }
}
