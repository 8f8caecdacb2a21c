using System.Text.Json.Nodes;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>Appends a member to a request body, keeping the listed order.</summary>
public static class JsonMembers
{
    public static JsonObject With(this JsonObject members, string name, JsonNode? value)
    {
        ArgumentNullException.ThrowIfNull(members);
        members[name] = value;
        return members;
    }
}
