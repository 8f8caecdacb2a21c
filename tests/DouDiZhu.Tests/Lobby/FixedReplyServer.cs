using System.Net;
using System.Net.Sockets;

namespace DouDiZhu.Tests.Lobby;

/// <summary>
/// A loopback HTTP server for the screens' outside requests (the rank percentile, the nickname filter, head pictures):
/// each request gets the reply its path is given in <see cref="Replies"/>, else a 404.
/// </summary>
public sealed class FixedReplyServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Task serving;
    private readonly List<string> requests = new();

    public FixedReplyServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        serving = Task.Run(Serve);
    }

    public string Address { get; }

    /// <summary>The reply by request path (without the query): status, content type and body.</summary>
    public System.Collections.Concurrent.ConcurrentDictionary<string, (int Status, string Type, byte[] Body)> Replies { get; } = new(StringComparer.Ordinal);

    /// <summary>Paths whose replies wait until the task completes, so a test decides when they arrive.</summary>
    public System.Collections.Concurrent.ConcurrentDictionary<string, Task> Gates { get; } = new(StringComparer.Ordinal);

    /// <summary>The path and query of every request so far, in arrival order: a copy taken under the server's lock.</summary>
    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (requests)
            {
                return requests.ToArray();
            }
        }
    }

    /// <summary>Every request's path, body text and "token" header, in arrival order.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<(string Path, string Body, string? Token)> Received { get; } = new();

    public void Reply(string path, string json) => Replies[path] = (200, "application/json; charset=utf-8", System.Text.Encoding.UTF8.GetBytes(json));

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // Each request is answered on its own, so a gated or slow reply holds up no other.
            _ = AnswerUnlessStopped(context);
        }
    }

    private async Task AnswerUnlessStopped(HttpListenerContext context)
    {
        try
        {
            await Answer(context);
        }
        catch (Exception e) when (e is ObjectDisposedException || (e is HttpListenerException && !listener.IsListening))
        {
            // The test ended while the request was still being answered.
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        using (var reader = new StreamReader(context.Request.InputStream))
        {
            Received.Enqueue((path, await reader.ReadToEndAsync(), context.Request.Headers["token"]));
        }
        lock (requests)
        {
            requests.Add(context.Request.Url.PathAndQuery);
        }
        if (Gates.TryGetValue(path, out var gate))
        {
            await gate;
        }
        var (status, type, body) = Replies.TryGetValue(path, out var reply) ? reply : (404, "text/plain", "no such path"u8.ToArray());
        context.Response.StatusCode = status;
        context.Response.ContentType = type;
        try
        {
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
        catch (HttpListenerException)
        {
            // The client stopped reading (an oversized picture); the next request is served as usual.
        }
    }
}
