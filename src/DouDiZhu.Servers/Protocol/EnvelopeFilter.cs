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
        var (body, refusal) = await Open(context, settings.AccountCipherKey);
        if (body == null)
        {
            return ProtocolReplies.AccountRefusal(refusal!);
        }
        CheckedBody.Keep(context, body);
        return await next(invocation);
    }

    /// <summary>The JSON object sealed in the form field "info", or null and what was wrong with the request.</summary>
    public static async Task<(System.Text.Json.Nodes.JsonObject? Body, string? Refusal)> Open(HttpContext context, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(context);
        var (text, refusal) = await AccountEnvelope.OpenForm(context, key);
        if (text == null)
        {
            return (null, refusal);
        }
        return JsonBodies.ParseObject(text) is { } body ? (body, null) : (null, "info is not a JSON object");
    }
}
