using DouDiZhu.Lobby.Home;

namespace DouDiZhu.Tests.Lobby;

public sealed class MessLevelSignTests
{
    public static TheoryData<int[]?, int[], int?[], bool, int[]?> Cases => new()
    {
        // server counts, seen counts, next level id per difficulty, sign shown, counts stored as seen
        { null, [10, 10, 10], [1, 1, 1], false, null },
        { [12, 10, 10], [], [1, 1, 1], false, [12, 10, 10] }, // the first sync stores a full list
        { [12, 10], [], [1, 1], false, null },
        { [], [10, 10, 10], [1, 1, 1], false, null },
        { [10, 10, 10], [10, 10, 10], [1, 1, 1], false, null },
        { [12, 10, 10], [10, 10, 10], [3, 1, 1], true, null }, // new levels while the seen ones are still open
        { [12, 10, 10], [10, 10, 10], [10, 10, 12], false, [12, 10, 10] }, // every seen level done: the new ones become seen
        { [12, 10, 10], [10, 10, 10], [10, null, 10], true, null },
        { [10, 10, 12], [10, 10], [10, 10], false, null }, // only the positions both lists have count
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_sign_shows_for_new_levels_the_player_has_not_reached_the_end_of(int[]? server, int[] seen, int?[] next, bool show,
        int[]? stored)
    {
        var (shown, store) = MessLevelSign.Decide(server, seen, i => next[i]);

        Assert.Equal(show, shown);
        Assert.Equal(stored, store?.ToArray());
    }
}
