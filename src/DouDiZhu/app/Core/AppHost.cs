using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.App.Core;

/// <summary>
/// The running host as the game side sees it: the screen registry and screen pieces that live outside a scene
/// (pooled clones waiting to be parented) reach the asset store, the pool and the tweens through it. The start-up
/// code installs the host before the first screen opens; tests install their headless host.
/// </summary>
public static class AppHost
{
    private static GameHost? current;

    /// <summary>The installed host; reading it before <see cref="Install"/> is a start-up error.</summary>
    public static GameHost Current =>
        current ?? throw new InvalidOperationException("No game host has been installed yet.");

    public static bool IsInstalled => current != null;

    /// <summary>Makes <paramref name="host"/> the process-wide host; a later call replaces it.</summary>
    public static void Install(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        current = host;
    }
}
