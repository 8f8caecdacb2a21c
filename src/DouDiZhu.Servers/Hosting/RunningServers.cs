namespace DouDiZhu.Servers.Hosting;

/// <summary>A started host and its root address (no trailing "/"); disposing stops it.</summary>
public sealed class RunningServers : IAsyncDisposable, IDisposable
{
    private readonly WebApplication app;

    internal RunningServers(WebApplication app, string address)
    {
        this.app = app;
        Address = address;
    }

    /// <summary>The host's root address, "http://127.0.0.1:PORT".</summary>
    public string Address { get; }

    /// <summary>The host's services (its storage, its settings), for tests and tools that look inside.</summary>
    public IServiceProvider Services => app.Services;

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
