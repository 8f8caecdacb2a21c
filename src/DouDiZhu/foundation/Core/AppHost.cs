using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Foundation.Core;

/// <summary>
/// The running host as the game side sees it: the screen registry and screen pieces that live outside a scene
/// (pooled clones waiting to be parented) reach the asset store, the pool and the tweens through it. It is the host
/// of the flow's <see cref="GameContext"/>; the boot and the test fixtures put it there.
/// </summary>
public static class AppHost
{
    /// <summary>The host of the current context; reading it before one was installed is a start-up error.</summary>
    public static GameHost Current => GameContext.Current.Get<GameHost>();

    public static bool IsInstalled => GameContext.OnThisFlow?.Find<GameHost>() != null;

    /// <summary>Makes <paramref name="host"/> the host of the current context; a later call replaces it.</summary>
    public static void Install(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        GameContext.Current.Set(host);
    }
}
