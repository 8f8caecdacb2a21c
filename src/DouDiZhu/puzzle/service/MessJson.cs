using System.Text.Json;
using System.Text.Json.Nodes;

namespace DouDiZhu.Puzzle.Service;

/// <summary>
/// Typed reads of the puzzle server's replies. A missing member or one of another type is a
/// <see cref="FormatException"/>, which the client turns into its failure callback.
/// </summary>
internal static class MessJson
{
    public static JsonNode Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text) ?? throw new FormatException("the reply is JSON null");
        }
        catch (JsonException e)
        {
            throw new FormatException("the reply is not JSON: " + e.Message, e);
        }
    }

    public static JsonObject Object(JsonNode? node, string name) =>
        Member(node, name) as JsonObject ?? throw Wrong(name, "an object");

    public static JsonArray Array(JsonNode? node, string name) =>
        Member(node, name) as JsonArray ?? throw Wrong(name, "an array");

    public static int Int(JsonNode? node, string name) => AsInt(Member(node, name), name);

    public static string Text(JsonNode? node, string name) =>
        Member(node, name) is JsonValue value && value.TryGetValue(out string? text) ? text : throw Wrong(name, "a text");

    public static bool? OptionalBool(JsonObject node, string name) =>
        !node.TryGetPropertyValue(name, out var member) ? null
        : member is JsonValue value && value.TryGetValue(out bool flag) ? flag
        : throw Wrong(name, "a boolean");

    public static string? OptionalText(JsonObject node, string name) =>
        !node.TryGetPropertyValue(name, out var member) ? null
        : member is JsonValue value && value.TryGetValue(out string? text) ? text
        : throw Wrong(name, "a text");

    public static int[] Ints(JsonArray array, string name)
    {
        var values = new int[array.Count];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = AsInt(array[i], name);
        }
        return values;
    }

    /// <summary>An array of arrays of arrays of integers, such as the answer lines.</summary>
    public static int[][][] Lines(JsonNode node, string name)
    {
        var lines = node as JsonArray ?? throw Wrong(name, "an array");
        return lines.Select(line => (line as JsonArray ?? throw Wrong(name, "an array of lines"))
                .Select(step => Ints(step as JsonArray ?? throw Wrong(name, "an array of steps"), name)).ToArray())
            .ToArray();
    }

    private static JsonNode? Member(JsonNode? node, string name) =>
        node is JsonObject obj && obj.TryGetPropertyValue(name, out var member) ? member : throw Wrong(name, "present");

    private static int AsInt(JsonNode? node, string name) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out int number)
            ? number
            : throw Wrong(name, "an integer");

    private static FormatException Wrong(string name, string what) => new($"reply member \"{name}\" is not {what}");
}
