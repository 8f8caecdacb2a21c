using System.Text.Json.Nodes;

namespace DouDiZhu.Servers.Protocol;

/// <summary>
/// The JSON object a protocol filter took out of a request (the opened envelope, the signed body), kept on the
/// request for its endpoint.
/// </summary>
public static class CheckedBody
{
    private static readonly object Key = new();
    private static readonly object TextKey = new();

    /// <summary>The checked body; an endpoint outside every protocol filter has none and fails loudly.</summary>
    public static JsonObject Of(HttpContext context) =>
        context.Items[Key] as JsonObject ?? throw new InvalidOperationException("the endpoint is not behind a protocol filter");

    /// <summary>The checked text body of an endpoint behind <see cref="EnvelopeTextFilter"/>.</summary>
    public static string TextOf(HttpContext context) =>
        context.Items[TextKey] as string ?? throw new InvalidOperationException("the endpoint is not behind the text envelope filter");

    internal static void KeepText(HttpContext context, string text) => context.Items[TextKey] = text;

    internal static void Keep(HttpContext context, JsonObject body) => context.Items[Key] = body;
}
