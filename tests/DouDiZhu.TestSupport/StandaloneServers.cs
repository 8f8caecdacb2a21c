using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace DouDiZhu.TestSupport;

/// <summary>
/// The servers' own program (DouDiZhu.Servers.dll beside the caller) run as a child process, as it is run by hand,
/// with its console collected. Disposing kills it if it still runs.
/// </summary>
public sealed partial class StandaloneServers : IAsyncDisposable
{
    private readonly StringBuilder output = new();

    private StandaloneServers(Process process)
    {
        Process = process;
    }

    public Process Process { get; }

    /// <summary>The loopback address it listens on, "http://127.0.0.1:PORT".</summary>
    public string Address { get; private set; } = "";

    /// <summary>What the program wrote to its console so far.</summary>
    public string Log
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    /// <summary>The program started with <paramref name="args"/> (and <paramref name="environment"/> added), once it listens.</summary>
    public static async Task<StandaloneServers> Listening(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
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
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }
        var servers = new StandaloneServers(Process.Start(start) ?? throw new InvalidOperationException("the servers did not start"));
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        servers.Process.OutputDataReceived += (_, line) => servers.Collect(line.Data, listening);
        servers.Process.ErrorDataReceived += (_, line) => servers.Collect(line.Data, listening);
        servers.Process.BeginOutputReadLine();
        servers.Process.BeginErrorReadLine();
        try
        {
            servers.Address = await listening.Task.WaitAsync(TimeSpan.FromSeconds(30));
            return servers;
        }
        catch
        {
            await servers.DisposeAsync();
            throw;
        }
    }

    /// <summary>Asks the program to stop as a service manager does (SIGTERM) and waits until it has.</summary>
    public async Task StopAsync()
    {
        using (var signal = Process.Start("kill", ["-TERM", Process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            await signal.WaitForExitAsync();
        }
        await Process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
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

    private void Collect(string? line, TaskCompletionSource<string> listening)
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
