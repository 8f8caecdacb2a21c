namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The game's web site pages the settings screen links to: the terms of service and the privacy policy, served from
/// the shipped files. Only these two names are served, so no request names a file of its own.
/// </summary>
public static class SiteRoutes
{
    public static readonly string[] Pages = ["services", "privacy"];

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "site", "games");

    public static void Map(RouteGroupBuilder group)
    {
        foreach (var page in Pages)
        {
            var file = Path.Combine(Folder, page + ".html");
            group.MapGet("/games/" + page + ".html", () => File.Exists(file)
                ? Results.Content(File.ReadAllText(file), "text/html; charset=utf-8")
                : Results.Json(new { status = "missing page" }, statusCode: StatusCodes.Status404NotFound));
        }
    }
}
