using System.Text.Json.Nodes;

namespace DouDiZhu.Servers.Protocol;

/// <summary>
/// The refusals each protocol speaks. The account client reads a "code" other than "0" as the failure of the one
/// operation, so its refusal is a normal answer; the puzzle and file clients fail on any error status, so theirs is a 400.
/// A refusal says what was wrong with the request, never what the server holds.
/// </summary>
public static class ProtocolReplies
{
    /// <summary>"code" of a refused account request: any value but "0", "2" and "5" means a plain failure.</summary>
    public const string AccountRefused = "1";

    /// <summary>The member of an account refusal that says in how many whole seconds the request may be made again.</summary>
    public const string RetryAfterMember = "retryafter";

    public static IResult AccountRefusal(string message) => Results.Json(new { code = AccountRefused, msg = message });

    /// <summary>An account refusal of a request that may be made again after <paramref name="wait"/> (counted up to whole seconds).</summary>
    public static JsonObject AccountRetryLater(string message, TimeSpan wait) => new()
    {
        ["code"] = AccountRefused,
        ["msg"] = message,
        [RetryAfterMember] = (long)Math.Ceiling(wait.TotalSeconds),
    };

    public static IResult BadRequest(string message) => Results.Json(new { code = 400, msg = message }, statusCode: StatusCodes.Status400BadRequest);
}
