using System.Collections.Concurrent;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Foundation.Core;

/// <summary>
/// Everything one running game holds beyond its scene tree: its host, services, data, configuration values and the
/// registered scene services, one part per type. The boot builds one and enters it on the flow that runs the host;
/// each test fixture builds and enters its own, so games in parallel tests never see each other's parts.
/// </summary>
public sealed class GameContext
{
    private static readonly AsyncLocal<GameContext?> Flow = new();

    // Game code runs on the main thread, but a background completion may read a part while the boot installs another.
    private readonly ConcurrentDictionary<Type, object> parts = new();

    /// <summary>A context holding <paramref name="host"/> as its host.</summary>
    public GameContext(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Set(host);
    }

    /// <summary>A context without a host, for data-only worlds.</summary>
    public GameContext()
    {
    }

    /// <summary>The context entered on this flow; reading it before the boot or a fixture entered one is an error.</summary>
    public static GameContext Current =>
        Flow.Value ?? throw new InvalidOperationException("No game context has been entered on this flow yet.");

    /// <summary>The context entered on this flow, or null.</summary>
    public static GameContext? OnThisFlow => Flow.Value;

    /// <summary>
    /// Makes this the context of the calling flow and of the tasks and threads it starts from now on; a later call
    /// on the same flow replaces it.
    /// </summary>
    public GameContext Enter()
    {
        Flow.Value = this;
        return this;
    }

    /// <summary>The part of type <typeparamref name="T"/>; a missing one is an error naming the type.</summary>
    public T Get<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} has been installed in the game context.");

    public T? Find<T>()
        where T : class =>
        parts.TryGetValue(typeof(T), out var part) ? (T)part : null;

    /// <summary>The part of type <typeparamref name="T"/>, made by <paramref name="create"/> on first read.</summary>
    public T GetOrAdd<T>(Func<T> create)
        where T : class
    {
        if (Find<T>() is { } part)
        {
            return part;
        }
        // Of two racing first reads, the part stored first is the one both get. The factory goes as an argument: a
        // lambda capturing it would be made at every call, the found ones too.
        return (T)parts.GetOrAdd(typeof(T), static (_, make) => make(), create);
    }

    /// <summary>Installs <paramref name="part"/> as the part of type <typeparamref name="T"/>; null removes it.</summary>
    public void Set<T>(T? part)
        where T : class
    {
        if (part == null)
        {
            parts.TryRemove(typeof(T), out _);
        }
        else
        {
            parts[typeof(T)] = part;
        }
    }
}
