using System.Text.Json.Nodes;

namespace DouDiZhu.Servers.Routes;

/// <summary>A JSON object reply whose members keep the order given.</summary>
public static class JsonReply
{
    public static IResult Of(params (string Name, JsonNode? Value)[] members)
    {
        ArgumentNullException.ThrowIfNull(members);
        var reply = new JsonObject();
        foreach (var (name, value) in members)
        {
            reply[name] = value;
        }
        return Results.Json(reply);
    }
}
