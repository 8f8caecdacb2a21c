using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>The announcement page the game's announcement pop-up reads: the page published last, as HTML.</summary>
public static class AnnouncementRoutes
{
    public const string PagePath = "/notice2.html";

    public static void Map(RouteGroupBuilder group) => group.MapGet(PagePath, (ServerStores stores) =>
        stores.Announcements.Latest() is { } page
            ? Results.Content(page, "text/html; charset=utf-8")
            : Results.Json(new { status = "no announcement" }, statusCode: StatusCodes.Status404NotFound));
}
