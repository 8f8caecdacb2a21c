using System.Text.Json;
using System.Text.Json.Nodes;

namespace DouDiZhu.Servers.Protocol;

/// <summary>Reading request bodies that must be JSON objects.</summary>
public static class JsonBodies
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 32 };

    /// <summary>The object in <paramref name="text"/>; null when the text is not JSON or not an object.</summary>
    public static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: Options) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
