/*
 * Holds the storage rules in a table of named cases, each an action on open stores. A theory pairs
 * the case names with the providers and gives each pair a fresh database, so cases share no rows
 * and may reuse ids such as 1001. The other tests work on the schema: one applies the migrations
 * twice, and two build a database at an earlier version, fill it with raw SQL and open it through
 * the stores, which must carry the old rows over.
 */
using System.Data.Common;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using DouDiZhu.Servers.Accounts;
using DouDiZhu.Servers.Storage;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Tests.Stores;

/// <summary>One table of storage cases, run on a fresh database of every provider at hand.</summary>
public sealed class ServerStoresTests
{
    /// <summary>
    /// A fixed instant instead of the clock, so times read back from a store can be compared
    /// exactly.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 12, 27, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The key travels through the theory data as plain text and is looked up again when the test
    /// runs. Keys must be unique: with this indexer syntax a repeated key would silently replace
    /// the earlier case.
    /// </summary>
    private static readonly Dictionary<string, Action<ServerStores>> Cases = new()
    {
        ["accounts are found by user id, token and account name or phone, and saving again replaces"] = stores =>
        {
            // The account carries the digest of its token, while FindByToken is given the token
            // itself.
            var account = new Account("1001", "lucky", "13800000000", "hash", SecretDigest.Of("token-a"), "牌友", "no head", 1);
            stores.Accounts.Save(account);
            stores.Accounts.Save(new Account("1002", "other", "", "", SecretDigest.Of("token-b"), "", "", 0));

            Assert.Equal(account, stores.Accounts.FindByUserId("1001"));
            Assert.Equal(account, stores.Accounts.FindByToken("token-a"));
            Assert.Equal(account, stores.Accounts.FindByLogin("lucky"));
            Assert.Equal(account, stores.Accounts.FindByLogin("13800000000"));
            Assert.Null(stores.Accounts.FindByToken(""));
            // Saving under the same user id overwrites the digest, so the old token stops finding
            // the account at once.
            stores.Accounts.Save(account with { TokenDigest = SecretDigest.Of("token-c") });
            Assert.Null(stores.Accounts.FindByToken("token-a"));
            Assert.Equal("1001", stores.Accounts.FindByToken("token-c")?.UserId);
        },
        ["the login columns, the token and the profile are each written without touching the others"] = stores =>
        {
            var accounts = stores.Accounts;
            // Stands for the copy that two requests read before either wrote; its empty profile
            // and its token "t" must not survive the writes below.
            var stale = new Account("1001", "", "", "", "t", "", "", 0);
            accounts.Save(stale);
            // A profile upload and a password change read the same account; neither write may undo the other.
            accounts.SaveLogins(stale with { AccountName = "lucky", Phone = "13800000000", PasswordHash = "hash" });
            accounts.SaveProfile("1001", "牌友", "no head", 1);
            accounts.SetToken("1001", "token-b");

            // Logins come from SaveLogins, the profile from SaveProfile and the digest from
            // SetToken; a call that wrote the whole row would blank what an earlier one had
            // stored.
            Assert.Equal(new Account("1001", "lucky", "13800000000", "hash", SecretDigest.Of("token-b"), "牌友", "no head", 1), accounts.FindByUserId("1001"));
        },
        ["session tokens and device symbols are kept only as their digests and found by them"] = stores =>
        {
            stores.Accounts.Save(new Account("1001", "", "", "", "", "", "", 0));
            stores.Accounts.SetToken("1001", "token-a", "device-a");

            Assert.Equal("1001", stores.Accounts.FindByToken("token-a")?.UserId);
            Assert.Equal("1001", stores.Accounts.FindByDevice("device-a")?.UserId);
            // What is passed in gets digested again, so a value copied out of the table finds no
            // account.
            Assert.Null(stores.Accounts.FindByToken(SecretDigest.Of("token-a")));
            Assert.Null(stores.Accounts.FindByDevice(SecretDigest.Of("device-a")));
            // Reads the columns directly, because the lookups above would also succeed if the
            // clear text were stored.
            var kept = stores.Database.Query("SELECT token, device_symbol FROM accounts", static row => (row.GetString(0), row.GetString(1)));
            Assert.Equal((SecretDigest.Of("token-a"), SecretDigest.Of("device-a")), Assert.Single(kept));
        },
        ["a new account comes with its token and device while its id is free, and a taken id is left as it was"] = stores =>
        {
            var account = new Account("1001", "", "", "", SecretDigest.Of("token-a"), "", "", 0);
            Assert.True(stores.Accounts.Add(account, "device-a"));
            // The id is taken, so Add returns false and must change neither the phone, the token
            // nor the device of the row already there.
            Assert.False(stores.Accounts.Add(account with { Phone = "13800000000", TokenDigest = SecretDigest.Of("token-b") }, "device-b"));
            // Without a device argument the stored device stays, which the lookup of "device-a"
            // below confirms.
            stores.Accounts.SetToken("1001", "token-c");

            Assert.Equal(account with { TokenDigest = SecretDigest.Of("token-c") }, stores.Accounts.FindByUserId("1001"));
            Assert.Equal("1001", stores.Accounts.FindByDevice("device-a")?.UserId);
            Assert.Null(stores.Accounts.FindByDevice("device-b"));
        },
        ["a value shaped like SQL is stored and matched as plain text"] = stores =>
        {
            const string quoted = "x' OR '1'='1";
            stores.Accounts.Save(new Account("1001", "lucky", "", "", "t", "", "", 0));
            stores.Accounts.Save(new Account("1002", quoted, "", "", "u", "", "", 0));

            Assert.Equal("1002", stores.Accounts.FindByLogin(quoted)?.UserId);
            // Spliced into the statement, this text would make the condition true for any row;
            // bound as a value it equals no login.
            Assert.Null(stores.Accounts.FindByLogin("' OR ''='"));
        },
        ["an upload merges into the cloud save; devices, refusals, SMS codes, head pictures and records are kept per account"] = stores =>
        {
            var accounts = stores.Accounts;
            accounts.Save(new Account("1001", "", "", "", "t", "", "", 0));
            accounts.SaveCloudCopy("1001", [KeyValuePair.Create("PlayerGold", "20"), KeyValuePair.Create("shopInfo", "\"{}\"")]);
            // Merging overwrites PlayerGold, 20 to 35, adds buyInfo and leaves shopInfo alone,
            // hence three names below.
            accounts.MergeCloudCopy("1001", [KeyValuePair.Create("PlayerGold", "35"), KeyValuePair.Create("buyInfo", "\"{}\"")]);
            accounts.SetToken("1001", "t", "device-a");
            accounts.SetDataRefused("1001", true);
            accounts.SaveSmsCode("13800000000", "111111", Noon);
            // A second code for the same phone replaces both the first code and its time.
            accounts.SaveSmsCode("13800000000", "222222", Noon.AddMinutes(5));
            accounts.SaveHeadPicture("1001", [0x89, 0x50], "image/png");
            var first = accounts.AddRecord("1001", "match", "{\"t\":\"1\"}");
            var second = accounts.AddRecord("1001", "match", "{\"t\":\"2\"}");

            Assert.Equal(["PlayerGold", "buyInfo", "shopInfo"], accounts.LoadCloudCopy("1001").Keys.Order(StringComparer.Ordinal));
            Assert.Equal("35", accounts.LoadCloudCopy("1001")["PlayerGold"]);
            Assert.Equal("1001", accounts.FindByDevice("device-a")?.UserId);
            Assert.Null(accounts.FindByDevice(""));
            Assert.True(accounts.IsDataRefused("1001"));
            Assert.Equal(("222222", Noon.AddMinutes(5)), accounts.FindSmsCode("13800000000"));
            Assert.Equal(1, accounts.CountFailedSmsCheck("13800000000"));
            Assert.Equal(2, accounts.CountFailedSmsCheck("13800000000"));
            // Saving a code starts the failure count afresh, even when code and time are the same:
            // the count goes 1, 2, then 1 again.
            accounts.SaveSmsCode("13800000000", "222222", Noon.AddMinutes(5));
            Assert.Equal(1, accounts.CountFailedSmsCheck("13800000000"));
            accounts.DeleteSmsCode("13800000000");
            Assert.Null(accounts.FindSmsCode("13800000000"));
            Assert.Equal(new byte[] { 0x89, 0x50 }, accounts.FindHeadPicture("1001")?.Content);
            // Record ids rise with each addition, and the records come back in that order.
            Assert.True(second > first);
            Assert.Equal(["{\"t\":\"1\"}", "{\"t\":\"2\"}"], accounts.Records("1001", "match"));
        },
        ["a cloud save replaces the previous one as a whole"] = stores =>
        {
            stores.Accounts.Save(new Account("1001", "", "", "", "t", "", "", 0));
            stores.Accounts.SaveCloudCopy("1001", Members(("PlayerGold", "20"), ("shopInfo", "{}"), ("messInfo", "{\"HintData\":1}")));
            // Unlike a merge, this drops the names that are missing from the new copy: shopInfo
            // and messInfo disappear.
            stores.Accounts.SaveCloudCopy("1001", Members(("PlayerGold", "35"), ("buyInfo", "{}")));

            Assert.Equal(Members(("PlayerGold", "35"), ("buyInfo", "{}")), stores.Accounts.LoadCloudCopy("1001"));
            // An account without a cloud save gives an empty dictionary, not null.
            Assert.Empty(stores.Accounts.LoadCloudCopy("1002"));
        },
        ["a cloud save that fails half-way leaves the previous one"] = stores =>
        {
            stores.Accounts.Save(new Account("1001", "", "", "", "t", "", "", 0));
            stores.Accounts.SaveCloudCopy("1001", Members(("PlayerGold", "20")));

            // The second member repeats the first: the insert fails after the old copy was deleted.
            Assert.ThrowsAny<Exception>(() => stores.Accounts.SaveCloudCopy("1001",
                [KeyValuePair.Create("PlayerGold", "99"), KeyValuePair.Create("PlayerGold", "98")]));

            // The 20 is still there, so the deletion and the inserts must share one transaction.
            // The test accepts any exception type, since each provider reports a duplicate key
            // with its own.
            Assert.Equal(Members(("PlayerGold", "20")), stores.Accounts.LoadCloudCopy("1001"));
        },
        ["rankings order by the chosen field, highest first, and place the player among them"] = stores =>
        {
            // "a" and "c" tie on ddzscore but differ on maxwin, so the same entries come out in a
            // different order for each field.
            stores.Ranks.Upload(Entry(12, "a", ("ddzscore", "300"), ("maxwin", "2")));
            stores.Ranks.Upload(Entry(12, "b", ("ddzscore", "500"), ("maxwin", "1")));
            stores.Ranks.Upload(Entry(12, "c", ("ddzscore", "300"), ("maxwin", "9")));
            stores.Ranks.Upload(Entry(12, "d", ("nickname", "no%2Bhead")));
            stores.Ranks.Upload(Entry(11, "e", ("ddzscore", "9999")));

            var top = stores.Ranks.Top(12, "ddzscore", 3);
            // 500, then the two 300s by open id; "d" has no score and ranks after them.
            Assert.Equal(["b", "a", "c"], top.Select(entry => entry.OpenId));
            Assert.Equal([1, 2, 3], top.Select(entry => entry.Rank));
            Assert.Equal("9", top[2].Values["maxwin"]);
            // The place is worked out for the field asked for: by maxwin the order is c with 9, a
            // with 2, b with 1, though by ddzscore "c" is third.
            Assert.Equal(1, stores.Ranks.Find(12, "c", "maxwin")?.Rank);
            Assert.Equal(3, stores.Ranks.Find(12, "c", "ddzscore")?.Rank);
            Assert.Equal(2, stores.Ranks.Find(12, "a", "ddzscore")?.Rank);
            Assert.Equal(1, stores.Ranks.Find(12, "b", "ddzscore")?.Rank);
            Assert.Equal(2, stores.Ranks.Find(12, "a", "maxwin")?.Rank);
            // Three players have a score, so one without comes fourth.
            Assert.Equal(4, stores.Ranks.Find(12, "d", "ddzscore")?.Rank);
            // "e" has an entry in month 11 only; months do not mix, and a player absent from the
            // month has no place.
            Assert.Null(stores.Ranks.Find(12, "e", "ddzscore"));
        },
        ["uploading again replaces the player's values of that month"] = stores =>
        {
            stores.Ranks.Upload(Entry(12, "a", ("ddzscore", "300"), ("winrate", "4")));
            // The second upload leaves out winrate, and the value must go: an upload replaces the
            // values, it does not merge them.
            stores.Ranks.Upload(Entry(12, "a", ("ddzscore", "700")));

            var entry = stores.Ranks.Find(12, "a", "ddzscore");
            Assert.Equal(new Dictionary<string, string> { ["ddzscore"] = "700" }, entry?.Values);
            Assert.Single(stores.Ranks.Top(12, "ddzscore", 10));
        },
        ["a percentile counts the entries below a score among those that have one, each player once"] = stores =>
        {
            stores.Ranks.Upload(Entry(0, "a", ("ddzscore", "300")));
            stores.Ranks.Upload(Entry(0, "b", ("ddzscore", "500")));
            stores.Ranks.Upload(Entry(0, "c", ("ddzscore", "100")));
            stores.Ranks.Upload(Entry(0, "d", ("nickname", "x")));
            // Moves "a" from 300 to 700, leaving the scores 100, 500 and 700; if the old value
            // were still counted, the totals below would be 4.
            stores.Ranks.Upload(Entry(0, "a", ("ddzscore", "700")));
            stores.Ranks.Upload(Entry(1, "e", ("ddzscore", "1")));

            Assert.Equal((1, 3), stores.Ranks.CountBelow(0, "ddzscore", 300));
            Assert.Equal((3, 3), stores.Ranks.CountBelow(0, "ddzscore", 10_000));
            // The comparison is strict: 100 and 500 lie below 700, and the 700 itself does not
            // count.
            Assert.Equal((2, 3), stores.Ranks.CountBelow(0, "ddzscore", 700));
            Assert.Equal((0, 3), stores.Ranks.CountBelow(0, "ddzscore", -5));
            // A field that nobody has gives zero of zero, not an error.
            Assert.Equal((0, 0), stores.Ranks.CountBelow(0, "maxwin", 5));
            Assert.Equal(4, stores.Ranks.Find(0, "d", "ddzscore")?.Rank);
        },
        ["places and percentiles agree with a plain count across the counts' bucket edges, after players move"] = stores =>
        {
            // Values at and beside the edges of the 256- and 65,536-wide buckets, negative ones and ties included.
            long[] values = [-70_000, -65_537, -65_536, -257, -256, -1, 0, 0, 255, 256, 65_535, 65_536, 65_536, 200_000, long.MaxValue, long.MinValue];
            // Holds the final score of each player as the plain model against which the store's
            // places and counts are checked.
            var scores = new Dictionary<string, long>(StringComparer.Ordinal);
            for (var i = 0; i < values.Length; i++)
            {
                // Every player first stands somewhere else, so the counts of the first value must be taken out again.
                var openId = "p" + i.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
                // The first score is taken five places further on, wrapping round the 16 values:
                // p00 starts at -1 and then moves to -70,000, and p12 starts at -65,537.
                stores.Ranks.Upload(Entry(3, openId, ("ddzscore", values[(i + 5) % values.Length].ToString(System.Globalization.CultureInfo.InvariantCulture))));
                stores.Ranks.Upload(Entry(3, openId, ("ddzscore", values[i].ToString(System.Globalization.CultureInfo.InvariantCulture))));
                scores[openId] = values[i];
            }

            foreach (var (openId, score) in scores)
            {
                // Ahead are the higher scores and, on a tie, the ids that sort first. Seven scores
                // are above 0, so p06 and p07, both at 0, take places 8 and 9.
                var ahead = scores.Count(other => other.Value > score || (other.Value == score && string.CompareOrdinal(other.Key, openId) < 0));
                Assert.True(ahead + 1 == stores.Ranks.Find(3, openId, "ddzscore")?.Rank, $"the place of {openId} at {score}");
            }
            // The stored values test the strict comparison, the added ones fall between them.
            // Below long.MinValue there are 0 of 16, below long.MaxValue - 1 there are 15.
            foreach (var probe in values.Concat([-65_535L, 1, 254, 257, 65_537, long.MaxValue - 1]))
            {
                Assert.True((scores.Values.Count(score => score < probe), values.Length) == stores.Ranks.CountBelow(3, "ddzscore", probe), $"below {probe}");
            }
        },
        ["puzzle levels are counted per difficulty and served with their reply nodes"] = stores =>
        {
            stores.Puzzles.SaveStage(Stage(1, 1), Members(("root", "{\"[3]\":{\"ai\":[4],\"sub\":\"n1\"}}"), ("n1", "{\"[]\":{\"ai\":[]}}")));
            stores.Puzzles.SaveStage(Stage(1, 2), Members(("root", "{}")));
            stores.Puzzles.SaveStage(Stage(3, 1), Members(("root", "{}")));

            // One count for each difficulty from 1 to 3; a difficulty without levels gives 0 and
            // keeps its position.
            Assert.Equal([2, 0, 1], stores.Puzzles.StageCounts());
            Assert.Equal(Stage(1, 1), stores.Puzzles.FindStage(1, 1));
            Assert.Equal("{\"[]\":{\"ai\":[]}}", stores.Puzzles.FindNode(1, 1, "n1"));
            // Nodes belong to one level: "n1" was saved for level 1, so level 2 of the same
            // difficulty does not find it.
            Assert.Null(stores.Puzzles.FindNode(1, 2, "n1"));
            Assert.Null(stores.Puzzles.FindStage(2, 1));
        },
        ["saving a puzzle level again replaces its whole reply tree"] = stores =>
        {
            stores.Puzzles.SaveStage(Stage(1, 1), Members(("root", "{}"), ("old", "{}")));
            // The root node is renamed together with its tree, and the count below stays at 1
            // because the level is replaced, not added.
            stores.Puzzles.SaveStage(Stage(1, 1) with { RootNode = "start" }, Members(("start", "{}")));

            Assert.Equal("start", stores.Puzzles.FindStage(1, 1)?.RootNode);
            Assert.Null(stores.Puzzles.FindNode(1, 1, "old"));
            Assert.Equal([1, 0, 0], stores.Puzzles.StageCounts());
        },
        ["files keep their bytes and the MD5 of those bytes"] = stores =>
        {
            var bytes = Encoding.UTF8.GetBytes("{\"ConfigRes\":[]}");
            // Different bytes are stored first at the same path, so the second save must renew the
            // content and the digest together.
            stores.Files.Save("applet/app/ddz/ConfigRes.json", [1, 2, 3]);
            stores.Files.Save("applet/app/ddz/ConfigRes.json", bytes);

            var file = stores.Files.Find("applet/app/ddz/ConfigRes.json");
            Assert.Equal(bytes, file?.Content);
            Assert.Equal(Convert.ToHexStringLower(MD5.HashData(bytes)), file?.Md5);
            Assert.Null(stores.Files.Find("applet/app/ddz/missing.json"));
        },
        ["parameters are saved together and overwritten by name"] = stores =>
        {
            stores.Parameters.Save(Members(("interrate", "2"), ("HotFix", "ConfigRes.json")));
            // Only the names given are written, so HotFix keeps its value, unlike in a cloud save,
            // where missing names are dropped.
            stores.Parameters.Save(Members(("interrate", "3")));

            Assert.Equal(Members(("HotFix", "ConfigRes.json"), ("interrate", "3")), stores.Parameters.All());
        },
        ["error reports come back newest first"] = stores =>
        {
            stores.ErrorLog.Add(new ErrorReport(Noon, "1.0", "666", 2, "{\"condition\":\"first\"}"));
            stores.ErrorLog.Add(new ErrorReport(Noon.AddSeconds(1), "1.0", "666", 2, "{\"condition\":\"second\"}"));

            var latest = stores.ErrorLog.Latest(1);
            Assert.Equal(new ErrorReport(Noon.AddSeconds(1), "1.0", "666", 2, "{\"condition\":\"second\"}"), Assert.Single(latest));
            // The argument is an upper limit: asking for 10 returns the 2 there are.
            Assert.Equal(2, stores.ErrorLog.Latest(10).Count);
        },
        ["filter words are kept once each, in ordinal order"] = stores =>
        {
            stores.WordFilter.Add(["坏", "bad"]);
            // "bad" arrives a second time and must be neither an error nor a second entry.
            stores.WordFilter.Add(["bad", "abc"]);

            Assert.Equal(["abc", "bad", "坏"], stores.WordFilter.Words());
        },
        ["the announcement page is the one published last"] = stores =>
        {
            // Before the first publication there is no page, and the answer is null.
            Assert.Null(stores.Announcements.Latest());
            stores.Announcements.Publish("<p>一</p>");
            stores.Announcements.Publish("<p>二</p>");

            Assert.Equal("<p>二</p>", stores.Announcements.Latest());
        },
        ["a blessing-card counter never falls below zero and an invitation counts once per kind and is awarded once"] = stores =>
        {
            Assert.Equal(3, stores.VuVo.AddCounter("1001", "cards", 3));
            // AddCounter returns the new value, or null when it refuses. Here 3 - 4 would be -1,
            // so nothing is written and the counter stays at 3.
            Assert.Null(stores.VuVo.AddCounter("1001", "cards", -4));
            Assert.Equal(3, stores.VuVo.Counter("1001", "cards"));
            Assert.Equal(0, stores.VuVo.Counter("1002", "cards"));
            // A counter that was never written reads as 0, so taking 1 from it is refused as well.
            Assert.Null(stores.VuVo.AddCounter("1002", "cards", -1));
            // Twenty additions at once must all count; reading and then writing in separate steps
            // could lose some of them.
            Parallel.For(0, 20, _ => stores.VuVo.AddCounter("1002", "wins", 1));
            Assert.Equal(20, stores.VuVo.Counter("1002", "wins"));

            Assert.True(stores.VuVo.AddInvitation("tree", "1001", "1002"));
            // An invitee counts once per kind whoever invites, so a second inviter is turned away
            // for "tree" but accepted for "invite".
            Assert.False(stores.VuVo.AddInvitation("tree", "1003", "1002"));
            Assert.True(stores.VuVo.AddInvitation("invite", "1003", "1002"));
            // Returns only the ids awarded by this very call: the repeated 1002 appears once and
            // 9999, who was not invited, is left out. Repeating the call then gives nothing, which
            // keeps an award from being handed out twice.
            Assert.Equal(["1002"], stores.VuVo.MarkAwarded("tree", "1001", ["1002", "1002", "9999"]));
            Assert.Empty(stores.VuVo.MarkAwarded("tree", "1001", ["1002"]));
            var invitation = Assert.Single(stores.VuVo.InvitationsOf("tree", "1001"));
            Assert.Equal(("1002", "1001", true), (invitation.InviteeId, invitation.InviterId, invitation.Awarded));
        },
    };

