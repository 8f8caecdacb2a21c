/*
 * Accepts HTTP requests on one background loop and hands each to the caller's delegate on a task
 * of its own, so a slow answer does not hold up the next request. The loop and the tasks share one
 * cancellation source, which Dispose cancels to end them.
 */
using System.Net;
using System.Net.Sockets;

namespace DouDiZhu.Engine.Tests.Net;

/// <summary>An HTTP server on 127.0.0.1 at a free port that answers every request with <c>respond</c>.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stopping = new();

    public LoopbackServer(Func<HttpListenerContext, CancellationToken, Task> respond)
    {
        // Binding to port 0 lets the system pick a free port, which is read back before the probe
        // releases it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(BaseUrl);
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (!stopping.IsCancellationRequested)
            {
                HttpListenerContext context;
                try
                {
                    context = await listener.GetContextAsync();
                }
                catch (Exception) when (stopping.IsCancellationRequested)
                {
                    return;
                }
                _ = Task.Run(async () =>
                {
                    try
                    {
                        await respond(context, stopping.Token);
                    }
                    catch (Exception) when (stopping.IsCancellationRequested)
                    {
                    }
                    finally
                    {
                        // This runs as soon as the delegate's task ends, so the delegate must have
                        // finished sending its response by then.
                        context.Response.Abort();
                    }
                });
            }
        });
    }

    public string BaseUrl { get; }

    public void Dispose()
    {
        // Cancelling comes before closing: the close makes the pending accept throw, and the
        // loop's filter takes that as a normal stop only once cancellation is visible.
        stopping.Cancel();
        listener.Close();
    }
}
