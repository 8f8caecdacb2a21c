/*
 * Runs the server program as a separate process and checks what can be seen only from outside: its
 * console log, the permissions of its data, its handling-times file and what survives a kill. Each
 * test starts the program through StandaloneServers on a free port with a data folder of its own,
 * talks to it over HTTP, ends the process, and then examines what it left behind. The process has
 * to be gone before the log or the times file is read and before the folder is deleted.
 */
using System.Text;
using System.Text.Json.Nodes;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.TestSupport;

namespace DouDiZhu.Servers.Tests.Hosting;

/// <summary>The servers' own program, run as it is run by hand, with its console read.</summary>
public sealed class StandaloneServerTests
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
            // These push secrets through paths likely to be logged: an envelope spoiled by a
            // trailing character, an unsigned puzzle body holding the password, and a query string
            // holding a key and the token. Their replies are not checked, only what the log says
            // later.
            var refusals = new[]
            {
                client.PostAsync("/accounts/health", new FormUrlEncodedContent([new("info", sealedBody + "x")])),
                client.PostAsync("/puzzle/health", new StringContent($"{{\"pwd\":\"{password}\"}}")),
                client.GetAsync($"/errorlog/api/errlog?key={HostFixture.Setting("ErrorLogKey")}&logsData={token}"),
            };
            await Task.WhenAll(refusals);

            Assert.Contains("\"storage\":\"sqlite\"", health);
            Assert.StartsWith("http://127.0.0.1:", address);
            // Unix file modes cannot be read on Windows, so the check is confined to other
            // systems. It runs while the program is up, so the files it holds open are covered as
            // well.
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
            // Stops the process before its folder is deleted, and before the log is read below, so
            // that lines written on the way out are searched too.
            await program.DisposeAsync();
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
        var log = program.Log;
        // Guards the loop below: an empty or uncaptured log would pass every DoesNotContain check
        // without proving anything.
        Assert.Contains("Now listening on", log);
        foreach (var secret in new[] { password, token, HostFixture.Setting("AccountCipherKey"), HostFixture.Setting("ErrorLogKey"),
                     HostFixture.Setting("PuzzleSigningText") })
        {
            Assert.DoesNotContain(secret, log);
        }
    }

    [Fact]
    public async Task Asked_for_its_handling_times_the_program_writes_one_line_a_request_when_it_is_stopped()
    {
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-timed-{Guid.NewGuid():N}");
        // The name extends the data folder's name, so the file lies beside the folder, not in it,
        // and needs its own deletion at the end.
        var times = data + "-times.tsv";
        try
        {
            await using var program = await StandaloneServers.Listening(["--urls", "http://127.0.0.1:0", "--data", data, "--" + HandlingTimes.FileSetting, times]);
            using var client = new HttpClient { BaseAddress = new Uri(program.Address) };
            var before = DateTime.UtcNow.Ticks;
            await client.GetStringAsync("/health");
            await client.GetStringAsync("/ranks/health");
            // The lines are written when the program stops, so reading the file before this call
            // would find them missing.
            await program.StopAsync();

            var lines = File.ReadAllLines(times).Select(HandlingTimes.Read).ToList();
            // Sorted first, so the test does not depend on the order in which requests were
            // recorded.
            Assert.Equal(["/health", "/ranks/health"], lines.Select(line => line.Path).Order(StringComparer.Ordinal));
            Assert.All(lines, line =>
            {
                // StartedAt is in UTC ticks, so it can be compared directly with the clock
                // readings of this process taken around the requests.
                Assert.InRange(line.StartedAt, before, DateTime.UtcNow.Ticks);
                Assert.InRange(line.Milliseconds, 0, 60_000);
                Assert.Equal("", line.Failure);
            });
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
            File.Delete(times);
        }
    }

    [Fact]
    public async Task Every_acknowledged_save_is_there_after_the_program_is_killed_mid_write_and_started_again()
    {
        const int Accounts = 6;
        const int AcknowledgedBeforeKill = 20;
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-killed-{Guid.NewGuid():N}");
        var devices = Enumerable.Range(0, Accounts).Select(index => $"killed-device-{index}").ToArray();
        // Each saver writes only its own slot, and the slots are read only after all savers have
        // been awaited, so no lock is needed.
        var acknowledged = new int[Accounts];
        try
        {
            await using (var first = await Listening(data))
            {
                using var client = new AccountClient(first.Address);
                // An account is found by its device symbol, with no user id or password. The same
                // symbols are used after the restart to reach the same accounts.
                var tokens = devices.Select(device => client.Token(new JsonObject { ["userID"] = "", ["devicesymbol"] = device, ["pwd"] = "" })).ToArray();
                // Continuations run asynchronously so that SetResult does not make a saver's
                // thread carry on with the test body, including the kill, in the middle of its
                // loop.
                var enough = devices.Select(_ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).ToArray();
                // Each account saves one after another, as a device does, until the process is gone; bounded in count.
                var savers = Enumerable.Range(0, Accounts).Select(index => Task.Run(() =>
                {
                    // Gold rises by one with each save, so the amount stored later tells which
                    // save was the last to land.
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
                            // Losing the connection is the expected end of a saver once the
                            // process is killed, not a failure of the test.
                            return;
                        }
                        // Recorded only after a reply with code 0, so the slot never claims a save
                        // the server had not confirmed.
                        acknowledged[index] = gold;
                        if (gold == AcknowledgedBeforeKill)
                        {
                            enough[index].SetResult();
                        }
                    }
                })).ToArray();
                // Killed once every account has saves acknowledged, while all of them are still saving.
                await Task.WhenAll(enough.Select(reached => reached.Task)).WaitAsync(TimeSpan.FromSeconds(60));
                // Kill ends the process without an orderly shutdown, so whatever survives must
                // already have been stored when the save was acknowledged.
                first.Process.Kill();
                // The savers must finish before the block ends, because they still use the client
                // that is disposed there.
                await Task.WhenAll(savers).WaitAsync(TimeSpan.FromSeconds(60));
            }

            await using var second = await Listening(data);
            using var again = new AccountClient(second.Address);
            for (var index = 0; index < Accounts; index++)
            {
                var token = again.Token(new JsonObject { ["userID"] = "", ["devicesymbol"] = devices[index], ["pwd"] = "" });
                // With 37 saves acknowledged, a stored 37 or 38 is accepted; 36 would be a lost
                // save, and 39 one that was never sent.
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

    /// <summary>
    /// Only the gold differs between saves; the other members are constant filler for the upload.
    /// </summary>
    private static JsonObject PlayerData(int gold) => new()
    {
        ["PlayerIntegral"] = 0, ["PlayerWinNum"] = 0, ["PlayerMaxRowWinNum"] = 0, ["PlayerRowWinNum"] = 0, ["PlayerFailedNum"] = 0,
        ["PlayerMaxLevel"] = 1, ["PlayerGold"] = gold,
    };

    /// <summary>The program started on <paramref name="data"/> and listening on a free loopback port; disposing kills it.</summary>
    private static Task<StandaloneServers> Listening(string data) => StandaloneServers.Listening(["--urls", "http://127.0.0.1:0", "--data", data]);
}
