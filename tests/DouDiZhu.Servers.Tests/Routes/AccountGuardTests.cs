/*
 * Runs a table of named scenarios, each against a freshly started server for each storage
 * provider. The theory receives only a provider and a name, builds a GuardedHost and passes it to
 * the delegate stored under that name. GuardedHost owns the database, the server, the client and
 * the clock, and turns replies into a code and an optional wait in seconds. Time passes for the
 * limits only when a scenario advances the clock, so waits can be compared to the second. Codes
 * sent by SMS are read back from the server's outbox file.
 */
using System.Text.Json.Nodes;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Servers.Accounts;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Servers.Tests.Hosting;
using DouDiZhu.Servers.Tests.Stores;
using DouDiZhu.TestSupport;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Servers.Tests.Routes;

/// <summary>
/// What stops one player acting for another or guessing a secret: the owner of a rank entry, the limits on SMS
/// sends, the SMS check and its expiry, the lock after wrong passwords or codes. Each case runs on a host of its own,
/// on a hand-moved clock, on every storage provider at hand.
/// </summary>
public sealed class AccountGuardTests
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Maps the name shown for a test to its steps. The indexer form of the initializer lets a
    /// repeated name replace the earlier case without an error, so names must stay unique.
    /// </summary>
    private static readonly Dictionary<string, Action<GuardedHost>> Cases = new()
    {
        ["a rank entry is written only with its own player's token"] = host =>
        {
            var (alice, bob) = (host.NewDevice("device-a"), host.NewDevice("device-b"));
            // Bob's entry has to exist first, so that a wrongly accepted write below would show as
            // a changed score or name.
            Assert.Equal(200, host.UploadRank(bob.Token, bob.Id, 5000, "Bob"));

            Assert.Equal(403, host.UploadRank(alice.Token, bob.Id, 1, "hacked-by-A"));
            Assert.Equal(403, host.UploadRank(null, bob.Id, 1, "hacked"));
            Assert.Equal(403, host.UploadRank("not-a-token", bob.Id, 1, "hacked"));
            // Alice's own upload passes with the same token that was refused above, which ties the
            // 403 to the entry's owner and not to her token.
            Assert.Equal(200, host.UploadRank(alice.Token, alice.Id, 10, "Alice"));
            var entry = host.Stores.Ranks.Find(0, bob.Id, "ddzscore");
            Assert.Equal(("5000", "Bob"), (entry?.Values["ddzscore"], entry?.Values["nickname"]));
        },
        ["one code a minute per phone, the refusal saying how long to wait"] = host =>
        {
            Assert.Equal(("0", null), host.SendSms("13800000001"));
            Assert.Equal(("1", 60), host.SendSms("13800000001"));
            // 59 of the 60 seconds have passed, so one is left; the other phone is served at once
            // because the minute is counted per phone.
            host.Clock.Advance(TimeSpan.FromSeconds(59));
            Assert.Equal(("1", 1), host.SendSms("13800000001"));
            Assert.Equal(("0", null), host.SendSms("13800000002"));
            host.Clock.Advance(Second);
            Assert.Equal(("0", null), host.SendSms("13800000001"));
        },
        ["ten codes a day per phone"] = host =>
        {
            // The sends fall at minutes 0, 2 and so on up to 18, far enough apart to stay clear of
            // the one-minute limit, and the clock ends at minute 20.
            for (var i = 0; i < 10; i++)
            {
                Assert.Equal(("0", null), host.SendSms("13800000001"));
                host.Clock.Advance(TimeSpan.FromMinutes(2));
            }
            var (code, wait) = host.SendSms("13800000001");
            // The day runs from the first send, not from midnight: 24 hours less 20 minutes is
            // 85,200 seconds, after which that first send no longer counts.
            Assert.Equal(("1", (int)TimeSpan.FromHours(24).Subtract(TimeSpan.FromMinutes(20)).TotalSeconds), (code, wait));
            host.Clock.Advance(TimeSpan.FromSeconds(wait!.Value));
            Assert.Equal(("0", null), host.SendSms("13800000001"));
        },
        ["twenty codes an hour per client address"] = host =>
        {
            // Twenty different phones, 13800001000 to 13800001019, keep the per-phone limits out
            // of play. The clock stands still meanwhile, so the refusal asks for the full 3600
            // seconds.
            for (var i = 0; i < 20; i++)
            {
                Assert.Equal(("0", null), host.SendSms("1380000" + (1000 + i)));
            }
            Assert.Equal(("1", 3600), host.SendSms("13900000000"));
            host.Clock.Advance(TimeSpan.FromHours(1));
            Assert.Equal(("0", null), host.SendSms("13900000000"));
        },
        ["only the code sent to the phone passes its check"] = host =>
        {
            host.SendSms("13800000001");
            host.SendSms("13800000002");
            var sent = host.PendingCode("13800000001");
            var other = host.PendingCode("13800000002");
            // The next number, wrapped to six digits, is sure to differ from the code: 000041
            // gives 000042 and 999999 gives 000000.
            var wrong = ((int.Parse(sent, System.Globalization.CultureInfo.InvariantCulture) + 1) % 1_000_000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
            (string Case, string Typed, string Code)[] checks =
            [
                ("another six digits", wrong, "1"),
                ("the code of another phone", other == sent ? wrong : other, "1"),
                ("the code with a letter", sent[..5] + "x", "1"),
                ("the code cut short", sent[..5], "1"),
                ("the code sent", sent, "0"),
                ("the code once more, already taken", sent, "1"),
            ];
            // The order matters: the right code comes after four refusals and must still pass. As
            // three wrong checks end a code, the refusals cannot all have counted as wrong checks.
            // The last row then shows that a passed code is used up.
            foreach (var (name, typed, code) in checks)
            {
                Assert.True(host.CheckSms("13800000001", typed).Code == code, name);
            }
        },
        ["a code expires five minutes after it was sent, and a checked code five minutes after its check"] = host =>
        {
            (string Case, TimeSpan BeforeCheck, TimeSpan BeforeLogin, string Check, string Login)[] steps =
            [
                ("in time", TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(5), "0", "0"),
                ("the code too old", TimeSpan.FromMinutes(5) + Second, TimeSpan.Zero, "1", "1"),
                ("the checked code too old", TimeSpan.Zero, TimeSpan.FromMinutes(5) + Second, "0", "1"),
            ];
            var phone = 13800000001L;
            // Both limits include their last moment: exactly five minutes passes and one second
            // more does not. In the first row the login comes ten minutes after the send and still
            // works, because the check starts a new five minutes. A new number per row keeps
            // earlier sends and checks from affecting it.
            foreach (var (name, beforeCheck, beforeLogin, check, login) in steps)
            {
                var number = (phone++).ToString(System.Globalization.CultureInfo.InvariantCulture);
                host.SendSms(number);
                var code = host.PendingCode(number);
                host.Clock.Advance(beforeCheck);
                Assert.True(host.CheckSms(number, code).Code == check, name);
                host.Clock.Advance(beforeLogin);
                // With no user id and no password, the login rests on the phone's earlier check
                // alone.
                Assert.True(host.Client.Login(new JsonObject { ["userID"] = "", ["phone"] = number, ["pwd"] = "" })["code"]!.GetValue<string>() == login, name);
            }
        },
        ["five wrong passwords close the account's password logins for fifteen minutes"] = host =>
        {
            var owner = host.NewDevice("device-p");
            Assert.Equal("0", host.Client.Post("userBind", owner.Token, new JsonObject { ["bindtype"] = 2, ["account"] = "owner_1", ["pwd"] = "right-one" })["code"]!.GetValue<string>());
            JsonObject Try(string password) => host.Client.Login(new JsonObject { ["userID"] = "owner_1", ["devicesymbol"] = "device-q", ["pwd"] = password });

            // A right password in between starts the count again.
            for (var i = 0; i < 4; i++)
            {
                Assert.Equal("1", Try("wrong-" + i)["code"]!.GetValue<string>());
            }
            Assert.Equal("0", Try("right-one")["code"]!.GetValue<string>());
            // Had the right password not cleared the four earlier failures, the first try here
            // would be the fifth and the second would already carry a wait. The fifth wrong try
            // itself is answered without a wait; the lock shows from the next try on.
            for (var i = 0; i < 5; i++)
            {
                var refused = Try("wrong-" + i);
                Assert.Equal(("1", null), (refused["code"]!.GetValue<string>(), AccountsTools.RetryAfter(refused)));
            }
            var locked = Try("right-one");
            Assert.Equal(("1", 900), (locked["code"]!.GetValue<string>(), AccountsTools.RetryAfter(locked)));
            host.Clock.Advance(TimeSpan.FromMinutes(15) - Second);
            Assert.Equal(1, AccountsTools.RetryAfter(Try("right-one")));
            // Logging in with the user id instead of the account name meets the same lock, so the
            // lock follows the account and not the name typed.
            Assert.Equal(1, AccountsTools.RetryAfter(host.Client.Login(new JsonObject { ["userID"] = owner.Id, ["devicesymbol"] = "device-q", ["pwd"] = "right-one" })));
            host.Clock.Advance(Second);
            // The right-password tries refused during the lock have not prolonged it: it ends 15
            // minutes after the fifth wrong one.
            Assert.Equal("0", Try("right-one")["code"]!.GetValue<string>());
        },
        ["five wrong codes close the phone's code checks for fifteen minutes"] = host =>
        {
            const string Phone = "13800000001";
            // Picks a code that differs from the one now pending, so a wrong check can never match
            // by chance.
            string Wrong() => host.PendingCode(Phone) == "000000" ? "000001" : "000000";
            // Three wrong checks end a code, so the five take a second code.
            host.SendSms(Phone);
            for (var i = 0; i < 3; i++)
            {
                Assert.Equal(("1", null), host.CheckSms(Phone, Wrong()));
            }
            // A minute must pass before the phone may be sent another code.
            host.Clock.Advance(TimeSpan.FromMinutes(1));
            host.SendSms(Phone);
            var wrong = Wrong();
            Assert.Equal(("1", null), host.CheckSms(Phone, wrong));
            Assert.Equal(("1", null), host.CheckSms(Phone, wrong));
            host.Clock.Advance(TimeSpan.FromMinutes(1));
            host.SendSms(Phone);

            // The lock began with the fifth wrong check at minute 1 and it is now minute 2, so 900
            // less 60 gives 840 seconds, and even the right code is refused.
            Assert.Equal(("1", 840), host.CheckSms(Phone, host.PendingCode(Phone)));
            host.Clock.Advance(TimeSpan.FromMinutes(14));
            // The code from minute 2 is 14 minutes old and expired by now, so the check after the
            // lock needs a new one.
            host.SendSms(Phone);
            Assert.Equal(("0", null), host.CheckSms(Phone, host.PendingCode(Phone)));
        },
    };

    public static TheoryData<string, string> ProvidersAndCases() => TestDatabase.ProvidersAnd(Cases.Keys);

    [Theory]
    [MemberData(nameof(ProvidersAndCases))]
    public void Each_guard_holds_on_every_provider(string provider, string name)
    {
        using var host = new GuardedHost(provider);

        Cases[name](host);
    }

    /// <summary>A host of its own on a fresh database of one provider and a clock that moves only when told.</summary>
    private sealed class GuardedHost : IDisposable
    {
        private readonly TestDatabase database;
        /// <summary>
        /// Used only when the provider is not sqlite; the Guid keeps hosts from sharing a folder.
        /// </summary>
        private readonly string dataFolder = Path.Combine(Path.GetTempPath(), $"doudizhu-guards-{Guid.NewGuid():N}");
        private readonly RunningServers servers;

        public GuardedHost(string provider)
        {
            // The database comes first because its location goes into the server options, and the
            // client comes last because it needs the server's address. Clock is already set, as
            // property initializers run before the constructor body. The start is waited for by
            // blocking, since a constructor cannot await.
            database = TestDatabase.Create(provider);
            servers = ServerHost.StartAsync(new ServerOptions
            {
                SettingsFiles = [HostFixture.ShippedSettings],
                DataFolder = provider == "sqlite" ? database.Location : dataFolder,
                Args = provider == "sqlite" ? [] : ["--PostgreSqlConnection", database.Location],
                Clock = Clock,
            }).GetAwaiter().GetResult();
            Client = new AccountClient(servers.Address);
        }

        public HandClock Clock { get; } = new(new DateTimeOffset(2026, 12, 27, 12, 0, 0, TimeSpan.Zero));

        public AccountClient Client { get; }

        public ServerStores Stores => servers.Services.GetRequiredService<ServerStores>();

        /// <summary>The account a device login makes, with its token.</summary>
        public (string Id, string Token) NewDevice(string device)
        {
            var reply = Client.Login(new JsonObject { ["userID"] = "", ["devicesymbol"] = device, ["pwd"] = "" });
            return (reply["userID"]!.GetValue<string>(), reply["token"]!.GetValue<string>());
        }

        /// <summary>Uploads an all-time entry as the game's rank client does; the reply's status.</summary>
        public int UploadRank(string? token, string openId, int score, string nickname) =>
            Client.Send(ServiceRoutes.Ranks + RankRoutes.UploadPath + HostFixture.Setting("RankAppKey"), token, new JsonObject
            {
                ["openid"] = openId,
                ["usertype"] = 4,
                ["conditionfields"] = new JsonObject { ["month"] = 0 },
                ["data"] = new JsonObject { ["nickname"] = nickname, ["ddzscore"] = score.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            }).Status;

        public (string Code, int? RetryAfter) SendSms(string phone) =>
            Answer(Client.Post("check/sendsms", null, new JsonObject { ["phone"] = phone, ["mark"] = 0 }));

        public (string Code, int? RetryAfter) CheckSms(string phone, string typed) =>
            Answer(Client.Post("check/checksms", null, new JsonObject { ["phone"] = phone, ["checkno"] = typed, ["mark"] = 0 }));

        /// <summary>The code the phone was last sent, as its outbox line reads.</summary>
        public string PendingCode(string phone) =>
            File.ReadLines(Path.Combine(OutboxFolder, SmsOutbox.FileName))
                .Last(line => line.Contains($" to {phone}: ", StringComparison.Ordinal))[^6..];

        public void Dispose()
        {
            // Client and server stop before their storage is removed, so nothing is still using
            // it. With sqlite the data folder may never have been made, hence the check.
            Client.Dispose();
            servers.Dispose();
            database.Dispose();
            if (Directory.Exists(dataFolder))
            {
                Directory.Delete(dataFolder, recursive: true);
            }
        }

        /// <summary>
        /// Must name the same folder as DataFolder in the constructor, or PendingCode would look
        /// for the outbox in the wrong place.
        /// </summary>
        private string OutboxFolder => database.Provider == "sqlite" ? database.Location : dataFolder;

        private static (string Code, int? RetryAfter) Answer(JsonObject reply) =>
            (reply["code"]!.GetValue<string>(), AccountsTools.RetryAfter(reply));
    }
}
