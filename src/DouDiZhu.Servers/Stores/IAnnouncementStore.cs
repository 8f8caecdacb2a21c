namespace DouDiZhu.Servers.Stores;

/// <summary>The announcement page: each publication replaces what the game shows, earlier ones are kept.</summary>
public interface IAnnouncementStore
{
    /// <summary>The page published last; null before the first.</summary>
    string? Latest();

    void Publish(string page);
}
