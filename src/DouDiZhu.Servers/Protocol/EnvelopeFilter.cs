using System.Text.Json.Nodes;
using DouDiZhu.Servers.Hosting;

namespace DouDiZhu.Servers.Protocol;

/// <summary>
/// Opens the account envelope of a form post before the endpoint runs: the field "info" must decipher under the
/// envelope key into a JSON object, which the endpoint reads with <see cref="Body"/>. Anything else gets the account
/// protocol's refusal.
/// </summary>
public sealed class EnvelopeFilter(ServerSettings settings) : IEndpointFilter
{
    private static readonly object BodyKey = new();

    /// <summary>The deciphered request body of an endpoint behind this filter.</summary>
    public static JsonObject Body(HttpContext context) =>
        context.Items[BodyKey] as JsonObject ?? throw new InvalidOperationException("the endpoint is not behind the envelope filter");

    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext invocation, EndpointFilterDelegate next)
    {
        var context = invocation.HttpContext;
        if (!context.Request.HasFormContentType)
        {
            return ProtocolReplies.AccountRefusal("expected a form with the field info");
        }
        var form = await context.Request.ReadFormAsync(context.RequestAborted);
        if (form[AccountEnvelope.FormField] is not [{ } sealedText])
        {
            return ProtocolReplies.AccountRefusal("expected a form with the field info");
        }
        if (AccountEnvelope.Open(sealedText, settings.AccountCipherKey) is not { } text)
        {
            return ProtocolReplies.AccountRefusal("info does not decipher");
        }
        if (JsonBodies.ParseObject(text) is not { } body)
        {
            return ProtocolReplies.AccountRefusal("info is not a JSON object");
        }
        context.Items[BodyKey] = body;
        return await next(invocation);
    }
}
