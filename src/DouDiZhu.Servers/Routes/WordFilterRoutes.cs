using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The nickname filter: GET "/api/check" with the query key "word" answers {"code":0,"data":{"filterWord":...}}, the
/// word with every stored word in it (ignoring case) replaced by as many "*".
/// </summary>
public static class WordFilterRoutes
{
    public const string CheckPath = "/api/check";

    /// <summary>Words longer than this are refused rather than scanned.</summary>
    public const int MaxWordLength = 64;

    public static void Map(RouteGroupBuilder group) => group.MapGet(CheckPath, (string? word, ServerStores stores) =>
    {
        if (word is null || word.Length > MaxWordLength)
        {
            return Protocol.ProtocolReplies.BadRequest("expected a word of at most 64 characters");
        }
        return Results.Json(new { code = 0, data = new { filterWord = Filter(word, stores.WordFilter.Words()) } });
    });

    public static string Filter(string word, IReadOnlyList<string> hidden)
    {
        ArgumentNullException.ThrowIfNull(word);
        ArgumentNullException.ThrowIfNull(hidden);
        var filtered = word;
        foreach (var bad in hidden.Where(static w => w.Length > 0))
        {
            filtered = filtered.Replace(bad, new string('*', bad.Length), StringComparison.OrdinalIgnoreCase);
        }
        return filtered;
    }
}
