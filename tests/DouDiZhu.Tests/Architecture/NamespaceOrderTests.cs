using DouDiZhu.App.Data;

namespace DouDiZhu.Tests.Architecture;

public class NamespaceOrderTests
{
    private static readonly Dictionary<Type, HashSet<Type>> References = TypeReferences.Of(typeof(GameData).Assembly);

    [Fact]
    public void Every_game_namespace_has_a_place_in_the_folder_order()
    {
        var unplaced = References.Keys
            .Select(t => t.Namespace)
            .OfType<string>()
            .Where(ns => ns.StartsWith("DouDiZhu", StringComparison.Ordinal) && FolderOrder.Place(ns) is null)
            .Distinct()
            .Order();

        Assert.Empty(unplaced);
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

    [Fact]
    public void The_reference_reader_sees_arrows_made_only_inside_method_bodies()
    {
        // Closures, async machines and typeof land on the type that wrote them; a reader that missed method bodies
        // would pass a back-up arrow hidden in one.
        var named = TypeReferences.Of(typeof(BodyOnlyReferences).Assembly)[typeof(BodyOnlyReferences)];

        Assert.Contains(typeof(FolderOrder), named);
        Assert.Contains(typeof(TypeReferences), named);
    }

    private static (int Floor, FolderOrder.Folder Folder)? Placed(Type type) =>
        type.Namespace is { } ns && ns.StartsWith("DouDiZhu", StringComparison.Ordinal) ? FolderOrder.Place(ns) : null;

    private static bool RunsBackUp((int Floor, FolderOrder.Folder Folder) from, (int Floor, FolderOrder.Folder Folder) to) =>
        to.Floor > from.Floor || (to.Floor == from.Floor && !ReferenceEquals(to.Folder, from.Folder));
}
