using System.ComponentModel;
using System.Diagnostics;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// A font of the machine that has Chinese characters, for when the game's own CJK font cannot be used: the first
/// file of fontconfig's list of fonts for Chinese that the font check accepts. A machine without fontconfig has none.
/// </summary>
internal static class MachineCjkFont
{
    // fontconfig answers from its cache in milliseconds; a first run that builds the cache takes seconds.
    private static readonly TimeSpan ListLimit = TimeSpan.FromSeconds(20);

    /// <summary>The path of a usable CJK font of the machine, or null.</summary>
    public static string? Find() => Listed().FirstOrDefault(path => FontFile.Problem(path) == null);

    private static IEnumerable<string> Listed()
    {
        var start = new ProcessStartInfo("fc-list")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { ":lang=zh", "file" })
        {
            start.ArgumentList.Add(argument);
        }
        string output;
        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                return [];
            }
            var reading = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(ListLimit))
            {
                process.Kill();
                return [];
            }
            output = reading.Result;
        }
        catch (Win32Exception)
        {
            // No fontconfig on this machine.
            return [];
        }
        // One "path: " line per font, in no useful order: sorted so every start picks the same one.
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(static line => line.TrimEnd(':'))
            .Where(static path => Path.IsPathFullyQualified(path))
            .Order(StringComparer.Ordinal);
    }
}
