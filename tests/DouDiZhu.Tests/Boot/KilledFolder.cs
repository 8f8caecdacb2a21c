using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Tests.Boot;

/// <summary>
/// A game's data folder and the folder a process killed outright would leave: <see cref="Kill"/> copies the files
/// as they stand at that instant, with nothing flushed beyond the write already running, and the next start boots on
/// <see cref="NextStart"/>.
/// </summary>
public sealed class KilledFolder : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), $"doudizhu-run-{Guid.NewGuid():N}");

    public string NextStart { get; } = Path.Combine(Path.GetTempPath(), $"doudizhu-next-{Guid.NewGuid():N}");

    /// <summary>
    /// What a process killed now leaves for the next start, once the writes <paramref name="host"/> has running
    /// have ended: a kill while one runs finds the step before it.
    /// </summary>
    public void Kill(GameHost host)
    {
        host.Preferences.EndWrite();
        host.ActivityStore.EndWrite();
        Directory.CreateDirectory(NextStart);
        foreach (var file in Directory.GetFiles(Folder))
        {
            File.Copy(file, Path.Combine(NextStart, Path.GetFileName(file)), overwrite: true);
        }
    }

    public void Dispose()
    {
        foreach (var path in new[] { Folder, NextStart })
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
        }
    }
}
