using System.Text.Json;

namespace DouDiZhu.Match.Deal;

/// <summary>Reads the names of modes and kinds in the deal-rule files.</summary>
internal static class BuffNames
{
    public static T Parse<T>(string? name)
        where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) && !int.TryParse(name, out _)
            ? value
            : throw new JsonException($"\"{name}\" is no {typeof(T).Name} name.");
}
