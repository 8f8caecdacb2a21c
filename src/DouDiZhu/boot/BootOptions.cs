using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Native;

namespace DouDiZhu.Boot;

/// <summary>What a boot of the game is given: settings, clock, data folder, version and the host-activity stand-ins.</summary>
public sealed record BootOptions
{
    public required AppSettings Settings { get; init; }

    public StandInSettings StandIns { get; init; } = new();

    public IWallClock Clock { get; init; } = new SystemWallClock();

    /// <summary>Where the stores, the credential key, the error reports and the analytics log live; null keeps everything in memory.</summary>
    public string? DataFolder { get; init; }

    public string Version { get; init; } = ApplicationInfo.DefaultVersion;

    /// <summary>The host activity's previous-version save; a desktop has none.</summary>
    public Func<byte[]?> PreviousSave { get; init; } = static () => null;

    /// <summary>The file server's address for the deal-rule downloads; null means no server, so nothing is downloaded.</summary>
    public string? FileServerAddress { get; init; }

    /// <summary>The root address of the servers' host, each service under its prefix; null when no host runs.</summary>
    public string? ServerAddress { get; init; }

    /// <summary>False when a test answers the network check itself.</summary>
    public bool AnswerNetworkCheck { get; init; } = true;
}
