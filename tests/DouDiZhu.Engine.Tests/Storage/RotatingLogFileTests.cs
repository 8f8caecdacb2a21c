/*
 * Appends fifty numbered lines to a log capped at 100 bytes, checking the size after each, and
 * then that rotation kept one older file.
 */
using DouDiZhu.Engine.Storage;
using DouDiZhu.Engine.Tests.Headless;

namespace DouDiZhu.Engine.Tests.Storage;

public sealed class RotatingLogFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void The_file_never_passes_its_cap_and_one_older_copy_keeps_the_lines_before()
    {
        var log = new RotatingLogFile(Path.Combine(temp.Path, "events.log"), cap: 100);

        for (var i = 0; i < 50; i++)
        {
            log.Append($"line {i:D3}");
            Assert.True(new FileInfo(log.Path).Length <= log.Cap);
        }

        Assert.Equal("line 049", File.ReadAllLines(log.Path)[^1]);
        var older = File.ReadAllLines(log.OlderPath);
        Assert.Equal($"line {int.Parse(File.ReadAllLines(log.Path)[0][5..]) - 1:D3}", older[^1]);
        Assert.Equal(2, Directory.GetFiles(temp.Path).Length);
    }
}
