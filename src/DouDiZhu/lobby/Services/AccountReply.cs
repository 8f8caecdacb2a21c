using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace DouDiZhu.Lobby.Services;

/// <summary>
/// Reading the account server's plain JSON replies. A reply that is not an object, lacks a member or has one of
/// another kind throws <see cref="FormatException"/>, which the requests treat as a failed transfer.
/// </summary>
public static class AccountReply
{
    public static JsonObject Parse(string body)
    {
        try
        {
            return JsonNode.Parse(body) as JsonObject ?? throw new FormatException("the reply is not a JSON object");
        }
        catch (JsonException e)
        {
            throw new FormatException("the reply is not JSON: " + e.Message, e);
        }
    }

    /// <summary>The member as a JSON integer.</summary>
    public static int Int(JsonObject reply, string name) =>
        reply[name] is JsonValue value && value.TryGetValue<int>(out var number) ? number : throw Missing(name, "an integer");

    /// <summary>The member as a JSON string.</summary>
    public static string Text(JsonObject reply, string name) =>
        reply[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : throw Missing(name, "a text");

    /// <summary>The text form of any JSON value: a string as it stands, anything else as compact JSON.</summary>
    public static string TextForm(JsonObject reply, string name) => reply[name] switch
    {
        null => throw Missing(name, "a value"),
        JsonValue value when value.TryGetValue<string>(out var text) => text,
        var node => node.ToJsonString(),
    };

    /// <summary>A member whose text form holds a decimal int (the "message" of most replies).</summary>
    public static int DecimalInt(JsonObject reply, string name) =>
        int.TryParse(TextForm(reply, name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Missing(name, "a decimal number");

    public static JsonObject Object(JsonObject reply, string name) => reply[name] as JsonObject ?? throw Missing(name, "an object");

    public static JsonArray Array(JsonObject reply, string name) => reply[name] as JsonArray ?? throw Missing(name, "an array");

    /// <summary>The member as an array whose every element is an object.</summary>
    public static IEnumerable<JsonObject> Objects(JsonObject reply, string name) =>
        Array(reply, name).Select(node => node as JsonObject ?? throw Missing(name + "[]", "an object"));

    private static FormatException Missing(string name, string kind) => new($"the reply's \"{name}\" is not {kind}");
}
