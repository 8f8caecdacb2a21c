using System.Net.Sockets;

namespace DouDiZhu.Servers.Hosting;

/// <summary>How a host of the stand-in servers is started.</summary>
public sealed record ServerOptions
{
    /// <summary>Listens on a free loopback port.</summary>
    public const string LoopbackAnyPort = "http://127.0.0.1:0";

    /// <summary>The settings files, later ones overriding earlier ones (the shipped file, then the user's); missing files are skipped.</summary>
    public IReadOnlyList<string> SettingsFiles { get; init; } = [];

    /// <summary>The servers' own data folder, holding the SQLite file.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where to listen; loopback only unless configured otherwise (also by "--urls" among <see cref="Args"/>).</summary>
    public string Urls { get; init; } = LoopbackAnyPort;

    /// <summary>
    /// A socket already bound and listening, to serve on instead of <see cref="Urls"/>: its port is known, and its
    /// connections wait in its backlog, before the host has started. The host closes it when it stops.
    /// </summary>
    public Socket? Listener { get; init; }

    /// <summary>Command-line arguments; they override the settings files.</summary>
    public IReadOnlyList<string> Args { get; init; } = [];

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Whether the rankings start with stand-in players (most with head pictures): for the desktop game and a standalone run.</summary>
    public bool RankPlayers { get; init; }

    /// <summary>Whether the console shows the listening address and how to stop: for a standalone run, not inside the game.</summary>
    public bool StatusMessages { get; init; }
}
