using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// The puzzle service: the levels of the shipped pack, put into the puzzle store on start where it lacks them, each
/// level's first-win rewards by difficulty, its answer lines enciphered as the client decodes them, and its reply-tree
/// nodes from the store or else from the solver.
/// </summary>
public sealed class PuzzleService
{
    /// <summary>The pack the service serves, beside the program.</summary>
    public static readonly string PackFile = Path.Combine(AppContext.BaseDirectory, "assets", "puzzles", "levels.json");

    // First-win rewards of each difficulty, as (type, count): 1 gold, 2 hints, 3 strength.
    private static readonly IReadOnlyDictionary<PuzzleDifficulty, (int Type, int Count)[]> Rewards =
        new Dictionary<PuzzleDifficulty, (int, int)[]>
        {
            [PuzzleDifficulty.Simple] = [(1, 50), (2, 1)],
            [PuzzleDifficulty.Difficult] = [(1, 100), (2, 1), (3, 1)],
            [PuzzleDifficulty.Experts] = [(1, 200), (2, 2), (3, 2)],
        };

    private readonly PuzzlePack pack;
    private readonly IPuzzleStore store;
    private readonly ServerSettings settings;
    private readonly PuzzleReplies replies;

    public PuzzleService(PuzzlePack pack, IPuzzleStore store, ServerSettings settings)
    {
        this.pack = pack;
        this.store = store;
        this.settings = settings;
        // Node ids stay good across restarts: their signing key comes from the service's own secret.
        replies = new PuzzleReplies(HMACSHA256.HashData(settings.PuzzleSigningText, "reply-tree nodes"u8));
        foreach (var (difficulty, levels) in pack.Levels)
        {
            for (var i = 0; i < levels.Count; i++)
            {
                if (store.FindStage((int)difficulty, i + 1) == null)
                {
                    store.SaveStage(StageOf(difficulty, i + 1, levels[i]), []);
                }
            }
        }
    }

    public JsonObject StageCounts()
    {
        var counts = store.StageCounts();
        return Data("stageCounts", new JsonObject { ["1"] = counts[0], ["2"] = counts[1], ["3"] = counts[2] });
    }

    public JsonObject? RewardsOf(int difficulty, int stage) =>
        store.FindStage(difficulty, stage) is { } found ? Data("rewards", JsonNode.Parse(found.Rewards)!) : null;

    public JsonObject? StageConfig(int difficulty, int stage)
    {
        if (store.FindStage(difficulty, stage) is not { } found)
        {
            return null;
        }
        if (pack.Find(difficulty, stage) is { } level)
        {
            // The first reply needs the deepest search; it runs while the player looks at the hands.
            _ = Task.Run(() => replies.Node(level, replies.RootId(level)));
        }
        return Data("stageConfig", new JsonObject
        {
            ["correctCardsOrders"] = Encipher(found.AnswerLines),
            ["playerHandCards"] = JsonNode.Parse(found.PlayerHand),
            ["aiHandCards"] = JsonNode.Parse(found.AiHand),
            ["rootAiOutCardId"] = found.RootNode,
        });
    }

    /// <summary>The reply-tree node <paramref name="nodeId"/> of the level; null when the level has no such node.</summary>
    public JsonObject? AiOutCard(int difficulty, int stage, string nodeId)
    {
        if (store.FindNode(difficulty, stage, nodeId) is { } stored)
        {
            return Data("aiOutCard", JsonNode.Parse(stored)!);
        }
        return pack.Find(difficulty, stage) is { } level && replies.Node(level, nodeId) is { } node ? Data("aiOutCard", node) : null;
    }

    private PuzzleStage StageOf(PuzzleDifficulty difficulty, int stage, PuzzleLevel level) => new(
        (int)difficulty,
        stage,
        new JsonArray([.. Rewards[difficulty].Select(r => (JsonNode)new JsonObject { ["type"] = r.Type, ["count"] = r.Count })]).ToJsonString(),
        new JsonArray([.. level.Lines.Select(line => (JsonNode)new JsonArray([.. line.Select(step => (JsonNode)Values(step))]))]).ToJsonString(),
        Values(level.Player).ToJsonString(),
        Values(level.Computer).ToJsonString(),
        replies.RootId(level));

    /// <summary>Base64 of the AES-128-CBC (PKCS7) encipherment of the UTF-8 text, with the answer key and IV of the settings.</summary>
    private string Encipher(string text)
    {
        using var aes = Aes.Create();
        aes.Key = settings.PuzzleAnswerKey;
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), settings.PuzzleAnswerIV, PaddingMode.PKCS7));
    }

    private static JsonArray Values(FaceCounts cards) => new([.. ServerValues.Of(cards).Select(v => (JsonNode)v)]);

    private static JsonObject Data(string member, JsonNode value) => new() { ["data"] = new JsonObject { [member] = value } };
}
