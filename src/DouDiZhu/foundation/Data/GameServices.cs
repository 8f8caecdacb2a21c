using DouDiZhu.Engine.Storage;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// What the data objects run on: the preference store, the host-activity store, the wall clock, the random source,
/// the settings and the credential vault. One set is installed in each game context; tests build their own.
/// </summary>
public sealed class GameServices
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0);
    public GameServices(
        IPreferenceStore preferences,
        IPreferenceStore hostStore,
        IWallClock clock,
        IRandomSource random,
        AppSettings settings,
        CredentialVault credentials)
    {
        Preferences = preferences;
        HostStore = hostStore;
        Clock = clock;
        Random = random;
        Settings = settings;
        Credentials = credentials;
    }

    /// <summary>The set of the current context; reading it before <see cref="Install"/> is a start-up error.</summary>
    public static GameServices Current => GameContext.Current.Get<GameServices>();

    public IPreferenceStore Preferences { get; }

    /// <summary>The host activity's own small store (account record, version, install and play times).</summary>
    public IPreferenceStore HostStore { get; }

    public IWallClock Clock { get; }

    public IRandomSource Random { get; }

    public AppSettings Settings { get; }

    public CredentialVault Credentials { get; }

    /// <summary>Makes <paramref name="services"/> the current context's set and takes the settings' texts into the configuration.</summary>
    public static void Install(GameServices services)
    {
        GameContext.Current.Set(services);
        DataCfg.wechatName = services.Settings.WechatName;
    }

    /// <summary>A set whose stores live in memory only, with a fresh random credential key.</summary>
    public static GameServices InMemory(AppSettings settings, IWallClock clock, IRandomSource random) =>
        new(new PreferenceStore(), new PreferenceStore(), clock, random, settings, CredentialVault.InMemory());

    /// <summary>
    /// Local seconds since 1970-01-01 00:00:00 read on the same local clock (no zone conversion, fractions kept).
    /// </summary>
    public double LocalNowSeconds() => (Clock.Now - Epoch).TotalSeconds;
}
