namespace DouDiZhu.Tests.Architecture;

/// <summary>
/// The game's folders from the ground floor up. A folder may name its own namespaces and anything on a lower floor;
/// folders that share a floor are peers and know nothing of each other. A namespace ending in ".*" takes its
/// sub-namespaces too; a namespace of the game that matches none has no place, and that is a failure of its own.
/// </summary>
public static class FolderOrder
{
    public sealed record Folder(string Name, params string[] Namespaces);

    public static readonly Folder[][] Floors =
    [
        [new("foundation", "DouDiZhu.Foundation.*")],
        [new("cards", "DouDiZhu.Cards.*")],
        [new("presentation", "DouDiZhu.Presentation.*")],
        [new("players", "DouDiZhu.Players.*")],
        [new("wildcards/analysis", "DouDiZhu.Wildcards.Analysis.*")],
        [new("wildcards/players", "DouDiZhu.Wildcards.Players.*")],
        [new("match", "DouDiZhu.Match.*")],
        [new("gamescreen", "DouDiZhu.GameScreen.*")],
        [new("puzzle", "DouDiZhu.Puzzle.*"), new("challenge", "DouDiZhu.Challenge.*")],
        [new("lobby", "DouDiZhu.Lobby.*")],
        [new("accounts", "DouDiZhu.Accounts.*")],
        [new("native", "DouDiZhu.Native.*")],
        [new("diagnostics", "DouDiZhu.Diagnostics.*")],
        [new("boot", "DouDiZhu.Boot.*")],
    ];

    /// <summary>The floor of the folder that holds <paramref name="ns"/> and the folder, or null when it has no place.</summary>
    public static (int Floor, Folder Folder)? Place(string ns)
    {
        (int, Folder)? best = null;
        var bestLength = -1;
        for (var floor = 0; floor < Floors.Length; floor++)
            foreach (var folder in Floors[floor])
                foreach (var pattern in folder.Namespaces)
                {
                    var length = Matched(pattern, ns);
                    if (length > bestLength)
                        (best, bestLength) = ((floor, folder), length);
                }
        return best;
    }

    /// <summary>Length of the matched root, so the longest match wins; -1 when the pattern does not take the namespace.</summary>
    private static int Matched(string pattern, string ns)
    {
        var withSubs = pattern.EndsWith(".*", StringComparison.Ordinal);
        var root = withSubs ? pattern[..^2] : pattern;
        return ns == root || (withSubs && ns.StartsWith(root + ".", StringComparison.Ordinal)) ? root.Length : -1;
    }
}
