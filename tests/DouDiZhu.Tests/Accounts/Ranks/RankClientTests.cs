/*
 * Checks how text is escaped for upload, how a reply string becomes rows, how a row becomes a
 * typed entry, and what a query result leaves in the facade. Reading takes two steps:
 * RankReply.Read picks the requested fields into QVRankInfo rows, then
 * RankingListSDK.GetRankingInfo turns a row's values into named members by their position. The
 * order of RankingListSDK.Fields therefore matters to both steps. The last test drives the
 * client's enumerators by hand to see it stop early.
 */
using DouDiZhu.Accounts.Ranks;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Accounts.Ranks;

/// <summary>The rank client's texts, replies and refusals, without a server.</summary>
public sealed class RankClientTests
{
    /// <summary>
    /// The nickname is 甲 escaped twice: first %e7%94%b2, then each percent sign again as %25.
    /// </summary>
    private const string Row1 = """{"gender":1,"nickname":"%25e7%2594%25b2","headimg":"no%2bhead","ddzscore":900,"maxwin":4,"winrate":7,"winprobability":58,"lv":6,"rank":1}""";
    /// <summary>
    /// The score 800.7 is expected back as 800 and the rank 2.9 as 2, so fractions are cut off, not
    /// rounded.
    /// </summary>
    private const string Row2 = """{"gender":0,"nickname":"b","headimg":"no%2bhead","ddzscore":800.7,"maxwin":2,"winrate":5,"winprobability":50,"lv":3,"rank":2.9}""";

    /// <summary>
    /// In the second row @ becomes %40 and then %2540, with lower-case hex digits. A space takes
    /// another way, to + and then %2b. The last row's characters survive both passes untouched.
    /// </summary>
    [Theory]
    [InlineData("no head", "no%2bhead")]
    [InlineData("a@b/c=d", "a%2540b%252fc%253dd")]
    [InlineData("甲", "%25e7%2594%25b2")]
    [InlineData("~*()-_.x", "~*()-_.x")]
    public void A_text_value_is_escaped_twice_as_the_web_client_escapes(string text, string uploaded)
    {
        var value = RankingListSDK.GetUploadRankInfoString(text, RankingListSDK.Fields[1]);

        Assert.Equal(uploaded, value.UploadText());
        Assert.Equal(text, RankUrlEncoding.Decode(RankUrlEncoding.Decode(uploaded)));
    }

    /// <summary>
    /// A percent sign without two hex digits after it stays as it is, like %zz and the final %4.
    /// The bytes F0 9F 83 8F form a single character, so they have to be gathered before they are
    /// read as UTF-8.
    /// </summary>
    [Theory]
    [InlineData("%zz+%4", "%zz %4")]
    [InlineData("%F0%9F%83%8F+%e7%89%8c", "🃏 牌")]
    public void Decoding_keeps_a_stray_percent_and_reads_upper_case_digits(string text, string decoded) =>
        Assert.Equal(decoded, RankUrlEncoding.Decode(text));

