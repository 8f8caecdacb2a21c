using System.Text.Json;
using DouDiZhu.Servers.Hosting;

namespace DouDiZhu.Servers.Protocol;

/// <summary>
/// The envelope of a request whose body is one JSON text value (the match record): "info" must decipher into a JSON
/// string, whose text the endpoint reads with <see cref="CheckedBody.TextOf"/>.
/// </summary>
public sealed class EnvelopeTextFilter(ServerSettings settings) : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext invocation, EndpointFilterDelegate next)
    {
        var context = invocation.HttpContext;
        var (text, refusal) = await AccountEnvelope.OpenForm(context, settings.AccountCipherKey);
        if (text == null)
        {
            return ProtocolReplies.AccountRefusal(refusal!);
        }
        string? value;
        try
        {
            value = JsonSerializer.Deserialize<string>(text);
        }
        catch (JsonException)
        {
            value = null;
        }
        if (value == null)
        {
            return ProtocolReplies.AccountRefusal("info is not a JSON text");
        }
        CheckedBody.KeepText(context, value);
        return await next(invocation);
    }
}
