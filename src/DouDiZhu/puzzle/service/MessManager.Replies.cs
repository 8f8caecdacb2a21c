using System.Text.Json.Nodes;
using DouDiZhu.Foundation;

namespace DouDiZhu.Puzzle.Service;

/// <summary>What the client reads out of a level configuration and a reply-tree node, and the hint search.</summary>
public sealed partial class MessManager
{
    private void ReadStageConfig(JsonObject config)
    {
        // The decoded lines are the level's solution: they are parsed, never logged.
        var lines = MessJson.Lines(MessJson.Parse(Decode(MessJson.Text(config, "correctCardsOrders"))), "correctCardsOrders");
        var playerHand = MessJson.Ints(MessJson.Array(config, "playerHandCards"), "playerHandCards");
        var aiHand = MessJson.Ints(MessJson.Array(config, "aiHandCards"), "aiHandCards");
        var root = MessJson.Text(config, "rootAiOutCardId");
        if (!MessStageCheck.IsPlayable(playerHand, aiHand, root, lines))
        {
            throw new FormatException("the level's hands, root node or answer lines are not a playable level");
        }
        rightOutCardOrder = lines;
        aiOutCardKey = root;
        initialAiOutCardKey = root;
        PlayerHandPokerList = MessTools.ServerPokerToLocal(playerHand);
        AiHandPokerList = MessTools.ServerOpkerToLocalAI(aiHand, PlayerHandPokerList);
        Debuger.Log($"puzzle level {difficultyId}-{stageId}: {playerHand.Length} cards against {aiHand.Length}");
    }

    private string Decode(string cipherText)
    {
        try
        {
            return MessTools.DecAes(cipherText, Settings.AnswerKey, Settings.AnswerIV);
        }
        catch (System.Security.Cryptography.CryptographicException e)
        {
            throw new FormatException("the answer lines cannot be deciphered", e);
        }
    }

    /// <summary>
    /// Looks <see cref="PlayerOutCardList"/> up among the node's members (each a play written as a JSON array) and
    /// takes the first equal one's reply and next node. False, with nothing changed, when no member matches.
    /// </summary>
    private bool GetAiOutCard()
    {
        foreach (var (name, entry) in outCardData)
        {
            var play = MessJson.Ints(MessJson.Parse(name) as JsonArray ?? throw new FormatException("a reply-tree member is not a play"), "play");
            if (!play.AsSpan().SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(PlayerOutCardList)))
            {
                continue;
            }
            var reply = entry as JsonObject ?? throw new FormatException("a reply-tree entry is not an object");
            var cards = MessJson.Ints(MessJson.Array(reply, "ai"), "ai");
            var next = MessJson.OptionalText(reply, "sub") ?? "";
            var mustPass = MessJson.OptionalBool(reply, "playerPass") ?? false;
            NextAiCardList = MessTools.ServerPokerToLocal(cards);
            aiOutCardKey = next;
            playerPass = mustPass;
            Debuger.Log("返回的牌" + string.Join(",", NextAiCardList));
            return true;
        }
        Debuger.Log("对不上了啊");
        return false;
    }

    /// <summary>
    /// The hint: the step after the moves so far in the first answer line that begins with them, as card ids (empty
    /// for a pass). <paramref name="IsCanHint"/> is false, with an empty list, when no line begins with them or that
    /// line has no further step.
    /// </summary>
    public void IsPlayerHint(List<List<int>> disCardList, out bool IsCanHint, out List<int> hintPokerID)
    {
        ArgumentNullException.ThrowIfNull(disCardList);
        var moves = disCardList.Select(MessTools.LocalPokerToServer).ToList();
        foreach (var line in rightOutCardOrder)
        {
            if (!StartsWith(line, moves))
            {
                continue;
            }
            // A line that ends with the moves so far has nothing to suggest; an empty hint would advise a pass.
            IsCanHint = moves.Count < line.Length;
            hintPokerID = IsCanHint ? MessTools.ServerPokerToLocal(line[moves.Count]) : new List<int>();
            Debuger.Log("循环开始的" + hintPokerID.Count);
            return;
        }
        IsCanHint = false;
        hintPokerID = new List<int>();
    }

    private static bool StartsWith(int[][] line, List<List<int>> moves)
    {
        if (line.Length < moves.Count)
        {
            return false;
        }
        for (var i = 0; i < moves.Count; i++)
        {
            if (!line[i].AsSpan().SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(moves[i])))
            {
                return false;
            }
        }
        return true;
    }
}
