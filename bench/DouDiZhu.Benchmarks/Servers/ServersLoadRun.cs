using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Routes;
using DouDiZhu.TestSupport;
using Npgsql;

namespace DouDiZhu.Benchmarks.Servers;

/// <summary>
/// A load run of the stand-in servers (`-- servers-load [accounts] [saves]`) over real HTTP on loopback, in the
/// protocol's envelope: every account at once logs in with its device, uploads its cloud save the given number of
/// times one after another, downloads it, uploads its rank entry and asks for the ranking page with its own place.
/// Each download must give back the account's own last acknowledged save. SQLite always; PostgreSQL when
/// DOUDIZHU_BENCH_POSTGRES holds a connection string (a fresh database is made on that server and dropped after).
/// Reports the errors with their causes, the lost and mixed-up saves, the host's own handling time per request kind
/// (timed inside the servers' own process, which the run starts as a child and stops) and the client's. Goal at 200 accounts x 20 saves: no error, nothing lost, handling p99 under 20 ms.
/// </summary>
public static class ServersLoadRun
{
    private const string Login = "userLogin";
    private const string Save = "uploadLocalGameInfo";
    private const string Download = "getUploadLocalInfo";
    private const string RankUpload = "uploadcRankInfo";
    private const string RankPage = "getcRankInfo";

    private static readonly string[] Kinds = [Login, Save, Download, RankUpload, RankPage];

    private const int WarmingAccounts = 10;

    private const int WarmingRounds = 4;

    private static readonly TimeSpan TieringPause = TimeSpan.FromSeconds(0.7);

    // Every request of the run is bounded: a fixed number per account, each with this time-out.
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    private static readonly byte[] Key = Encoding.ASCII.GetBytes(ShippedSetting("AccountCipherKey"));

    public static void Run(int accounts, int saves)
    {
        Console.WriteLine($"{accounts} accounts x {saves} cloud saves, at once, on loopback; {MachineLoad()}");
        Console.WriteLine("store | request | count | errors | host p50 ms | host p99 ms | host max ms | client p50 ms | client p99 ms");
        var results = new List<(string Store, Outcome Outcome)> { ("sqlite", RunOn(null, accounts, saves)) };
        if (Environment.GetEnvironmentVariable(BenchStore.PostgreSqlVariable) is { Length: > 0 } server)
        {
            results.Add(("postgresql", RunOnPostgreSql(server, accounts, saves)));
        }
        foreach (var (store, outcome) in results)
        {
            var p99 = Kinds.Max(kind => Percentile(outcome.HostTimes[kind], 0.99));
            Console.WriteLine($"{store}: {outcome.Errors} errors, {outcome.Lost} lost, {outcome.Mixed} mixed up, wall {outcome.Wall.TotalSeconds:F1} s, "
                + $"servers' CPU {outcome.ServersCpu.TotalSeconds:F2} s, "
                + $"worst handling p99 {p99:F2} ms: {(outcome.Errors == 0 && outcome.Lost == 0 && outcome.Mixed == 0 && p99 < 20 ? "goal met" : "goal missed")}");
        }
        Console.WriteLine($"after the run: {MachineLoad()}");
    }

    /// <summary>The machine's load beside its cores: the run's times only compare between runs at a like load.</summary>
    private static string MachineLoad()
    {
        const string LoadFile = "/proc/loadavg";
        var average = File.Exists(LoadFile) ? File.ReadAllText(LoadFile).Split(' ')[0] : "unknown";
        return $"machine load {average} on {Environment.ProcessorCount} cores";
    }

    private sealed class Outcome
    {
        public ConcurrentDictionary<string, ConcurrentBag<double>> HostTimes { get; } = new(Kinds.Select(kind => KeyValuePair.Create(kind, new ConcurrentBag<double>())));

        public ConcurrentDictionary<string, ConcurrentBag<double>> ClientTimes { get; } = new(Kinds.Select(kind => KeyValuePair.Create(kind, new ConcurrentBag<double>())));

        public ConcurrentDictionary<string, int> ErrorsByKind { get; } = new(Kinds.Select(kind => KeyValuePair.Create(kind, 0)));

        public int Errors => ErrorsByKind.Values.Sum();

        public int Lost;

        public int Mixed;

        public TimeSpan Wall;

        /// <summary>The CPU time the servers' process spent on the measured requests: steadier than their times on a busy machine.</summary>
        public TimeSpan ServersCpu;

        /// <summary>What went wrong, by request kind and cause (the host's exception, the status, the transport's failure), with how often.</summary>
        public ConcurrentDictionary<string, int> Causes { get; } = new();

        public void Failed(string kind) => ErrorsByKind.AddOrUpdate(kind, 1, (_, count) => count + 1);

        public void Caused(string kind, string cause) => Causes.AddOrUpdate($"{kind}: {cause}", 1, (_, count) => count + 1);
    }

