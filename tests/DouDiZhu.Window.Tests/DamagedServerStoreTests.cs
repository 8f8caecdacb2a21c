/*
 * Boots the game inside the test's own process on a temporary data folder whose servers.db holds
 * random bytes. The folder must be prepared before DesktopBoot.Start opens it. A step in the
 * render phase then looks for the notice on each frame, noting its text and how often it appears,
 * and ends window.Run by requesting the close. The assertions compare those notes and the files
 * left on disk with the bytes written at the start.
 */
using System.Numerics;
using DouDiZhu.Boot;
using DouDiZhu.Desktop;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// The desktop game on a data folder whose servers' database is damaged: its own servers start on a fresh one, the
/// damaged file kept aside, and the lobby tells the player once, in the storage notice.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class DamagedServerStoreTests : IDisposable
{
    private const double TimeLimit = 30.0;

    private static readonly string Artifacts = Path.Combine(AppContext.BaseDirectory, "artifacts");

    private readonly string data = Directory.CreateTempSubdirectory("doudizhu-damaged-servers-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [DisplayFact]
    public void A_damaged_servers_database_is_set_aside_and_the_player_told_once_in_the_storage_notice()
    {
        var servers = Directory.CreateDirectory(Path.Combine(data, "servers")).FullName;
        var damaged = System.Security.Cryptography.RandomNumberGenerator.GetBytes(5000);
        File.WriteAllBytes(Path.Combine(servers, "servers.db"), damaged);
        ConsentGiven.StoreIn(data);
        Directory.CreateDirectory(Artifacts);
        var shot = Path.Combine(Artifacts, "damaged-servers-notice.png");
        // A picture from an earlier run would otherwise satisfy the last assertion.
        File.Delete(shot);
        var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
        using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
        string? told = null;
        var notices = 0;
        var wasOpen = false;
        host.AddSystem(FramePhase.Render, new FrameStep(h =>
        {
            var notice = h.FindActiveByName(StorageNotice.ScreenName);
            // Only the change from absent to present counts: a notice that stays up for 200 frames
            // is one, and one closed and opened again is two.
            if (notice != null && !wasOpen)
            {
                notices++;
                told = notice.Find("Panel/Text")!.GetComponent<Text>()!.Value;
                window.TakeScreenshot(shot);
            }
            wasOpen = notice != null;
            // Until the notice is seen, the run may last 30 s. Afterwards the limit is 6 s on the
            // same clock, not counted from the notice: one seen at 2 s leaves about 4 s in which a
            // second would be noticed.
            if (h.Time.UnscaledTime > (told == null ? TimeLimit : 6.0))
            {
                window.RequestClose();
            }
        }));

        string? address;
        // The inner block disposes the running game before the files are examined, while the host,
        // declared earlier, outlives it.
        using (var running = DesktopBoot.Start(host, window, StartupFiles.OpenDataFolder(new DataFolder(data))))
        {
            address = running.ServerAddress;
            window.Run(host);
        }

        Assert.NotNull(address);
        Assert.Equal(StorageNotice.UnreadableText, told);
        Assert.Equal(1, notices);
        // Single fails on no match as well as on two, so exactly one copy must have been set
        // aside.
        var aside = Assert.Single(Directory.GetFiles(servers, "servers.db.damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.True(File.Exists(shot), "the notice was not shot");
    }
}
