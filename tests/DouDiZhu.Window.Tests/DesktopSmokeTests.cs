using System.Diagnostics;
using DouDiZhu.Desktop;

namespace DouDiZhu.Window.Tests;

/// <summary>Starts the real desktop program in a window, lets it write a screenshot and close, and looks at the picture.</summary>
public class DesktopSmokeTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    [DisplayFact]
    public void The_window_shows_the_title_in_chinese_and_latin_and_closes_cleanly()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"doudizhu-smoke-{Guid.NewGuid():N}.png");
        try
        {
            var (exitCode, output) = RunDesktop("--screenshot", shot, "--exit-after-screenshot");

            Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
            Assert.True(File.Exists(shot), $"no screenshot was written:\n{output}");
            var image = PngImage.Load(shot);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var background = ToBytes(InterimTitle.Background);
            Assert.Equal(background, Rgb(image, 5, 5));

            var box = InterimTitle.TitleBox;
            var ink = InkColumns(image, (int)box.X, (int)box.Y, (int)box.Right, (int)box.Bottom, background);
            Assert.True(ink.Count > box.Width * 0.5f, $"only {ink.Count} columns of the title box differ from the background");
            // 斗地主 comes first, drawn from the box's left edge: its share of the box must be inked, not left blank.
            var chineseEnd = box.X + (box.Width * InterimTitle.ChineseShare);
            var chineseColumns = ink.Count(x => x < chineseEnd);
            Assert.True(chineseColumns > (chineseEnd - box.X) * 0.5f, $"the Chinese part of the title drew only {chineseColumns} columns");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    private static (int ExitCode, string Output) RunDesktop(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "DouDiZhu.Desktop.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the desktop program did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(RunLimit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the desktop program did not close within {RunLimit.TotalSeconds} s");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The x of each column in the box with at least one pixel unlike the background.</summary>
    private static List<int> InkColumns(PngImage image, int left, int top, int right, int bottom, (byte, byte, byte) background)
    {
        var columns = new List<int>();
        for (var x = left; x < right; x++)
        {
            for (var y = top; y < bottom; y++)
            {
                if (Rgb(image, x, y) != background)
                {
                    columns.Add(x);
                    break;
                }
            }
        }
        return columns;
    }

    private static (byte, byte, byte) Rgb(PngImage image, int x, int y)
    {
        var (r, g, b, _) = image[x, y];
        return (r, g, b);
    }

    private static (byte, byte, byte) ToBytes(Engine.Drawing.Color c) =>
        ((byte)MathF.Round(c.R * 255f), (byte)MathF.Round(c.G * 255f), (byte)MathF.Round(c.B * 255f));
}
