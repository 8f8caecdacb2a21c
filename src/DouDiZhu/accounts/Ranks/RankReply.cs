/*
 * Turns a ranking reply's JSON text into rows for a given list of fields. Read tests the code
 * first, then takes the own row and the list, and Value converts the cells of both by field type.
 * Member, Object and Whole throw a FormatException naming the member, so one bad cell fails the
 * whole reply instead of giving a partial list.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using DouDiZhu.Foundation;

namespace DouDiZhu.Accounts.Ranks;

/// <summary>
/// Reads a ranking reply: "code" (0 = success), "myrank" (the player's row or null) and "ranklist"."dataList". Any
/// reply it cannot read throws <see cref="FormatException"/> saying what was wrong.
/// </summary>
public static class RankReply
{
    /// <summary>Null on success with the rows and the own row (null when there is none); else the refusal's code as text.</summary>
    public static string? Read(string body, List<QVRankList.QVRankField> fields, out List<QVRankList.QVRankInfo> rows,
        out QVRankList.QVRankInfo? own)
    {
        rows = new List<QVRankList.QVRankInfo>();
        own = null;
        var reply = Parse(body);
        var code = Whole(Member(reply, "code"), "code");
        // A refusal returns before "myrank" and "ranklist" are looked at, with no rows and a null
        // own row; code 7 comes back as "7".
        if (code != 0)
        {
            return code.ToString(CultureInfo.InvariantCulture);
        }
        // The indexer gives null for a missing "myrank" as well as for a JSON null, so neither
        // throws.
        if (reply["myrank"] is { } mine)
        {
            own = OwnRow(Object(mine, "myrank"), fields);
        }
        var list = Member(Object(Member(reply, "ranklist"), "ranklist"), "dataList") as JsonArray
            ?? throw new FormatException("\"dataList\" is not an array");
        foreach (var element in list)
        {
            var source = Object(element, "dataList");
            var row = new QVRankList.QVRankInfo();
            // Values follow the order of the fields, not of the JSON members;
            // RankingListSDK.GetRankingInfo reads them by position.
            foreach (var field in fields)
            {
                if (source.TryGetPropertyValue(field.name, out var node))
                {
                    row.values.Add(Value(field, node));
                }
            }
            row.rank = Whole(Member(source, "rank"), "rank");
            rows.Add(row);
        }
        return null;
    }

    public static QVRankList.QVRankValue Value(QVRankList.QVRankField field, JsonNode? node)
    {
        ArgumentNullException.ThrowIfNull(field);
        var value = new QVRankList.QVRankValue(field);
        switch (field.valueType)
        {
            case QVRankList.ValueType.Int:
                value.intValue = Whole(node, field.name);
                break;
            case QVRankList.ValueType.Float:
                // The reply carries thousandths: 1500 becomes 1.5. Whole drops any fraction before
                // the division.
                value.floatValue = Whole(node, field.name) / 1000f;
                break;
            case QVRankList.ValueType.String:
                if (node is not JsonValue text || text.GetValueKind() != JsonValueKind.String)
                {
                    Debuger.Log("xxxx");
                    throw new FormatException($"\"{field.name}\" is not a text");
                }
                // Two layers of escaping come off: "a%2Bb" decodes to "a+b" and then to "a b".
                value.stringValue = RankUrlEncoding.Decode(RankUrlEncoding.Decode(text.GetValue<string>()));
                break;
            default:
                // Any other type is kept as text: a JSON string unquoted, other JSON as written
                // (12 gives "12"), null as "".
                value.doubleValue = node is JsonValue real && real.GetValueKind() == JsonValueKind.String ? real.GetValue<string>() : node?.ToJsonString() ?? "";
                break;
        }
        return value;
    }

    private static QVRankList.QVRankInfo OwnRow(JsonObject mine, List<QVRankList.QVRankField> fields)
    {
        var row = new QVRankList.QVRankInfo();
        foreach (var field in fields)
        {
            if (mine.TryGetPropertyValue(field.name, out var node))
            {
                row.values.Add(Value(field, node));
            }
            else
            {
                Debuger.Log("不包含于" + field.name);
            }
        }
        // An object with none of the fields gives a row without values and may lack "rank"; from
        // one value on, "rank" is required.
        if (row.values.Count > 0)
        {
            row.rank = Whole(Member(mine, "rank"), "rank");
        }
        return row;
    }

    private static JsonObject Parse(string body)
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

    /// <summary>
    /// A member that is present but null is returned as null, and the caller's own type check
    /// rejects it.
    /// </summary>
    private static JsonNode? Member(JsonObject owner, string name) =>
        owner.TryGetPropertyValue(name, out var node) ? node : throw new FormatException($"the reply lacks \"{name}\"");

    private static JsonObject Object(JsonNode? node, string name) =>
        node as JsonObject ?? throw new FormatException($"\"{name}\" is not an object");

    /// <summary>A whole number, or a real number truncated toward zero.</summary>
    private static int Whole(JsonNode? node, string name)
    {
        if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Number)
        {
            if (value.TryGetValue(out int whole))
            {
                return whole;
            }
            // Reached by fractions and by numbers beyond int: 12.9 gives 12, while 3000000000
            // fails the range test, which must precede the cast, and throws below.
            var real = Math.Truncate(value.GetValue<double>());
            if (real is >= int.MinValue and <= int.MaxValue)
            {
                return (int)real;
            }
        }
        throw new FormatException($"\"{name}\" is not a number");
    }
}