    public static TheoryData<string, string> ProvidersAndCases() => TestDatabase.ProvidersAnd(Cases.Keys);

    [Theory]
    [MemberData(nameof(ProvidersAndCases))]
    public void Each_storage_case_holds_on_every_provider(string provider, string name)
    {
        using var database = TestDatabase.Create(provider);
        // Declared after the database and so disposed before it, which closes the stores while
        // their database still exists.
        using var stores = ServerStores.Open(database.Open(), TimeProvider.System);

        Cases[name](stores);
    }

    [Theory]
    [MemberData(nameof(ProviderNames))]
    public void Migrations_run_once_and_are_recorded_by_version(string provider)
    {
        using var database = TestDatabase.Create(provider);
        using (var first = database.Open())
        {
            // Apply returns the versions it has run, which on an empty database is the whole list
            // in order.
            Assert.Equal(Migrations.For(provider).Select(migration => migration.Version), Migrations.Apply(first));
        }
        // A new connection, opened after the first was closed, shows that the versions were stored
        // in the database itself.
        using var second = database.Open();

        Assert.Empty(Migrations.Apply(second));
        var recorded = second.Query("SELECT version FROM schema_migrations ORDER BY version", static row => row.GetInt32(0));
        Assert.Equal(Migrations.For(provider).Select(migration => migration.Version), recorded);
    }

