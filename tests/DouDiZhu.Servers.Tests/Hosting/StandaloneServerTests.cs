using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Servers.Tests.Hosting;

/// <summary>The servers' own program, run as it is run by hand, with its console read.</summary>
public sealed partial class StandaloneServerTests
{
    [Fact]
    public async Task The_program_runs_alone_on_loopback_keeps_its_data_to_the_user_and_logs_no_key_password_or_token()
    {
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-standalone-{Guid.NewGuid():N}");
        const string password = "Pa55-word-never-logged";
        const string token = "token-never-logged";
        var program = await Listening(data);
        try
        {
            var address = program.Address;
            using var client = new HttpClient { BaseAddress = new Uri(address) };
            var health = await client.GetStringAsync("/health");
            var key = Encoding.ASCII.GetBytes(HostFixture.Setting("AccountCipherKey"));
            var sealedBody = AccountsTools.AESEncrypt($"{{\"account\":\"a\",\"pwd\":\"{password}\"}}", key);
            var refusals = new[]
            {
                client.PostAsync("/accounts/health", new FormUrlEncodedContent([new("info", sealedBody + "x")])),
                client.PostAsync("/puzzle/health", new StringContent($"{{\"pwd\":\"{password}\"}}")),
                client.GetAsync($"/errorlog/api/errlog?key={HostFixture.Setting("ErrorLogKey")}&logsData={token}"),
            };
            await Task.WhenAll(refusals);

            Assert.Contains("\"storage\":\"sqlite\"", health);
            Assert.StartsWith("http://127.0.0.1:", address);
            if (!OperatingSystem.IsWindows())
            {
                // Accounts and their password hashes: nobody else on the machine reads them.
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
                foreach (var file in Directory.GetFiles(data))
                {
                    Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
                }
            }
        }
        finally
        {
            await program.DisposeAsync();
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
        var log = program.Log;
        Assert.Contains("Now listening on", log);
        foreach (var secret in new[] { password, token, HostFixture.Setting("AccountCipherKey"), HostFixture.Setting("ErrorLogKey"),
                     HostFixture.Setting("PuzzleSigningText") })
        {
            Assert.DoesNotContain(secret, log);
        }
    }

    [Fact]
    public async Task Every_acknowledged_save_is_there_after_the_program_is_killed_mid_write_and_started_again()
    {
        const int Accounts = 6;
        const int AcknowledgedBeforeKill = 20;
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-killed-{Guid.NewGuid():N}");
        var devices = Enumerable.Range(0, Accounts).Select(index => $"killed-device-{index}").ToArray();
        var acknowledged = new int[Accounts];
        try
        {
            await using (var first = await Listening(data))
            {
                using var client = new AccountClient(first.Address);
                var tokens = devices.Select(device => client.Token(new JsonObject { ["userID"] = "", ["devicesymbol"] = device, ["pwd"] = "" })).ToArray();
                var enough = devices.Select(_ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).ToArray();
                // Each account saves one after another, as a device does, until the process is gone; bounded in count.
                var savers = Enumerable.Range(0, Accounts).Select(index => Task.Run(() =>
                {
                    for (var gold = 1; gold <= 10_000; gold++)
                    {
                        try
                        {
                            if (client.Post("uploadLocalGameInfo", tokens[index], PlayerData(gold))["code"]!.GetValue<string>() != "0")
                            {
                                return;
                            }
                        }
                        catch (HttpRequestException)
                        {
                            return;
                        }
                        acknowledged[index] = gold;
                        if (gold == AcknowledgedBeforeKill)
                        {
                            enough[index].SetResult();
                        }
                    }
                })).ToArray();
                // Killed once every account has saves acknowledged, while all of them are still saving.
                await Task.WhenAll(enough.Select(reached => reached.Task)).WaitAsync(TimeSpan.FromSeconds(60));
                first.Process.Kill();
                await Task.WhenAll(savers).WaitAsync(TimeSpan.FromSeconds(60));
            }

            await using var second = await Listening(data);
            using var again = new AccountClient(second.Address);
            for (var index = 0; index < Accounts; index++)
            {
                var token = again.Token(new JsonObject { ["userID"] = "", ["devicesymbol"] = devices[index], ["pwd"] = "" });
                var gold = again.Post("getUploadLocalInfo", token, new JsonObject())["info"]!["PlayerGold"]!.GetValue<int>();
                // The save in flight at the kill may have landed without its answer; none acknowledged may be missing.
                Assert.InRange(gold, acknowledged[index], acknowledged[index] + 1);
            }
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    private static JsonObject PlayerData(int gold) => new()
    {
        ["PlayerIntegral"] = 0, ["PlayerWinNum"] = 0, ["PlayerMaxRowWinNum"] = 0, ["PlayerRowWinNum"] = 0, ["PlayerFailedNum"] = 0,
        ["PlayerMaxLevel"] = 1, ["PlayerGold"] = gold,
    };

    /// <summary>The program started on <paramref name="data"/> and listening on a free loopback port; disposing kills it.</summary>
    private static async Task<RunningProgram> Listening(string data)
    {
        var process = Start("--urls", "http://127.0.0.1:0", "--data", data);
        var output = new StringBuilder();
        var listening = new TaskCompletionSource<string>();
        process.OutputDataReceived += (_, line) => Collect(output, line.Data, listening);
        process.ErrorDataReceived += (_, line) => Collect(output, line.Data, listening);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            return new RunningProgram(process, await listening.Task.WaitAsync(TimeSpan.FromSeconds(30)), output);
        }
        catch
        {
            await new RunningProgram(process, "", output).DisposeAsync();
            throw;
        }
    }

    private sealed record RunningProgram(Process Process, string Address, StringBuilder Output) : IAsyncDisposable
    {
        /// <summary>What the program wrote to its console so far.</summary>
        public string Log
        {
            get
            {
                lock (Output)
                {
                    return Output.ToString();
                }
            }
        }

        public async ValueTask DisposeAsync()
        {
            if (!Process.HasExited)
            {
                Process.Kill(entireProcessTree: true);
            }
            await Process.WaitForExitAsync();
            Process.Dispose();
        }
    }

    private static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "DouDiZhu.Servers.dll"));
        foreach (var argument in args)
        {
            start.ArgumentList.Add(argument);
        }
        return Process.Start(start) ?? throw new InvalidOperationException("the servers did not start");
    }

    private static void Collect(StringBuilder output, string? line, TaskCompletionSource<string> listening)
    {
        if (line == null)
        {
            return;
        }
        lock (output)
        {
            output.AppendLine(line);
        }
        if (ListeningAddress().Match(line) is { Success: true } match)
        {
            listening.TrySetResult(match.Value);
        }
    }

    [GeneratedRegex(@"http://127\.0\.0\.1:[1-9][0-9]*")]
    private static partial Regex ListeningAddress();
}