    public static TheoryData<string, string?, int[]> Replies => new()
    {
        // reply, error (null: success; a word of the message otherwise), places of the rows
        { """{"code":0,"myrank":null,"ranklist":{"dataList":[""" + Row1 + "," + Row2 + "]}}", null, [1, 2] },
        { """{"code":3,"ranklist":{"dataList":[]}}""", "3", [] },
        { """{"code":0,"myrank":null,"ranklist":{"dataList":[{"nickname":5,"rank":1}]}}""", "nickname", [] },
        { """{"code":0,"myrank":null,"ranklist":{}}""", "dataList", [] },
        { """{"code":0,"myrank":null,"ranklist":{"dataList":[{"nickname":"a"}]}}""", "rank", [] },
        { """{"myrank":null}""", "code", [] },
        { "<html>", "JSON", [] },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_is_read_by_field_or_fails_with_what_was_wrong(string reply, string? error, int[] places)
    {
        string? failure;
        // A throwing Read may leave its out argument unassigned, so the list needs a value of its
        // own to be usable after the try.
        var rows = new List<QVRankList.QVRankInfo>();
        try
        {
            failure = RankReply.Read(reply, [.. RankingListSDK.Fields], out rows, out _);
        }
        catch (FormatException e)
        {
            // A failure may come as returned text or as an exception; both end in one variable, so
            // a case need not say which.
            failure = e.Message;
        }

        if (error == null)
        {
            Assert.Null(failure);
            Assert.Equal(places, rows.Select(row => row.rank));
            var entries = rows.Select(RankingListSDK.GetRankingInfo).ToList();
            Assert.Equal(("甲", 1, 900, 6), (entries[0].nickname, entries[0].gender, entries[0].ddzscore, entries[0].lv));
            Assert.Equal(800, entries[1].ddzscore);
            return;
        }
        // A null failure does not pass here either, so a bad reply that was accepted is caught.
        Assert.Contains(error, failure, StringComparison.Ordinal);
    }

    /// <summary>
    /// Gender 1 and nickname "me" come before the gap and are kept; the score 5 comes after it and
    /// is expected as 0. Rank 7 still arrives, so it is not one of the values read by position.
    /// </summary>
    [Fact]
    public void A_row_short_of_fields_fills_the_members_up_to_the_first_missing_one()
    {
        RankReply.Read("""{"code":0,"myrank":{"gender":1,"nickname":"me","ddzscore":5,"rank":7},"ranklist":{"dataList":[]}}""",
            [.. RankingListSDK.Fields], out _, out var own);

        var entry = RankingListSDK.GetRankingInfo(own!);
        // headimg is missing, so the score lands where the head address would be read.
        Assert.Equal((7, 1, "me", "", 0, 0), (entry.rank, entry.gender, entry.nickname, entry.headimg, entry.ddzscore, entry.maxwin));
    }

    [Fact]
    public void A_failed_query_empties_the_rows_keeps_the_own_entry_and_still_finishes()
    {
        var facade = new RankingListSDK();
        var finished = 0;
        var own = new QVRankList.QVRankInfo { rank = 3, values = [RankingListSDK.GetUploadRankInfoInt(1, RankingListSDK.Fields[0])] };
        facade.GetRankInfoCallBack(null, [new QVRankList.QVRankInfo { rank = 1 }], own, () => finished++);
        // This query succeeds but brings no own entry, and the one with rank 3 has to outlive it.
        facade.GetRankInfoCallBack(null, [], null, () => finished++);
        Assert.Equal(3, facade.myRankInfo?.rank);

        // The rows are null here, yet the list must end up empty and not null. The callback counts
        // this call too, which makes three.
        facade.GetRankInfoCallBack("3", null, null, () => finished++);

        Assert.Empty(facade.rankingInfos);
        Assert.Equal((3, 3), (finished, facade.myRankInfo?.rank));
    }

    /// <summary>
    /// The first row lacks both network and key and expects NoNetwork, so the network is checked
    /// first.
    /// </summary>
    [Theory]
    [InlineData(false, "", QVRankList.NoNetwork)]
    [InlineData(true, "", QVRankList.NotInited)]
    public void A_request_without_network_or_key_fails_before_anything_is_sent(bool network, string key, string error)
    {
        var client = new QVRankList { isNetworkReachable = () => network, qvKey = key, selfOpenId = "id", selfUserType = QVRankList.UserType.NewRank };
        var errors = new List<string?>();

        var upload = client.UploadRankInfo([], errors.Add);
        var query = client.GetRankInfo([.. RankingListSDK.Fields], (failure, _, _) => errors.Add(failure));

        // False on the first MoveNext means the enumerator ended without yielding once, so it
        // never waited for a reply.
        Assert.False(upload.MoveNext());
        Assert.False(query.MoveNext());
        Assert.Equal([error, error], errors);
    }
}
