/*
 * Start brings the servers up inside the benchmark's own process on a temporary data folder and
 * prepares the client, token and address once. Both benchmarks then go through Send, which only
 * reads that shared state, so one client can carry sixteen requests at a time. Stop takes
 * everything down again, the folder last.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Routes;

namespace DouDiZhu.Benchmarks.Servers;

/// <summary>
/// A small signed puzzle request through the whole host on loopback: Kestrel, the limits, the signature check,
/// the JSON reply. One client in turn, and sixteen at once; requests per second = 1 s / the mean per request.
/// </summary>
[MemoryDiagnoser]
public class SignedRequestBenchmark
{
    /// <summary>
    /// The token is hashed from this same constant, so the text signed and the text sent cannot
    /// drift apart.
    /// </summary>
    private const string Body = "{\"difficultyId\":1,\"stageId\":1,\"isApp\":true}";
    private const int Clients = 16;

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), $"doudizhu-bench-{Guid.NewGuid():N}");
    private RunningServers servers = null!;
    private HttpClient client = null!;
    private string token = "";
    private Uri route = null!;

    [GlobalSetup]
    public void Start()
    {
        var settingsFile = Path.Combine(AppContext.BaseDirectory, "assets", "config", "settings.json");
        servers = ServerHost.StartAsync(new ServerOptions { SettingsFiles = [settingsFile], DataFolder = dataFolder }).GetAwaiter().GetResult();
        client = new HttpClient();
        using var settings = JsonDocument.Parse(File.ReadAllText(settingsFile));
        var signingText = settings.RootElement.GetProperty("PuzzleSigningText").GetString();
        // Lower-case hex MD5 over the body followed directly by the signing text. With a fixed
        // body one token serves every request, which keeps the client's hashing out of the
        // measured time.
        token = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(Body + signingText)));
        route = new Uri(servers.Address + ServiceRoutes.Puzzle + ServiceRoutes.HealthPath);
    }

    [GlobalCleanup]
    public void Stop()
    {
        client.Dispose();
        servers.Dispose();
        // Pooled connections can hold the database file open after the servers are gone, and an
        // open file can make the folder's deletion fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public Task<int> OneClient() => Send();

    /// <summary>
    /// The time of one call is divided by 16: a batch taking 8 ms is reported as 0.5 ms per
    /// request.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Clients)]
    public async Task<int> SixteenClientsAtOnce()
    {
        var replies = new Task<int>[Clients];
        for (var i = 0; i < Clients; i++)
        {
            replies[i] = Send();
        }
        return (await Task.WhenAll(replies)).Sum();
    }

    private async Task<int> Send()
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, route) { Content = new StringContent(Body, Encoding.UTF8, "application/json") };
        request.Headers.Add("body-token", token);
        using var response = await client.SendAsync(request);
        var reply = await response.Content.ReadAsByteArrayAsync();
        // Throwing on an error status stops a quick refusal from being timed as a served request.
        return response.IsSuccessStatusCode ? reply.Length : throw new InvalidOperationException($"HTTP {(int)response.StatusCode}");
    }
}
