using System.Text.Json.Nodes;
using DouDiZhu.Servers.Protocol;
using DouDiZhu.Servers.Puzzle;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The puzzle server's four requests. The level counts take an empty, unsigned body; the other three a signed JSON
/// body with "difficultyId", "stageId" (and "aiOutCardId" for a reply) and "isApp". A level or node that does not
/// exist, or a body of the wrong shape, gets the protocol's refusal.
/// </summary>
public static class PuzzleRoutes
{
    public const string StageCounts = "/app/getStageCountsNew";
    public const string Rewards = "/app/getRewards";
    public const string StageConfig = "/canju/getStageConfig";
    public const string AiOutCard = "/canju/getAiOutCard";

    public static void Map(RouteGroupBuilder group)
    {
        group.MapPost(StageCounts, (PuzzleService puzzles) => Results.Json(puzzles.StageCounts()));
        group.MapPost(Rewards, (HttpContext context, PuzzleService puzzles) =>
            Answer(context, false, (body, difficulty, stage) => puzzles.RewardsOf(difficulty, stage))).AddEndpointFilter<SignedBodyFilter>();
        group.MapPost(StageConfig, (HttpContext context, PuzzleService puzzles) =>
            Answer(context, false, (body, difficulty, stage) => puzzles.StageConfig(difficulty, stage))).AddEndpointFilter<SignedBodyFilter>();
        group.MapPost(AiOutCard, (HttpContext context, PuzzleService puzzles) =>
            Answer(context, true, (body, difficulty, stage) => puzzles.AiOutCard(difficulty, stage, body["aiOutCardId"]!.GetValue<string>())))
            .AddEndpointFilter<SignedBodyFilter>();
    }

    private static IResult Answer(HttpContext context, bool needsNode, Func<JsonObject, int, int, JsonObject?> answer)
    {
        var body = CheckedBody.Of(context);
        if (Number(body["difficultyId"]) is not { } difficulty || Number(body["stageId"]) is not { } stage
            || (needsNode && !(body["aiOutCardId"] is JsonValue node && node.TryGetValue<string>(out _))))
        {
            return ProtocolReplies.BadRequest("the body lacks a member of the request");
        }
        return answer(body, difficulty, stage) is { } reply ? Results.Json(reply) : ProtocolReplies.BadRequest("no such level or node");
    }

    private static int? Number(JsonNode? node) => node is JsonValue value && value.TryGetValue<int>(out var number) ? number : null;
}
