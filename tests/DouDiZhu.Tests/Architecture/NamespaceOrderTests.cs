using System.CodeDom.Compiler;
using System.Runtime.CompilerServices;
using DouDiZhu.Foundation.Data;
using DouDiZhu.TestSupport;

namespace DouDiZhu.Tests.Architecture;

public class NamespaceOrderTests
{
    private static readonly Dictionary<Type, HashSet<Type>> References = TypeReferences.Of(typeof(GameData).Assembly);

    [Fact]
    public void Every_game_type_has_a_place_in_the_folder_order()
    {
        Assert.Empty(Unplaced(References.Keys).Select(t => t.FullName).Order());
    }

    [Fact]
    public void The_place_check_fails_a_type_outside_every_namespace()
    {
        // A type with no namespace has no floor, so arrows to and from it would be skipped.
        Assert.Contains(typeof(NamespacelessPlant), Unplaced(typeof(NamespacelessPlant).Assembly.GetTypes()));
    }

    [Fact]
    public void Every_game_file_declares_the_namespace_of_its_folder()
    {
        var game = Path.Combine(TestGame.RepoRoot, "src", "DouDiZhu");

        Assert.Empty(NamespaceFolders.Mismatched(game, "DouDiZhu"));
    }

    [Fact]
    public void The_folder_check_fails_a_file_whose_namespace_is_not_its_folder()
    {
        var project = Directory.CreateTempSubdirectory("folders-");
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(project.FullName, "puzzle", "match"));
            File.WriteAllText(Path.Combine(folder.FullName, "Right.cs"), "namespace DouDiZhu.Puzzle.Match;\n");
            File.WriteAllText(Path.Combine(folder.FullName, "Wrong.cs"), "namespace DouDiZhu.Puzzle;\n");

            Assert.Equal(["puzzle/match/Wrong.cs: DouDiZhu.Puzzle, its folder gives DouDiZhu.puzzle.match"],
                NamespaceFolders.Mismatched(project.FullName, "DouDiZhu"));
        }
        finally
        {
            project.Delete(recursive: true);
        }
    }

    [Fact]
    public void No_type_names_a_type_of_a_higher_floor_or_of_a_peer_folder()
    {
        var backUp = new List<string>();
        foreach (var (from, named) in References)
        {
            if (Placed(from) is not { } fromPlace)
                continue;
            foreach (var to in named)
            {
                if (Placed(to) is not { } toPlace || !RunsBackUp(fromPlace, toPlace))
                    continue;
                backUp.Add($"{fromPlace.Folder.Name} -> {toPlace.Folder.Name}: {from.FullName} -> {to.FullName}");
            }
        }
        backUp.Sort(StringComparer.Ordinal);

        Assert.True(backUp.Count == 0, "Arrows running back up the folder order:\n" + string.Join("\n", backUp));
    }

    [Theory]
    [InlineData(typeof(BodyOnlyReferences), typeof(FolderOrder), typeof(TypeReferences))]
    [InlineData(typeof(AttributeOnlyReferences), typeof(FolderOrder), typeof(BodyOnlyReferences))]
    public void The_reference_reader_sees_arrows_a_planted_type_hides(Type planted, Type first, Type second)
    {
        // Closures, async machines and typeof land on the type that wrote them, and an attribute names the types in
        // its arguments; a reader that missed either would pass a back-up arrow hidden there.
        var named = TypeReferences.Of(planted.Assembly)[planted];

        Assert.Contains(first, named);
        Assert.Contains(second, named);
    }

    /// <summary>The written types with no floor: no namespace, or one outside the folder order. Types the compiler or a
    /// source generator made are left to the code that asked for them.</summary>
    private static IEnumerable<Type> Unplaced(IEnumerable<Type> types) =>
        types.Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
            && !t.IsDefined(typeof(GeneratedCodeAttribute), inherit: false)
            && Placed(t) is null);

    private static (int Floor, FolderOrder.Folder Folder)? Placed(Type type) =>
        type.Namespace is { } ns && ns.StartsWith("DouDiZhu", StringComparison.Ordinal) ? FolderOrder.Place(ns) : null;

    private static bool RunsBackUp((int Floor, FolderOrder.Folder Folder) from, (int Floor, FolderOrder.Folder Folder) to) =>
        to.Floor > from.Floor || (to.Floor == from.Floor && !ReferenceEquals(to.Folder, from.Folder));
}
