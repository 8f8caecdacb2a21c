using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace DouDiZhu.Servers.Accounts;

/// <summary>Members of an opened request body, read leniently: the devices send numbers and texts interchangeably.</summary>
public static class BodyValues
{
    /// <summary>The member as text (a number in its invariant form); "" when absent, null or of another kind.</summary>
    public static string Text(JsonObject body, string name) =>
        body[name] is JsonValue value
            ? value.GetValueKind() switch
            {
                JsonValueKind.String => value.GetValue<string>(),
                JsonValueKind.Number => value.ToJsonString(),
                _ => "",
            }
            : "";

    /// <summary>The member as an int; null when it is no whole number in range.</summary>
    public static int? Int(JsonObject body, string name) =>
        int.TryParse(Text(body, name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;
}
