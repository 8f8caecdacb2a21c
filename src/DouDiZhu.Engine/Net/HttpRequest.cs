using DouDiZhu.Engine.Tasks;

namespace DouDiZhu.Engine.Net;

/// <summary>
/// One HTTP request: what to send, and, once <see cref="IsDone"/>, its <see cref="Result"/>. Completion happens on
/// the main thread between frames, so a step-wise task can yield the request and read the result when it resumes.
/// </summary>
public sealed class HttpRequest : IPostedWaitable
{
    public HttpRequest(HttpMethod method, string url)
    {
        ArgumentNullException.ThrowIfNull(method);
        ArgumentNullException.ThrowIfNull(url);
        Method = method;
        Url = url;
    }

    public HttpMethod Method { get; }

    public string Url { get; }

    /// <summary>Request headers; a content header (Content-Type) applies to the body.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Form fields sent url-encoded; ignored when <see cref="JsonBody"/> is set.</summary>
    public List<KeyValuePair<string, string>>? Form { get; set; }

    /// <summary>Parts sent as a multipart form; ignored when <see cref="JsonBody"/> is set, and preferred to <see cref="Form"/>.</summary>
    public List<HttpFormPart>? Multipart { get; set; }

    /// <summary>A JSON text sent as the body with the JSON content type.</summary>
    public string? JsonBody { get; set; }

    /// <summary>The largest reply body accepted, in bytes; a longer one fails the request unread. 0 for no limit.</summary>
    public long MaxBodyBytes { get; set; }

    private TimeSpan timeout = TimeSpan.FromSeconds(30);

    /// <summary>How long the whole exchange may take; <see cref="System.Threading.Timeout.InfiniteTimeSpan"/> for no limit.</summary>
    public TimeSpan Timeout
    {
        get => timeout;
        set
        {
            if (value <= TimeSpan.Zero && value != System.Threading.Timeout.InfiniteTimeSpan)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "a time-out must be positive");
            }
            timeout = value;
        }
    }

    public bool IsDone => Result != null;

    /// <summary>The outcome; null until the request is done.</summary>
    public HttpResult? Result { get; private set; }

    /// <summary>Raised once on the main thread when the request is done.</summary>
    public event Action<HttpResult>? Completed;

    internal void Complete(HttpResult result)
    {
        Result = result;
        Completed?.Invoke(result);
    }
}
