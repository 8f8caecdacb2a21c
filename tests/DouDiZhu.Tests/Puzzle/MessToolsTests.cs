using System.Text;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Tests.Puzzle;

public class MessToolsTests
{
    public static TheoryData<int[], int[], int[]> ToLocalCases => new()
    {
        // server values, ids of the user's hand to step past, expected card ids
        { [16, 16, 3], [], [51, 50, 3] },
        { [16], [51, 50], [49] },
        { [15], [], [51] },
        { [15, 16], [], [51, 50] },
        { [18, 17, 14], [], [53, 52, 47] },
        { [3, 3, 3, 3], [], [3, 2, 1, 0] },
        { [10, 10], [31], [30, 29] },
    };

    [Theory]
    [MemberData(nameof(ToLocalCases))]
    public void Server_values_take_the_top_free_ids_of_their_faces(int[] values, int[] taken, int[] expected) =>
        Assert.Equal(expected, MessTools.ServerOpkerToLocalAI(values, [.. taken]));

    [Theory]
    [InlineData(new[] { 3, 3, 3, 3, 3 }, new int[0])]
    [InlineData(new[] { 17 }, new[] { 52 })]
    [InlineData(new[] { 2 }, new int[0])]
    [InlineData(new[] { 19 }, new int[0])]
    public void Values_the_deck_cannot_hold_are_refused_rather_than_walking_into_other_faces(int[] values, int[] taken) =>
        Assert.ThrowsAny<ArgumentException>(() => MessTools.ServerOpkerToLocalAI(values, [.. taken]));

    [Fact]
    public void Card_ids_become_ascending_server_values_with_the_two_and_jokers_lifted_by_one() =>
        // 53 big joker, 52 small joker, 51 and 48 twos, 47 an ace, 0 a three
        Assert.Equal([3, 14, 16, 16, 17, 18], MessTools.LocalPokerToServer([53, 0, 51, 52, 47, 48]));

    [Fact]
    public void Answer_lines_decode_from_base64_aes_128_cbc_with_the_key_texts_as_bytes()
    {
        // Enciphered outside .NET: openssl enc -aes-128-cbc -K <hex of the key text> -iv <hex of the IV text> -base64.
        const string cipherText = "Wg0YVafWOXOMnElOyy6cIivQCbOIiuM+jcM+uNroZaQ=";

        var text = MessTools.DecAes(cipherText, Encoding.UTF8.GetBytes("0123456789abcdef"), Encoding.UTF8.GetBytes("fedcba9876543210"));

        Assert.Equal("[[[3,4],[],[14]],[[3],[16]]]", text);
    }

    [Fact]
    public void The_digest_is_lower_case_hex_md5_of_the_utf8_text() =>
        Assert.Equal("daaeb1f4e578884be1455d8c3398882e", MessTools.GetMD5String("""{"difficultyId":2,"stageId":5,"isApp":true}""" + FakePuzzleServer.SigningText));
}
