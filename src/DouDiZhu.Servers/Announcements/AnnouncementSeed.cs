using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Announcements;

/// <summary>
/// The announcement a fresh server starts with: the shipped page, published once when nothing was published yet, so
/// a page published on a running server survives a restart.
/// </summary>
public static class AnnouncementSeed
{
    public static readonly string ShippedPage = Path.Combine(AppContext.BaseDirectory, "assets", "announcements", "notice2.html");

    public static void Apply(IAnnouncementStore announcements)
    {
        ArgumentNullException.ThrowIfNull(announcements);
        if (announcements.Latest() == null && File.Exists(ShippedPage))
        {
            announcements.Publish(File.ReadAllText(ShippedPage));
        }
    }
}
