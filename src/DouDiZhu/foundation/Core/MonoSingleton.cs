using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Foundation.Core;

/// <summary>
/// Base of a scene service of which each game context keeps one registered instance. A component registers itself
/// when it awakes (first active in a live scene) if none is registered or the registered one was destroyed or lives on
/// another host; a second one on the same host logs an error and stays unregistered. <see cref="Instance"/> is null
/// until one has registered, so the start-up code creates these services before anything reads them. Subclasses that
/// override <see cref="Awake"/> call the base first.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    /// <summary>The instance registered in the current context; it may have been destroyed with its object since.</summary>
    public static T? Instance => GameContext.OnThisFlow?.Find<T>();

    protected override void Awake()
    {
        var context = GameContext.Current;
        var registered = context.Find<T>();
        // One registered instance per host: one left behind on an earlier host (a reboot in the same context) gives way.
        if (registered == null || registered.IsDestroyed || !ReferenceEquals(registered.Host, Host))
        {
            context.Set((T)this);
        }
        else if (!ReferenceEquals(registered, this))
        {
            Debuger.LogError("Get a second instance of this class" + GetType());
        }
    }
}
