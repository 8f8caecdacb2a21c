using System.Diagnostics;
using Xunit;

namespace DouDiZhu.TestSupport;

/// <summary>
/// A small memory-backed file system mounted for one test, to fill up or turn read-only: the real failures of a full
/// disk and a read-only data folder, which file permissions cannot show to the root user tests run as.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    public SmallDisk(int kilobytes)
    {
        Path = Directory.CreateTempSubdirectory("small-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path);
    }

    public string Path { get; }

    /// <summary>Takes every free byte with a filler file.</summary>
    public void Fill()
    {
        var buffer = new byte[64 * 1024];
        try
        {
            using var filler = File.OpenWrite(System.IO.Path.Combine(Path, "filler"));
            while (true)
            {
                filler.Write(buffer);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Path);

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path);
    }

    private static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)} failed: {error}");
    }
}

/// <summary>A test that mounts file systems: it needs Linux and the root user (CI runs as root).</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            Skip = "mounting a small file system needs Linux and the root user";
        }
    }
}
