/*
 * Plays puzzle levels over HTTP against a host shared through the class fixture and compares the
 * replies with the level pack the test loads itself. Signed posts a body with its signature,
 * insists on a 200 and returns the parsed JSON, while the refusal test calls Send directly because
 * it expects a 400. Playing a level starts with the stage configuration, which gives the node id
 * for the first move request; after that, a reply gives the id for the next one.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using DouDiZhu.Servers.Puzzle;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Servers.Tests.Hosting;

namespace DouDiZhu.Servers.Tests.Puzzle;

/// <summary>The puzzle server's four requests through the host on loopback, spoken as the game's client speaks them.</summary>
public sealed class PuzzleRoutesTests(HostFixture fixture) : IClassFixture<HostFixture>
{
    private static readonly HttpClient Client = new();

    private static readonly PuzzlePack Pack = PuzzlePack.Load(PuzzleService.PackFile);

    [Fact]
    public async Task The_level_counts_answer_an_empty_unsigned_body_with_each_difficulty_s_count()
    {
        var reply = await Client.PostAsync(Url(PuzzleRoutes.StageCounts), new ByteArrayContent([]));

        var counts = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["data"]!["stageCounts"]!;
        Assert.Equal([20, 20, 20], new[] { "1", "2", "3" }.Select(d => counts[d]!.GetValue<int>()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public async Task A_level_s_first_answer_line_played_through_the_service_s_replies_wins(int difficulty)
    {
        // The pack is indexed from 0 but stage ids start at 1, so index 0 here is stage 1 in the
        // request bodies.
        var level = Pack.Levels[(PuzzleDifficulty)difficulty][0];
        var config = (await Signed(PuzzleRoutes.StageConfig, Body(difficulty, 1)))["data"]!["stageConfig"]!;
        Assert.Equal(ServerValues.Of(level.Player), config["playerHandCards"]!.AsArray().Select(v => v!.GetValue<int>()));
        Assert.Equal(ServerValues.Of(level.Computer), config["aiHandCards"]!.AsArray().Select(v => v!.GetValue<int>()));
        var lines = JsonNode.Parse(Decipher(config["correctCardsOrders"]!.GetValue<string>()))!.AsArray();
        Assert.Equal(level.Lines.Count, lines.Count);

        var node = config["rootAiOutCardId"]!.GetValue<string>();
        var line = lines[0]!.AsArray();
        // Moves alternate: even positions are the player's, odd ones the computer's replies. With
        // five moves the loop plays positions 0 and 2, checks 1 and 3, and leaves position 4 for
        // the request after it. The JSON text of the player's move is the key into the reply.
        for (var step = 0; step < line.Count - 1; step += 2)
        {
            var reply = (await Signed(PuzzleRoutes.AiOutCard, Body(difficulty, 1, node)))["data"]!["aiOutCard"]!;
            var entry = reply[line[step]!.ToJsonString()]!;
            Assert.Equal(line[step + 1]!.ToJsonString(), entry["ai"]!.ToJsonString());
            node = entry["sub"]!.GetValue<string>();
        }
        // The winning move must still have an entry, or reading its sub would throw; only the node
        // it leads to is null.
        var last = (await Signed(PuzzleRoutes.AiOutCard, Body(difficulty, 1, node)))["data"]!["aiOutCard"]![line[^1]!.ToJsonString()]!;
        Assert.Null(last["sub"]);
    }

    [Theory]
    [InlineData(PuzzleRoutes.StageConfig, "{\"difficultyId\":1,\"stageId\":99,\"isApp\":true}")]
    [InlineData(PuzzleRoutes.StageConfig, "{\"difficultyId\":\"1\",\"stageId\":1,\"isApp\":true}")]
    [InlineData(PuzzleRoutes.Rewards, "{\"difficultyId\":4,\"stageId\":1,\"isApp\":true}")]
    [InlineData(PuzzleRoutes.AiOutCard, "{\"difficultyId\":1,\"stageId\":1,\"aiOutCardId\":\"1.2.0.-1.ffff\",\"isApp\":true}")]
    [InlineData(PuzzleRoutes.AiOutCard, "{\"difficultyId\":1,\"stageId\":1,\"aiOutCardId\":7,\"isApp\":true}")]
    public async Task A_level_or_node_that_does_not_exist_or_a_body_of_the_wrong_shape_is_refused(string path, string body)
    {
        var reply = await Send(path, body, Sign(body));

        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
        // Three spaces and "at" open a line of a .NET stack trace, so this checks that the refusal
        // carries none.
        Assert.DoesNotContain("   at ", await reply.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_first_win_rewards_of_a_level_are_gold_hints_and_strength_by_type()
    {
        var rewards = (await Signed(PuzzleRoutes.Rewards, Body(2, 1)))["data"]!["rewards"]!.AsArray();

        Assert.Equal([1, 2, 3], rewards.Select(r => r!["type"]!.GetValue<int>()));
        Assert.All(rewards, r => Assert.True(r!["count"]!.GetValue<int>() > 0));
    }

    /// <summary>
    /// Without a node the aiOutCardId member is left out altogether; with one, JsonValue adds the
    /// quotes and any escapes.
    /// </summary>
    private static string Body(int difficulty, int stage, string? node = null) =>
        node == null
            ? $"{{\"difficultyId\":{difficulty},\"stageId\":{stage},\"isApp\":true}}"
            : $"{{\"difficultyId\":{difficulty},\"stageId\":{stage},\"aiOutCardId\":{JsonValue.Create(node).ToJsonString()},\"isApp\":true}}";

    private async Task<JsonNode> Signed(string path, string body)
    {
        var reply = await Send(path, body, Sign(body));
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
    }

    private Task<HttpResponseMessage> Send(string path, string body, string token)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, Url(path)) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        request.Headers.Add("body-token", token);
        return Client.SendAsync(request);
    }

    private string Url(string path) => fixture.Servers.Address + ServiceRoutes.Puzzle + path;

    /// <summary>
    /// The digest covers the exact text sent, so Sign and Send must get the same string; one extra
    /// space would give another token.
    /// </summary>
    private static string Sign(string body) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(body + HostFixture.Setting("PuzzleSigningText"))));

    /// <summary>
    /// Reads key and IV as UTF-8 text, so the settings must come to 16, 24 or 32 bytes for the key
    /// and 16 for the IV.
    /// </summary>
    private static string Decipher(string text)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(HostFixture.Setting("PuzzleAnswerKey"));
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), Encoding.UTF8.GetBytes(HostFixture.Setting("PuzzleAnswerIV")), PaddingMode.PKCS7));
    }
}
