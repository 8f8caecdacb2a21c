/*
 * Converts puzzle levels to JSON text and back. Writing goes from ToJson through Values, reading
 * from Load through Parse, ParseLevel and Cards, with ServerValues translating the cards in both
 * directions. The root object has one member per difficulty, named by its number, and a level's
 * place in that member's array is its stage. A pack holds no state beyond its levels, which Find
 * looks up by those two numbers.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// The puzzle service's levels, per difficulty, as a JSON file: each level its two hands and its winning lines, cards
/// as server values. The file is made by the pack tool and checked when read.
/// </summary>
public sealed class PuzzlePack
{
    public PuzzlePack(IReadOnlyDictionary<PuzzleDifficulty, IReadOnlyList<PuzzleLevel>> levels) => Levels = levels;

    /// <summary>
    /// A list's index 0 is stage 1. A difficulty may be absent here, and Find then gives null.
    /// </summary>
    public IReadOnlyDictionary<PuzzleDifficulty, IReadOnlyList<PuzzleLevel>> Levels { get; }

    /// <summary>The level <paramref name="stage"/> (counted from 1) of <paramref name="difficulty"/>, or null.</summary>
    public PuzzleLevel? Find(int difficulty, int stage) =>
        Enum.IsDefined((PuzzleDifficulty)difficulty) && Levels.TryGetValue((PuzzleDifficulty)difficulty, out var list)
            && stage >= 1 && stage <= list.Count ? list[stage - 1] : null;

    public string ToJson()
    {
        var root = new JsonObject();
        // Sorted, because a dictionary promises no order and the text should depend on the levels
        // alone.
        foreach (var (difficulty, levels) in Levels.OrderBy(l => l.Key))
        {
            var list = new JsonArray();
            foreach (var level in levels)
            {
                // Hands and steps share one form: two 3s and a 2 become [3,3,16], and a pass
                // becomes [].
                list.Add(new JsonObject
                {
                    ["player"] = Values(level.Player),
                    ["computer"] = Values(level.Computer),
                    ["lines"] = new JsonArray([.. level.Lines.Select(line => (JsonNode)new JsonArray([.. line.Select(step => (JsonNode)Values(step))]))]),
                });
            }
            root[((int)difficulty).ToString(System.Globalization.CultureInfo.InvariantCulture)] = list;
        }
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = false }) + "\n";
    }

    /// <summary>Reads a pack; a file that is not one is an error naming the file and what is wrong.</summary>
    public static PuzzlePack Load(string path)
    {
        try
        {
            // Failures to read the file itself, such as a missing one, pass through the filter
            // below unchanged.
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"{path}: not a puzzle pack ({e.Message}).", e);
        }
    }

    public static PuzzlePack Parse(string json)
    {
        // The JSON text null parses to a null node, hence the check.
        var root = JsonNode.Parse(json)?.AsObject() ?? throw new InvalidDataException("empty");
        var levels = new Dictionary<PuzzleDifficulty, IReadOnlyList<PuzzleLevel>>();
        // Goes by the enum, not the file's members: each difficulty must be present, though its
        // array may be empty, and other members are ignored.
        foreach (var difficulty in Enum.GetValues<PuzzleDifficulty>())
        {
            var list = root[((int)difficulty).ToString(System.Globalization.CultureInfo.InvariantCulture)]?.AsArray()
                ?? throw new InvalidDataException($"no levels of difficulty {(int)difficulty}");
            levels[difficulty] = [.. list.Select(ParseLevel)];
        }
        return new PuzzlePack(levels);
    }

    private static PuzzleLevel ParseLevel(JsonNode? node)
    {
        var level = node?.AsObject() ?? throw new InvalidDataException("a level is not an object");
        var player = Cards(level["player"]);
        var computer = Cards(level["computer"]);
        var lines = level["lines"]?.AsArray() ?? throw new InvalidDataException("a level has no lines");
        // Steps are checked as cards only, not as legal plays; ReplyScript stops reading a line at
        // a step that is no play.
        return new PuzzleLevel(player, computer, [.. lines.Select(line => (IReadOnlyList<FaceCounts>)[.. line!.AsArray().Select(Cards)])]);
    }

    private static FaceCounts Cards(JsonNode? node)
    {
        // Lazy: the values are converted while TryRead enumerates them. An empty array is valid
        // and means a pass.
        var values = node?.AsArray().Select(v => v!.GetValue<int>()) ?? throw new InvalidDataException("cards missing");
        return ServerValues.TryRead(values, out var cards) ? cards : throw new InvalidDataException("cards out of range");
    }

    private static JsonArray Values(FaceCounts cards) => new([.. ServerValues.Of(cards).Select(v => (JsonNode)v)]);
}
