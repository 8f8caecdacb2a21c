/*
 * Provokes two kinds of write failure and checks what is reported and what is left on disk. One
 * test runs a real window whose screenshot folder cannot exist and reads the captured log; the
 * other calls PngFile.Write directly on a small, full disk. Both work with real file system
 * errors, and the temporary folder is removed after each test.
 */
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Window.Tests;

/// <summary>A screenshot that cannot be written: the game goes on, the log says why once, and nothing says written unless the file is whole.</summary>
[Collection(OwnWindowCollection.Name)]
public sealed class ScreenshotFailureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("screenshot-failure-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void A_screenshot_folder_that_is_a_file_is_logged_once_with_the_reason_and_the_window_runs_on()
    {
        var screenshots = Path.Combine(folder, "screenshots");
        // An ordinary file takes the folder's name, so no directory can be created there and
        // nothing can be written beneath it.
        File.WriteAllText(screenshots, "not a folder");
        var shot = Path.Combine(screenshots, "shot.png");
        using var log = new LogCapture();
        using var host = new GameHost();
        var window = new RaylibWindow(new WindowSettings { ScreenshotFolder = screenshots });
        var taken = new List<string>();
        window.ScreenshotTaken += taken.Add;
        var frames = 0;
        // The shot is requested in frame 1 and the close only in frame 5, so the frames between
        // show that the loop survives the failure.
        host.AddSystem(FramePhase.Render, new FrameStep(_ =>
        {
            frames++;
            if (frames == 1)
            {
                window.TakeScreenshot(shot);
            }
            else if (frames == 5)
            {
                window.RequestClose();
            }
        }));

        window.Run(host);

        Assert.Equal(5, frames);
        Assert.Empty(taken);
        // Assert.Single fails on no match as well as on two, which is what holds the warning to
        // exactly one.
        var warning = Assert.Single(log.Of(LogType.Warning), line => line.Contains(shot, StringComparison.Ordinal));
        // The reason in brackets after the path.
        Assert.Matches(@"could not be written to .+ \(.+\)\.$", warning);
        Assert.DoesNotContain(log.Messages, message => message.Condition.Contains("Screenshot written to " + shot, StringComparison.Ordinal));
    }

    [MountFact]
    public void On_a_full_disk_a_picture_is_reported_unwritten_and_leaves_no_short_file()
    {
        using var disk = new SmallDisk(kilobytes: 256);
        // The disk is filled before the picture is written, so the write runs out of space.
        disk.Fill();
        var path = Path.Combine(disk.Path, "shot.png");
        var image = Rl.GenImageGradientLinear(1280, 720, 45, Raylib_cs.Color.Red, Raylib_cs.Color.Blue);
        try
        {
            // Write reports failure through its return value: a non-null result is the problem, so
            // no exception is expected here.
            var problem = PngFile.Write(image, path);

            Assert.NotNull(problem);
            Assert.False(File.Exists(path), "a short file was left where the picture should be");
            // A leftover temporary file would also take up space, so its absence is checked apart
            // from the target's.
            Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));
        }
        finally
        {
            // The image lives in raylib's native memory, which the garbage collector does not
            // free, so it is released even when an assertion fails.
            Rl.UnloadImage(image);
        }
    }
}
