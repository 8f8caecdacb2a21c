using System.Text;
using DouDiZhu.Servers.Hosting;

namespace DouDiZhu.Servers.Protocol;

/// <summary>
/// Checks the puzzle signature before the endpoint runs: the "body-token" header must sign the body's bytes with
/// the signing text, and the body must be a JSON object, which the endpoint reads with <see cref="CheckedBody.Of"/>.
/// </summary>
public sealed class SignedBodyFilter(ServerSettings settings) : IEndpointFilter
{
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
        CheckedBody.Keep(context, body);
        return await next(invocation);
    }
}