    private static Outcome RunOnPostgreSql(string server, int accounts, int saves)
    {
        var name = $"load_{Guid.NewGuid():N}";
        Admin(server, $"CREATE DATABASE {name}");
        try
        {
            return RunOn(new NpgsqlConnectionStringBuilder(server) { Database = name }.ConnectionString, accounts, saves);
        }
        finally
        {
            NpgsqlConnection.ClearAllPools();
            Admin(server, $"DROP DATABASE {name} WITH (FORCE)");
        }
    }

    /// <param name="postgreSql">A PostgreSQL connection string, or null for SQLite.</param>
    private static Outcome RunOn(string? postgreSql, int accounts, int saves)
    {
        var folder = Directory.CreateTempSubdirectory("doudizhu-load-").FullName;
        var timesFile = Path.Combine(folder, "handling-times.tsv");
        var outcome = new Outcome();
        var measuredFrom = long.MaxValue;
        try
        {
            // The servers run alone, as they are deployed: the load's own collections and CPU are not their handling time.
            // The connection string travels in the environment, not on a command line other users can read.
            var servers = StandaloneServers.Listening(["--urls", ServerOptions.LoopbackAnyPort, "--data", Path.Combine(folder, "data"),
                    "--" + HandlingTimes.FileSetting, timesFile],
                postgreSql == null ? null : new Dictionary<string, string> { ["PostgreSqlConnection"] = postgreSql }).GetAwaiter().GetResult();
            try
            {
                using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = accounts }) { Timeout = RequestTimeout };
                // The first requests of a process time the JIT and the pools filling, not the servers.
                // A server that has run a while also runs its hot code fully compiled: the runtime compiles a method
                // again, in steps, each once it has been called a number of times after new code stopped coming for a
                // moment. Each warming round makes those calls, and its pause lets that moment pass.
                var warming = new Outcome();
                for (var round = 0; round < WarmingRounds; round++)
                {
                    Task.WhenAll(Enumerable.Range(0, WarmingAccounts).Select(index =>
                        Account(client, servers.Address, accounts + (round * WarmingAccounts) + index, saves, warming))).GetAwaiter().GetResult();
                    Thread.Sleep(TieringPause);
                }
                measuredFrom = DateTime.UtcNow.Ticks;
                var cpuBefore = servers.Process.TotalProcessorTime;
                var wall = Stopwatch.StartNew();
                Task.WhenAll(Enumerable.Range(0, accounts).Select(index => Task.Run(() => Account(client, servers.Address, index, saves, outcome))))
                    .GetAwaiter().GetResult();
                outcome.Wall = wall.Elapsed;
                servers.Process.Refresh();
                outcome.ServersCpu = servers.Process.TotalProcessorTime - cpuBefore;
                servers.StopAsync().GetAwaiter().GetResult();
            }
            finally
            {
                servers.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
            foreach (var (path, startedAt, milliseconds, failure) in File.ReadLines(timesFile).Select(HandlingTimes.Read))
            {
                if (failure.Length > 0)
                {
                    // The host answered it with a bare 500; the run names what it was.
                    outcome.Caused(KindOf(path), failure);
                }
                if (startedAt >= measuredFrom)
                {
                    outcome.HostTimes[KindOf(path)].Add(milliseconds);
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        var label = postgreSql == null ? "sqlite" : "postgresql";
        foreach (var kind in Kinds)
        {
            var (host, mine) = (outcome.HostTimes[kind], outcome.ClientTimes[kind]);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{label} | {kind} | {mine.Count} | {outcome.ErrorsByKind[kind]} | {Percentile(host, 0.5):F2} | {Percentile(host, 0.99):F2} | "
                + $"{host.DefaultIfEmpty().Max():F2} | {Percentile(mine, 0.5):F2} | {Percentile(mine, 0.99):F2}"));
        }
        foreach (var (cause, count) in outcome.Causes.OrderBy(static pair => pair.Key, StringComparer.Ordinal))
        {
            Console.WriteLine($"{label} failure x{count}: {cause}");
        }
        return outcome;
    }

