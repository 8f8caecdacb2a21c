using System.Text.Json.Nodes;

namespace DouDiZhu.Servers.Protocol;

/// <summary>
/// The JSON object a protocol filter took out of a request (the opened envelope, the signed body), kept on the
/// request for its endpoint.
/// </summary>
public static class CheckedBody
{
    private static readonly object Key = new();

    /// <summary>The checked body; an endpoint outside every protocol filter has none and fails loudly.</summary>
    public static JsonObject Of(HttpContext context) =>
        context.Items[Key] as JsonObject ?? throw new InvalidOperationException("the endpoint is not behind a protocol filter");

    internal static void Keep(HttpContext context, JsonObject body) => context.Items[Key] = body;
}
