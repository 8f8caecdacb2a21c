using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace DouDiZhu.Tests.Puzzle;

/// <summary>
/// A puzzle server on a loopback port that answers each path from a table of reply texts and records every request
/// it takes (path, body text, body-token header).
/// </summary>
public sealed class FakePuzzleServer : IDisposable
{
    public const string SigningText = "test-signing-text-23chr";
    public const string AnswerKey = "0123456789abcdef";
    public const string AnswerIV = "fedcba9876543210";

    private readonly HttpListener listener = new();
    private readonly Thread loop;

    public FakePuzzleServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseAddress = $"http://127.0.0.1:{port}/puzzle";
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        loop = new Thread(Serve) { IsBackground = true };
        loop.Start();
    }

    public string BaseAddress { get; }

    /// <summary>Reply text and status per path (without the base); a missing path answers 404.</summary>
    public Dictionary<string, (int Status, string Body)> Replies { get; } = new();

    public List<(string Path, string Body, string? Token, string? ContentType)> Requests { get; } = new();

    /// <summary>Reply-tree nodes by id; when set, a reply request is answered with the node its body names (404 for others).</summary>
    public Dictionary<string, string>? Nodes { get; set; }

    /// <summary>The answer lines enciphered as the server sends them.</summary>
    public static string Encipher(string lines)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(AnswerKey);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(lines), Encoding.UTF8.GetBytes(AnswerIV), PaddingMode.PKCS7));
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }

    private void Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = listener.GetContext();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            try
            {
                Answer(context);
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException
                or System.Text.Json.JsonException)
            {
                // The client gave up or the test ended while the exchange was under way (a body cut short does not parse).
            }
        }
    }

    private void Answer(HttpListenerContext context)
    {
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        var body = reader.ReadToEnd();
        const string prefix = "/puzzle";
        if (!context.Request.Url!.AbsolutePath.StartsWith(prefix + "/", StringComparison.Ordinal))
        {
            // Not a puzzle request (the game's other services share the address): unanswered and unrecorded.
            context.Response.StatusCode = 404;
            context.Response.Close();
            return;
        }
        var path = context.Request.Url.AbsolutePath[prefix.Length..];
        (int Status, string Body) reply;
        lock (Requests)
        {
            Requests.Add((path, body, context.Request.Headers["body-token"], context.Request.ContentType));
            reply = Replies.TryGetValue(path, out var found) ? found : (404, "");
            if (path == "/canju/getAiOutCard" && Nodes != null)
            {
                var asked = System.Text.Json.JsonDocument.Parse(body).RootElement.GetProperty("aiOutCardId").GetString()!;
                reply = Nodes.TryGetValue(asked, out var node) ? (200, "{\"data\":{\"aiOutCard\":" + node + "}}") : (404, "");
            }
        }
        var bytes = Encoding.UTF8.GetBytes(reply.Body);
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = "application/json";
        context.Response.OutputStream.Write(bytes);
        context.Response.Close();
    }
}
