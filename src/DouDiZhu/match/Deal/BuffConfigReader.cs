/*
 * Turns deal-rule JSON into configuration objects in two steps. Parse converts the text and
 * reports a failure as an error string, then a check method returns the first broken rule, or an
 * empty string when none is found. The two readers share CheckHands, because both formats carry
 * the same list of good hands. An empty error is the sign of success, so a new check must return a
 * non-empty reason to have any effect.
 */
using System.Text.Json;
using DouDiZhu.Cards;

namespace DouDiZhu.Match.Deal;

/// <summary>
/// Reads and checks the deal-rule files. A text that does not parse or holds values the dealers cannot honour is
/// refused with the reason, and the caller keeps the configuration it has.
/// </summary>
public static class BuffConfigReader
{
    public const int MaxGroupCount = 4;
    public const int MaxAdIntervalBei = 10;

    /// <summary>
    /// The configuration types keep their values in public fields, which System.Text.Json skips by
    /// default. Without IncludeFields the required members would stay null and the checks would
    /// refuse the text.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>
    /// Writes a mode twice, as a number in _gameModel and as a name in gameModel. When read back,
    /// whichever comes later in the text wins.
    /// </summary>
    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The parsed new-player configuration, or null with <paramref name="error"/> saying why not.</summary>
    public static NewBuffConfig? ReadNewBuffConfig(string text, out string error)
    {
        var config = Parse<NewBuffConfig>(text, out error);
        if (config == null)
        {
            return null;
        }
        error = CheckNewBuffConfig(config);
        return error.Length == 0 ? config : null;
    }

    /// <summary>The parsed daily configuration, or null with <paramref name="error"/> saying why not.</summary>
    public static DailyBuff? ReadDailyBuff(string text, out string error)
    {
        var config = Parse<DailyBuff>(text, out error);
        if (config == null)
        {
            return null;
        }
        error = CheckHands(config.addHandPokerType, "addHandPokerType");
        return error.Length == 0 ? config : null;
    }

    /// <summary>A bare file name (letters, digits, '_', '-', '.'), so a remote value cannot reach another path.</summary>
    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.Length <= 100
        && name[0] != '.'
        && !name.Contains("..", StringComparison.Ordinal)
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    private static T? Parse<T>(string text, out string error)
        where T : class
    {
        // BuffNames reports an unknown name with a JsonException, and a null text raises an
        // ArgumentNullException, so both end as an error string. The JSON literal null throws
        // nothing and needs its own message.
        try
        {
            var value = JsonSerializer.Deserialize<T>(text, Options);
            error = value == null ? "empty document" : "";
            return value;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
    }

    private static string CheckNewBuffConfig(NewBuffConfig config)
    {
        // NewBuffData later uses both parts without null checks, so they must be present here.
        if (config.newHandBuff == null || config.hoursBuff == null)
        {
            return "newHandBuff and hoursBuff are required";
        }
        var hand = config.newHandBuff;
        var hours = config.hoursBuff;
        if (hand.buffGameTime < 0 || hand.noGoodRateTime < 0 || hours.buffGameTime < 0)
        {
            return "times must not be negative";
        }
        // The value multiplies ad intervals. A missing one reads as 0 and is refused, whereas a
        // missing time above reads as 0 and passes.
        if (hours.adIntervalBei < 1 || hours.adIntervalBei > MaxAdIntervalBei)
        {
            return $"adIntervalBei must be 1 to {MaxAdIntervalBei}";
        }
        var pokers = hand.newHandPokers;
        if (pokers == null || pokers.numOfGames < 0 || pokers.loseNumOfGames < 0)
        {
            return "newHandPokers needs non-negative numOfGames and loseNumOfGames";
        }
        return CheckHands(pokers.addHandPokerType, "newHandPokers.addHandPokerType");
    }

    private static string CheckHands(List<AddHandPokerTypeBuff>? hands, string member)
    {
        if (hands == null)
        {
            return member + " is required";
        }
        foreach (var hand in hands)
        {
            // A number given in _gameModel bypasses the name check in BuffNames, so the value
            // itself is tested.
            if (!Enum.IsDefined(hand._gameModel))
            {
                return $"{member}: unknown mode {(int)hand._gameModel}";
            }
            if (!IsCount(hand.lzTianPokerNum) || !IsCount(hand.lzDiPokerNum))
            {
                return $"{member} {hand._gameModel}: wild-card counts must be 0 to {MaxGroupCount}";
            }
            // A missing list counts as no groups, so a hand may consist of wild cards alone.
            foreach (var group in hand.pokers ?? new List<PokersBuff>())
            {
                if (!Enum.IsDefined(group._pokerType) || group._pokerType == PokerType.None)
                {
                    return $"{member} {hand._gameModel}: unknown kind {(int)group._pokerType}";
                }
                if (group.minPokerFaceValue < 3 || group.minPokerFaceValue > 17)
                {
                    return $"{member} {hand._gameModel}: minPokerFaceValue must be 3 to 17";
                }
                if (!IsCount(group.pokerTypeNum))
                {
                    return $"{member} {hand._gameModel}: pokerTypeNum must be 0 to {MaxGroupCount}";
                }
            }
        }
        return "";
    }

    /// <summary>
    /// Both ends are allowed: 0 and 4 pass, -1 and 5 fail.
    /// </summary>
    private static bool IsCount(int value) => value >= 0 && value <= MaxGroupCount;
}
