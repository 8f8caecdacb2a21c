using System.Globalization;
using System.Text.Json.Nodes;
using DouDiZhu.Servers.Protocol;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The daily win task of the account server: every progress report counts one win of the server's day (UTC), the task
/// is done after <see cref="TaskWins"/> wins, and its gold is collected once a day. "message" is the stage, the wins
/// still needed; "code" 1 marks a finished task.
/// </summary>
public static class WinTaskRoutes
{
    public const int TaskWins = 5;
    public const int TaskGold = 200;

    public static void Map(RouteGroupBuilder group, TimeProvider clock)
    {
        group.MapPost("/VEDAzidiz/app/v1/mission/award/game/check", (HttpContext context, ServerStores stores) => Caller(context, stores, clock, day =>
            day.Collected ? JsonReply.Of(("reward", 1)) : JsonReply.Of(("message", Stage(day)), ("reward", Award(day)), ("isshowvideo", 0))));
        group.MapPost("/VEDAzidiz/app/v1/mission/statis/game", (HttpContext context, ServerStores stores) => Caller(context, stores, clock, day =>
        {
            var counted = day with { Wins = stores.VuVo.AddCounter(day.UserId, WinsKey(day.Day), 1) ?? day.Wins };
            return JsonReply.Of(("code", counted.Collected ? 1 : 0), ("message", Stage(counted)), ("reward", Award(counted)), ("isshowvideo", 0));
        }));
        group.MapPost("/VEDAzidiz/app/v1/mission/statis/award/game", (HttpContext context, ServerStores stores) => Caller(context, stores, clock, day =>
        {
            if (day.Wins < TaskWins)
            {
                return JsonReply.Of(("code", 0), ("message", "0"));
            }
            // Collected at most once a day: a later collection finds the task finished with nothing left.
            var paid = stores.VuVo.AddCounter(day.UserId, CollectedKey(day.Day), 1) == 1;
            return JsonReply.Of(("code", 1), ("message", paid ? TaskGold.ToString(CultureInfo.InvariantCulture) : "0"));
        }));
    }

    private sealed record TaskDay(string UserId, long Day, long Wins, bool Collected);

    private static string Stage(TaskDay day) => Math.Max(0, TaskWins - day.Wins).ToString(CultureInfo.InvariantCulture);

    private static int Award(TaskDay day) => day.Wins >= TaskWins && !day.Collected ? TaskGold : 0;

    private static string WinsKey(long day) => "wins_" + day.ToString(CultureInfo.InvariantCulture);

    private static string CollectedKey(long day) => "wins_collected_" + day.ToString(CultureInfo.InvariantCulture);

    private static IResult Caller(HttpContext context, ServerStores stores, TimeProvider clock, Func<TaskDay, IResult> answer)
    {
        if (AccountCaller.Of(context, stores) is not { } account)
        {
            return ProtocolReplies.AccountRefusal("no such session");
        }
        var day = clock.GetUtcNow().ToUnixTimeSeconds() / 86400;
        return answer(new TaskDay(account.UserId, day, stores.VuVo.Counter(account.UserId, WinsKey(day)),
            stores.VuVo.Counter(account.UserId, CollectedKey(day)) > 0));
    }
}
