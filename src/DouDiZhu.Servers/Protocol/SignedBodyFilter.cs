using System.Text;
using System.Text.Json.Nodes;
using DouDiZhu.Servers.Hosting;

namespace DouDiZhu.Servers.Protocol;

/// <summary>
/// Checks the puzzle signature before the endpoint runs: the "body-token" header must sign the body's bytes with
/// the signing text, and the body must be a JSON object, which the endpoint reads with <see cref="Body"/>.
/// </summary>
public sealed class SignedBodyFilter(ServerSettings settings) : IEndpointFilter
{
    private static readonly object BodyKey = new();

    public static JsonObject Body(HttpContext context) =>
        context.Items[BodyKey] as JsonObject ?? throw new InvalidOperationException("the endpoint is not behind the signature filter");

    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext invocation, EndpointFilterDelegate next)
    {
        var context = invocation.HttpContext;
        // Kestrel's body limit bounds what this reads.
        using var buffer = new MemoryStream();
        await context.Request.Body.CopyToAsync(buffer, context.RequestAborted);
        var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        if (!BodySignature.Verify(bytes, context.Request.Headers[BodySignature.Header], settings.PuzzleSigningText))
        {
            return ProtocolReplies.BadRequest("body-token does not sign the body");
        }
        if (JsonBodies.ParseObject(Encoding.UTF8.GetString(bytes)) is not { } body)
        {
            return ProtocolReplies.BadRequest("the body is not a JSON object");
        }
        context.Items[BodyKey] = body;
        return await next(invocation);
    }
}
