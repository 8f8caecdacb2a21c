/*
 * Boots a full game to its lobby for each test and checks which modes' match records the
 * statistics accept. The tests write the mask, feed replies for single modes and read the answer
 * back per mode. The statistics object is a static instance read afresh on each use, so the boot
 * in the constructor has to come first.
 */
using DouDiZhu.Accounts;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Accounts;

/// <summary>Which match records the booted game sends under the login's mask, and how a refusal holds a mode back.</summary>
public sealed class AccountsStatisticsTests : IDisposable
{
    private readonly BootedGame game = new();

    public AccountsStatisticsTests() => game.BootToLobby();

    public void Dispose() => game.Dispose();

    private static AccountsStatistics Statistics => AccountsStatistics.Instance!;

    [Theory]
    [InlineData(0, false, false, false, false)]
    [InlineData(3, true, true, false, true)]
    [InlineData(4, false, false, true, true)]
    [InlineData(7, true, true, true, true)]
    [InlineData(8, false, false, false, true)]
    [InlineData(-1, false, false, false, true)]
    public void The_mask_chooses_the_modes_whose_records_are_sent(int mask, bool classics, bool noShuffle, bool lz, bool mess)
    {
        // The rows are no plain bit test: -1 has each bit set, yet only Mess is wanted, just as
        // with 8.
        Statistics.UploadGameInfo = mask;

        Assert.Equal([classics, noShuffle, lz, mess],
            new[] { GameModel.Classics, GameModel.NoShuffle, GameModel.LZ, GameModel.Mess }.Select(Statistics.IsRecordWanted));
    }

    [Fact]
    public void A_refused_record_stops_that_modes_records_until_the_next_login_writes_the_mask()
    {
        Statistics.UploadGameInfo = 3;

        Statistics.OnRecordReply(GameModel.Classics, """{"code":"1"}""");
        Statistics.OnRecordReply(GameModel.NoShuffle, """{"code":0}""");

        Assert.False(Statistics.IsRecordWanted(GameModel.Classics));
        Assert.True(Statistics.IsRecordWanted(GameModel.NoShuffle));
        // Writing the same 3 again lifts the hold, so the setter must act even when the value does
        // not change.
        Statistics.UploadGameInfo = 3;
        Assert.True(Statistics.IsRecordWanted(GameModel.Classics));
    }

    [Fact]
    public void The_match_states_report_through_the_account_statistics() =>
        Assert.Same(Statistics, MatchServices.Current.Reports);
}
