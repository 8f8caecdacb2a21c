/*
 * Runs HTTP requests on worker threads and delivers each outcome as a result object on the main
 * thread. The helper methods only build a request and pass it to Send, which starts Run in the
 * background and returns the request at once. Run checks the address, builds the message, sends it
 * through the one shared client and turns the reply, a time-out or a network error into a result.
 * That result reaches the request only when the main-thread queue runs the posted action, so
 * completion waits for the queue to be pumped.
 */
using System.Net.Http.Headers;
using System.Text;
using DouDiZhu.Engine.Tasks;

namespace DouDiZhu.Engine.Net;

/// <summary>
/// Sends HTTP requests off the main thread and hands each completion to the main-thread queue. A failure (bad
/// address, network error, time-out, non-2xx status) is a result, never an exception across the call.
/// </summary>
public sealed class HttpService : IDisposable
{
    private readonly HttpClient client;
    private readonly MainThreadQueue mainThread;

    /// <summary>
    /// A handler passed in replaces the default socket one and belongs to the client from then on:
    /// disposing the service disposes it too.
    /// </summary>
    public HttpService(MainThreadQueue mainThread, HttpMessageHandler? handler = null)
    {
        this.mainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread));
        // Each request carries its own time-out.
        client = new HttpClient(handler ?? new SocketsHttpHandler()) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public HttpRequest Get(string url, TimeSpan? timeout = null) =>
        Send(WithTimeout(new HttpRequest(HttpMethod.Get, url), timeout));

    /// <summary>
    /// The fields are copied during this call, so a lazy sequence is enumerated on the caller's
    /// thread and later changes to the source do not reach the background work.
    /// </summary>
    public HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, TimeSpan? timeout = null) =>
        Send(WithTimeout(new HttpRequest(HttpMethod.Post, url) { Form = [.. fields] }, timeout));

    public HttpRequest PostJson(string url, string json, TimeSpan? timeout = null) =>
        Send(WithTimeout(new HttpRequest(HttpMethod.Post, url) { JsonBody = json }, timeout));

    /// <summary>Starts <paramref name="request"/> in the background and returns it.</summary>
    public HttpRequest Send(HttpRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // Run reads the request on a worker thread, so the caller must not change it after this
        // point.
        _ = Task.Run(async () =>
        {
            var result = await Run(request).ConfigureAwait(false);
            mainThread.Post(() => request.Complete(result));
        });
        return request;
    }

    public void Dispose() => client.Dispose();

    /// <summary>
    /// A null time-out keeps the value the request already has.
    /// </summary>
    private static HttpRequest WithTimeout(HttpRequest request, TimeSpan? timeout)
    {
        if (timeout is { } t)
        {
            request.Timeout = t;
        }
        return request;
    }

    private async Task<HttpResult> Run(HttpRequest request)
    {
        // Relative addresses and other schemes, such as file:, end here with status 0 and nothing
        // sent.
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return HttpResult.Failure($"not an http address: {request.Url}");
        }
        // One countdown covers sending, waiting for headers and reading the body, because the same
        // token goes to every step.
        using var timeout = new CancellationTokenSource(request.Timeout);
        try
        {
            using var message = Build(request, uri);
            // A capped request reads the headers first, so an oversized body is never taken in whole.
            var completion = request.MaxBodyBytes > 0 ? HttpCompletionOption.ResponseHeadersRead : HttpCompletionOption.ResponseContentRead;
            using var response = await client.SendAsync(message, completion, timeout.Token).ConfigureAwait(false);
            // A reply that states no length gives null, which makes this comparison false;
            // ReadBody then enforces the cap while reading.
            if (request.MaxBodyBytes > 0 && response.Content.Headers.ContentLength > request.MaxBodyBytes)
            {
                return HttpResult.Failure($"the reply is larger than {request.MaxBodyBytes} bytes", (int)response.StatusCode);
            }
            var bytes = await ReadBody(response.Content, request.MaxBodyBytes, timeout.Token).ConfigureAwait(false);
            if (bytes == null)
            {
                return HttpResult.Failure($"the reply is larger than {request.MaxBodyBytes} bytes", (int)response.StatusCode);
            }
            var status = (int)response.StatusCode;
            var ok = response.IsSuccessStatusCode;
            // A non-2xx reply keeps its body and headers, so a 404 page can still be read beside
            // the error "HTTP 404".
            return new HttpResult(ok, status, Decode(bytes, response.Content.Headers), bytes, Collect(response), ok ? null : $"HTTP {status}");
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return HttpResult.Failure($"timed out after {request.Timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or FormatException)
        {
            // Also reached when Build rejects a malformed part content type with a
            // FormatException; the status is 0.
            return HttpResult.Failure(e.Message);
        }
    }

    /// <summary>The whole body, or null when it passes <paramref name="limit"/> (0: no limit); reading stops there.</summary>
    private static async Task<byte[]?> ReadBody(HttpContent content, long limit, CancellationToken cancel)
    {
        if (limit <= 0)
        {
            return await content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
        }
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the kept bytes never pass the limit, while a body of
            // exactly that size is accepted. With a limit of 20000, 16384 bytes kept and 4000 more
            // read make 20384, and the result is null.
            if (kept.Length + read > limit)
            {
                return null;
            }
            kept.Write(buffer, 0, read);
        }
        return kept.ToArray();
    }

    /// <summary>
    /// Only one body is sent: JSON wins over multipart, and multipart over form fields.
    /// </summary>
    private static HttpRequestMessage Build(HttpRequest request, Uri uri)
    {
        var message = new HttpRequestMessage(request.Method, uri);
        if (request.JsonBody != null)
        {
            message.Content = new StringContent(request.JsonBody, Encoding.UTF8, "application/json");
        }
        else if (request.Multipart != null)
        {
            var form = new MultipartFormDataContent();
            foreach (var part in request.Multipart)
            {
                var content = new ByteArrayContent(part.Content);
                if (part.ContentType != null)
                {
                    content.Headers.ContentType = new MediaTypeHeaderValue(part.ContentType);
                }
                if (part.FileName != null)
                {
                    form.Add(content, part.Name, part.FileName);
                }
                else
                {
                    form.Add(content, part.Name);
                }
            }
            message.Content = form;
        }
        else if (request.Form != null)
        {
            message.Content = new FormUrlEncodedContent(request.Form);
        }
        foreach (var (name, value) in request.Headers)
        {
            // Content headers such as Content-Type are refused by the message's own collection and
            // go on the body instead, replacing the value set there; a request without a body gets
            // an empty one to carry them.
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content ??= new ByteArrayContent([]);
                message.Content.Headers.Remove(name);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }
        return message;
    }

    private static string Decode(byte[] bytes, HttpContentHeaders headers)
    {
        var encoding = Encoding.UTF8;
        if (headers.ContentType?.CharSet is { Length: > 0 } charset)
        {
            try
            {
                // The charset may arrive in quotes, as in charset="utf-8", and the lookup needs
                // the bare name.
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset reads as UTF-8, the servers' own.
            }
        }
        return encoding.GetString(bytes);
    }

    /// <summary>
    /// Names match without regard to case, and repeated values join into one string, "a" and "b"
    /// becoming "a, b".
    /// </summary>
    private static Dictionary<string, string> Collect(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers)
        {
            headers[name] = string.Join(", ", values);
        }
        // Content-Type, Content-Length and their like live in a separate collection, so the first
        // loop does not see them.
        foreach (var (name, values) in response.Content.Headers)
        {
            headers[name] = string.Join(", ", values);
        }
        return headers;
    }
}
