using DouDiZhu.Servers.Hosting;

namespace DouDiZhu.Servers.Protocol;

/// <summary>
/// Opens the account envelope of a form post before the endpoint runs: the field "info" must decipher under the
/// envelope key into a JSON object, which the endpoint reads with <see cref="CheckedBody.Of"/>. Anything else gets the account
/// protocol's refusal.
/// </summary>
public sealed class EnvelopeFilter(ServerSettings settings) : IEndpointFilter
{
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
        CheckedBody.Keep(context, body);
        return await next(invocation);
    }
}
