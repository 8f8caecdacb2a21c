using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The game's web site pages the settings screen links to: the terms of service, the privacy policy and the feedback
/// page, served from the shipped files. Only these names are served, so no request names a file of its own. The
/// feedback page's form comes back here and its note is kept.
/// </summary>
public static class SiteRoutes
{
    public static readonly string[] Pages = ["services", "privacy", "feedback"];

    public const string FeedbackPath = "/games/feedback";
    public const int MessageLimit = 2000;
    public const int ContactLimit = 100;
    public const int InfoLimit = 4000;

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
        group.MapPost(FeedbackPath, KeepFeedback);
    }

    private static async Task<IResult> KeepFeedback(HttpContext context, ServerStores stores, TimeProvider clock)
    {
        if (!context.Request.HasFormContentType)
        {
            return Reply(StatusCodes.Status400BadRequest, "提交失败，请返回重试。");
        }
        var form = await context.Request.ReadFormAsync(context.RequestAborted);
        var message = form["message"].ToString().Trim();
        var contact = form["contact"].ToString().Trim();
        var info = form["info"].ToString();
        if (message.Length == 0 || message.Length > MessageLimit || contact.Length > ContactLimit || info.Length > InfoLimit)
        {
            return Reply(StatusCodes.Status400BadRequest, $"反馈内容不能为空，且不超过 {MessageLimit} 字，请返回修改。");
        }
        stores.Feedback.Add(new FeedbackNote(clock.GetUtcNow(), message, contact, info));
        return Reply(StatusCodes.Status200OK, "感谢您的反馈！");
    }

    // The answer is the site's own text, never the player's, so nothing sent comes back into the page.
    private static IResult Reply(int status, string text) =>
        Results.Content($"<!DOCTYPE html><html lang=\"zh-CN\"><head><meta charset=\"utf-8\"><title>意见反馈</title></head><body><h1>意见反馈</h1><p>{text}</p></body></html>",
            "text/html; charset=utf-8", statusCode: status);
}
