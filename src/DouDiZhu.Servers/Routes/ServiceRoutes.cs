using DouDiZhu.Servers.Protocol;
using DouDiZhu.Servers.Storage;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// One route group per service under its own prefix, so one host stands in for all of them and each service's
/// base address is the host's address followed by the prefix. Every group answers a health check in its own
/// protocol; the services add their endpoints to their group.
/// </summary>
public static class ServiceRoutes
{
    public const string Accounts = "/accounts";
    public const string Ranks = "/ranks";
    public const string Puzzle = "/puzzle";
    public const string Files = "/files";
    public const string Parameters = "/parameters";
    public const string ErrorLog = "/errorlog";
    public const string WordFilter = "/wordfilter";
    public const string Announcements = "/announcements";
    public const string Site = "/site";

    public const string HealthPath = "/health";

    /// <summary>The prefixes of the groups whose health check is a plain GET.</summary>
    public static readonly string[] PlainGroups = [Ranks, Files, Parameters, ErrorLog, WordFilter, Announcements];

    public static void Map(WebApplication app)
    {
        app.MapGet(HealthPath, Health);
        // The account server reads every request from its envelope and answers with a "code"; the health check
        // echoes the body's clock stamp, so a client sees that its envelope opened.
        var accounts = app.MapGroup(Accounts);
        accounts.MapPost(HealthPath, (HttpContext context) => Results.Json(new { code = "0", mark = CheckedBody.Of(context)["mark"] }))
            .AddEndpointFilter<EnvelopeFilter>();
        AccountRoutes.Map(accounts);
        // The blessing-card features read their bodies from the same envelope.
        var blessings = accounts.MapGroup("").AddEndpointFilter<EnvelopeFilter>();
        var clock = app.Services.GetRequiredService<TimeProvider>();
        VuVoRoutes.Map(blessings);
        MoneyTreeRoutes.Map(blessings, clock);
        WinTaskRoutes.Map(blessings, clock);
        // The puzzle server checks each signed body before it reads it; the check echoes the stage asked for.
        var puzzle = app.MapGroup(Puzzle);
        puzzle.MapPost(HealthPath, (HttpContext context) => Results.Json(new { code = 0, stageId = CheckedBody.Of(context)["stageId"] }))
            .AddEndpointFilter<SignedBodyFilter>();
        PuzzleRoutes.Map(puzzle);
        ErrorLogRoutes.Map(app.MapGroup(ErrorLog));
        WordFilterRoutes.Map(app.MapGroup(WordFilter));
        RankRoutes.Map(app.MapGroup(Ranks));
        foreach (var prefix in PlainGroups)
        {
            app.MapGroup(prefix).MapGet(HealthPath, Health);
        }
        FileRoutes.Map(app.MapGroup(Files));
        AnnouncementRoutes.Map(app.MapGroup(Announcements));
        SiteRoutes.Map(app.MapGroup(Site));
        ParameterRoutes.Map(app.MapGroup(Parameters));
    }

    /// <summary>The host is up and its storage answers a query.</summary>
    private static IResult Health(ServerStores stores)
    {
        stores.Database.Query("SELECT 1", static row => row.GetInt32(0));
        return Results.Json(new { status = "ok", storage = stores.Database.Provider });
    }
}
