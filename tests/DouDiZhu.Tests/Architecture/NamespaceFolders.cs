using System.Text.RegularExpressions;

namespace DouDiZhu.Tests.Architecture;

/// <summary>
/// The source files of a project whose namespace is not the one its folder gives (root namespace, then the folders,
/// compared without case as the build's own rule does). The folder order is read from namespaces, so a file in the
/// wrong one would sit on another floor than a reader sees.
/// </summary>
public static partial class NamespaceFolders
{
    public static IEnumerable<string> Mismatched(string projectDir, string rootNamespace)
    {
        foreach (var file in Directory.EnumerateFiles(projectDir, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(projectDir, file);
            var folders = Path.GetDirectoryName(relative)!.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
            if (folders.Length > 0 && folders[0] is "bin" or "obj")
                continue;
            var expected = string.Join('.', [rootNamespace, .. folders]);
            foreach (System.Text.RegularExpressions.Match declared in Declaration().Matches(File.ReadAllText(file)))
            {
                var ns = declared.Groups[1].Value;
                if (!string.Equals(ns, expected, StringComparison.OrdinalIgnoreCase))
                    yield return $"{relative.Replace(Path.DirectorySeparatorChar, '/')}: {ns}, its folder gives {expected}";
            }
        }
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Declaration();
}
