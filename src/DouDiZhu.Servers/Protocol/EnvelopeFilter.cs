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
        var (text, refusal) = await AccountEnvelope.OpenForm(context, settings.AccountCipherKey);
        if (text == null)
        {
            return ProtocolReplies.AccountRefusal(refusal!);
        }
        if (JsonBodies.ParseObject(text) is not { } body)
        {
            return ProtocolReplies.AccountRefusal("info is not a JSON object");
        }
        CheckedBody.Keep(context, body);
        return await next(invocation);
    }
}
