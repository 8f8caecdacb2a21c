using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using DouDiZhu.App.Data;

namespace DouDiZhu.Servers.Tests.Hosting;

/// <summary>The servers' own program, run as it is run by hand, with its console read.</summary>
public sealed partial class StandaloneServerTests
{
    [Fact]
    public async Task The_program_runs_alone_on_loopback_keeps_its_data_to_the_user_and_logs_no_key_password_or_token()
    {
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-standalone-{Guid.NewGuid():N}");
        using var process = Start("--urls", "http://127.0.0.1:0", "--data", data);
        var output = new StringBuilder();
        var listening = new TaskCompletionSource<string>();
        process.OutputDataReceived += (_, line) => Collect(output, line.Data, listening);
        process.ErrorDataReceived += (_, line) => Collect(output, line.Data, listening);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        const string password = "Pa55-word-never-logged";
        const string token = "token-never-logged";
        try
        {
            var address = await listening.Task.WaitAsync(TimeSpan.FromSeconds(30));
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
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
        var log = output.ToString();
        Assert.Contains("Now listening on", log);
        foreach (var secret in new[] { password, token, HostFixture.Setting("AccountCipherKey"), HostFixture.Setting("ErrorLogKey"),
                     HostFixture.Setting("PuzzleSigningText") })
        {
            Assert.DoesNotContain(secret, log);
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