    /// <summary>One account's session; a failed request ends it, counted under its kind.</summary>
    private static async Task Account(HttpClient client, string address, int index, int saves, Outcome outcome)
    {
        var device = $"load-device-{index}-{Guid.NewGuid():N}";
        var login = await Send(client, outcome, Login, address + ServiceRoutes.Accounts + AccountRoutes.AndroidPath + Login, null,
            Sealed(new JsonObject { ["devicesymbol"] = device, ["devicemodel"] = "load", ["net"] = "wifi", ["mark"] = Mark(), ["userID"] = "", ["pwd"] = "", ["phone"] = "" }));
        if (login == null || AccountsTools.ParseReply(AccountsTools.AESDecrypt(login, Key)) is not { } reply || AccountsTools.ReplyCode(reply) != "0")
        {
            outcome.Failed(Login);
            return;
        }
        var (id, token) = (reply["userID"]!.GetValue<string>(), reply["token"]!.GetValue<string>());
        var acknowledged = -1;
        for (var save = 0; save < saves; save++)
        {
            var gold = (index * 1000) + save;
            var body = new JsonObject
            {
                ["userID"] = id, ["PlayerIntegral"] = index, ["PlayerWinNum"] = save, ["PlayerMaxRowWinNum"] = 0, ["PlayerRowWinNum"] = 0,
                ["PlayerFailedNum"] = 0, ["PlayerMaxLevel"] = 1, ["PlayerGold"] = gold, ["mark"] = Mark(),
            };
            if (!Succeeded(await Send(client, outcome, Save, AccountUrl(address, Save), token, Sealed(body))))
            {
                outcome.Failed(Save);
                return;
            }
            acknowledged = gold;
        }
        var copy = AccountsTools.ParseReply(await Send(client, outcome, Download, AccountUrl(address, Download), token,
            Sealed(new JsonObject { ["mark"] = Mark(), ["userID"] = id })) ?? "");
        if (AccountsTools.ReplyCode(copy) != "0" || copy!["info"] is not JsonObject info)
        {
            outcome.Failed(Download);
        }
        else if (info["userID"]?.GetValue<string>() != id)
        {
            Interlocked.Increment(ref outcome.Mixed);
        }
        else if (info["PlayerGold"]?.GetValue<int>() != acknowledged)
        {
            Interlocked.Increment(ref outcome.Lost);
        }
        var entry = new JsonObject
        {
            ["openid"] = id,
            ["usertype"] = 4,
            ["conditionfields"] = new JsonObject { ["month"] = 0 },
            ["data"] = new JsonObject { ["nickname"] = "load" + index, ["ddzscore"] = (index * 7).ToString(CultureInfo.InvariantCulture) },
        };
        var appKey = ShippedSetting("RankAppKey");
        if (await Send(client, outcome, RankUpload, address + ServiceRoutes.Ranks + RankRoutes.UploadPath + appKey, token, Sealed(entry)) == null)
        {
            outcome.Failed(RankUpload);
            return;
        }
        var page = AccountsTools.ParseReply(await Send(client, outcome, RankPage, address + ServiceRoutes.Ranks + RankRoutes.QueryPath + appKey, null,
        [
            new("conditionfields[month]", "0"), new("orderfields", "ddzscore DESC"), new("openid", id), new("usertype", "4"),
            new("getfields", "nickname,ddzscore,maxwin,winrate"),
        ]) ?? "");
        if (page?["code"]?.GetValue<int>() != 0 || page["myrank"]?["nickname"]?.GetValue<string>() != "load" + index || page["myrank"]?["rank"] == null)
        {
            outcome.Failed(RankPage);
        }
    }

    /// <summary>The reply text of a form post answered with a success status; null for any other outcome.</summary>
    private static async Task<string?> Send(HttpClient client, Outcome outcome, string kind, string url, string? token, KeyValuePair<string, string>[] form)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) };
        if (token != null)
        {
            request.Headers.Add(AccountRoutes.TokenHeader, token);
        }
        var started = Stopwatch.GetTimestamp();
        try
        {
            using var response = await client.SendAsync(request);
            var text = await response.Content.ReadAsStringAsync();
            if (!response.IsSuccessStatusCode)
            {
                outcome.Caused(kind, $"status {(int)response.StatusCode} {text}");
                return null;
            }
            return text;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            outcome.Caused(kind, $"{e.GetType().Name}: {e.Message}");
            return null;
        }
        finally
        {
            outcome.ClientTimes[kind].Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
    }

    private static bool Succeeded(string? reply) => AccountsTools.ReplyCode(AccountsTools.ParseReply(reply ?? "")) == "0";

    private static KeyValuePair<string, string>[] Sealed(JsonObject body) => [new("info", AccountsTools.AESEncrypt(body.ToJsonString(), Key))];

    private static string AccountUrl(string address, string path) => address + ServiceRoutes.Accounts + AccountRoutes.AppPath + path;

    private static long Mark() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    private static string KindOf(string path) => Kinds.FirstOrDefault(kind => path.Contains("/" + kind, StringComparison.Ordinal)) ?? Login;

    private static double Percentile(IEnumerable<double> times, double share)
    {
        var sorted = times.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
    }

    private static string ShippedSettings => Path.Combine(AppContext.BaseDirectory, "assets", "config", "settings.json");

    private static string ShippedSetting(string name)
    {
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(ShippedSettings));
        return document.RootElement.GetProperty(name).GetString()!;
    }

    // The name is made here from a GUID, never from input: a database name cannot be a parameter.
    private static void Admin(string server, string statement)
    {
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        using var command = new NpgsqlCommand(statement, connection);
        command.ExecuteNonQuery();
    }
}
