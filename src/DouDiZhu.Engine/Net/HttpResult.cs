namespace DouDiZhu.Engine.Net;

/// <summary>
/// How a request ended. <see cref="Succeeded"/> is true for a 2xx answer; otherwise <see cref="Error"/> says why
/// (the status, a time-out, a network failure) and <see cref="StatusCode"/> is 0 when no answer came.
/// </summary>
public sealed record HttpResult(
    bool Succeeded,
    int StatusCode,
    string Body,
    byte[] BodyBytes,
    IReadOnlyDictionary<string, string> Headers,
    string? Error)
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    internal static HttpResult Failure(string error, int statusCode = 0) => new(false, statusCode, "", [], NoHeaders, error);
}