    [Theory]
    [MemberData(nameof(ProviderNames))]
    public void A_store_that_kept_tokens_and_devices_in_clear_opens_with_every_account_and_their_logins(string provider)
    {
        // Only migrations below 29 run on the earlier store, so the rows inserted here hold clear
        // text; opening the stores applies the rest, after which the same tokens and devices must
        // still find their accounts.
        const int DigestsVersion = 29;
        using var database = TestDatabase.Create(provider);
        using (var earlier = database.Open())
        {
            using var connection = EarlierStore(earlier, DigestsVersion);
            // The three accounts have both values, only a device, and only a token, so empty
            // columns go through the migration too.
            foreach (var (user, token, device) in new[] { ("1001", "token-a", "device-a"), ("1002", "", "device-b"), ("1003", "token-c", "") })
            {
                connection.Execute(null,
                    "INSERT INTO accounts (user_id, nickname, token, device_symbol, created_at) VALUES (@user, @user, @token, @device, 0)",
                    ("@user", user), ("@token", token), ("@device", device));
                // A row that belongs to the account, to show that changing the accounts table does
                // not lose what hangs on it.
                connection.Execute(null, "INSERT INTO cloud_save_members (user_id, name, value) VALUES (@user, 'PlayerGold', '20')", ("@user", user));
            }
        }
        using var stores = ServerStores.Open(database.Open(), TimeProvider.System);

        var accounts = stores.Accounts;
        Assert.Equal(["1001", "1002", "1003"], stores.Database.Query("SELECT user_id FROM accounts ORDER BY user_id", static row => row.GetString(0)));
        Assert.All(new[] { "1001", "1002", "1003" }, user => Assert.Equal("20", accounts.LoadCloudCopy(user)["PlayerGold"]));
        Assert.Equal("1001", accounts.FindByToken("token-a")?.UserId);
        Assert.Equal("1003", accounts.FindByToken("token-c")?.UserId);
        Assert.Equal("1001", accounts.FindByDevice("device-a")?.UserId);
        Assert.Equal("1002", accounts.FindByDevice("device-b")?.UserId);
        // Account 1002 has no token, and an empty token must still not find it.
        Assert.Null(accounts.FindByToken(""));
        // Joins both columns into one text, so a single check covers tokens and devices.
        var secrets = stores.Database.Query("SELECT token || ' ' || device_symbol FROM accounts", static row => row.GetString(0));
        Assert.DoesNotContain(secrets, text => text.Contains("token-", StringComparison.Ordinal) || text.Contains("device-", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(ProviderNames))]
    public void A_ranking_kept_before_its_counts_were_spread_over_slots_keeps_exact_places_and_percentiles(string provider)
    {
        // Only migration 1 runs before the rows go in, so the later ones must build the order and
        // the counts from scores already there.
        const int RankOrderVersion = 2;
        using var database = TestDatabase.Create(provider);
        using (var earlier = database.Open())
        {
            using var connection = EarlierStore(earlier, RankOrderVersion);
            foreach (var (open, score) in new[] { ("a", 300), ("b", 500), ("c", 100) })
            {
                connection.Execute(null, "INSERT INTO rank_entries (month, open_id, user_type, updated_at) VALUES (0, @open, 4, 0)", ("@open", open));
                // The score is stored as text and as a number, and raw SQL must fill both columns
                // itself.
                connection.Execute(null, "INSERT INTO rank_values (month, open_id, field, text_value, number_value) VALUES (0, @open, 'ddzscore', @text, @score)",
                    ("@open", open), ("@text", score.ToString(CultureInfo.InvariantCulture)), ("@score", score));
            }
        }
        using var stores = ServerStores.Open(database.Open(), TimeProvider.System);

        // "a" leaves the counts kept before, and "d" comes in: both write to their own slots.
        stores.Ranks.Upload(Entry(0, "a", ("ddzscore", "700")));
        stores.Ranks.Upload(Entry(0, "d", ("ddzscore", "200")));

        // After the uploads the scores are a 700, b 500, d 200 and c 100, so two of four lie below
        // 300.
        Assert.Equal((2, 4), stores.Ranks.CountBelow(0, "ddzscore", 300));
        Assert.Equal((4, 4), stores.Ranks.CountBelow(0, "ddzscore", 10_000));
        // The ids are listed in the expected order, highest score first, so their places must read
        // 1 to 4.
        Assert.Equal([1, 2, 3, 4], new[] { "a", "b", "d", "c" }.Select(open => stores.Ranks.Find(0, open, "ddzscore")?.Rank));
    }

    /// <summary>The database as the servers left it with the migrations before <paramref name="version"/>, on an open connection.</summary>
    private static DbConnection EarlierStore(IServerDatabase database, int version)
    {
        // The connection is handed over open, and the caller disposes it before the stores open
        // the database.
        var connection = database.Open();
        connection.Execute(null, "CREATE TABLE schema_migrations (version INTEGER PRIMARY KEY, name TEXT NOT NULL)");
        foreach (var migration in Migrations.For(database.Provider).Where(migration => migration.Version < version))
        {
            connection.Execute(null, migration.Script);
            // Each version is recorded as Migrations.Apply would find it; without these rows the
            // next opening would run the old scripts again on tables that already exist.
            connection.Execute(null, "INSERT INTO schema_migrations (version, name) VALUES (@version, @name)",
                ("@version", migration.Version), ("@name", migration.Name));
        }
        return connection;
    }

    public static TheoryData<string> ProviderNames() => [.. TestDatabase.Providers];

    /// <summary>
    /// A repeated name keeps only its last value, so the case that needs a duplicate member has to
    /// write its pairs out by hand.
    /// </summary>
    private static Dictionary<string, string> Members(params (string Name, string Value)[] members)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, value) in members)
        {
            result[name] = value;
        }
        return result;
    }

    /// <summary>
    /// The user type is fixed at 4, as in the rows inserted by raw SQL, because no case here
    /// depends on it.
    /// </summary>
    private static RankEntry Entry(int month, string openId, params (string Name, string Value)[] values) =>
        new(month, openId, 4, Members(values));

    /// <summary>
    /// The root node is named "root", so a case that saves a level under another root has to change
    /// RootNode as well.
    /// </summary>
    private static PuzzleStage Stage(int difficulty, int stage) =>
        new(difficulty, stage, "[{\"type\":1,\"count\":50}]", "[[[3],[4]]]", "[3,16,16]", "[4,5]", "root");
}
