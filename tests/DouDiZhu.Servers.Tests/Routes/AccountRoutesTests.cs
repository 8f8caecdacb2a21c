/*
 * Exercises login, binding, cloud copy and head picture requests against one host shared by the
 * class. Most tests log in with an empty user id and a device symbol to get an account and its
 * token, then use that token for the guarded requests. Replies carry a code as text: "0" for
 * success, "1" for a refusal and "2" for a token the service does not know. Some tests also look
 * into the account store directly for what a reply does not show. Accounts stay in the shared host
 * between tests, so a reused device symbol may meet an account made earlier.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Servers.Accounts;
using DouDiZhu.Servers.Protocol;
using DouDiZhu.Servers.Ranks;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Servers.Tests.Hosting;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Servers.Tests.Routes;

/// <summary>The account service's own rules: who a login lets in, what the token guards, what the copy and the head picture take.</summary>
public sealed class AccountRoutesTests(HostFixture fixture) : IClassFixture<HostFixture>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own client and
    /// disposes it, while the fixture's host lives on.
    /// </summary>
    private readonly AccountClient accountClient = new(fixture.Servers.Address);

    public void Dispose() => accountClient.Dispose();

    private IAccountStore Accounts => fixture.Servers.Services.GetRequiredService<ServerStores>().Accounts;

    [Fact]
    public void A_password_less_account_answers_only_the_device_that_holds_it()
    {
        var made = Login(new JsonObject { ["userID"] = "", ["devicesymbol"] = "device-a", ["pwd"] = "" });
        var id = made["userID"]!.GetValue<string>();

        // The same device with no user id gets its existing account back instead of a second one.
        Assert.Equal(id, Login(new JsonObject { ["userID"] = "", ["devicesymbol"] = "device-a", ["pwd"] = "" })["userID"]!.GetValue<string>());
        Assert.Equal(id, Login(new JsonObject { ["userID"] = id, ["devicesymbol"] = "device-a", ["pwd"] = "" })["userID"]!.GetValue<string>());
        Assert.Equal("1", Login(new JsonObject { ["userID"] = id, ["devicesymbol"] = "device-b", ["pwd"] = "" })["code"]!.GetValue<string>());
        // An id the service has not met is not refused: the login is answered under that very id.
        Assert.Equal("55554444", Login(new JsonObject { ["userID"] = "55554444", ["devicesymbol"] = "device-c", ["pwd"] = "" })["userID"]!.GetValue<string>());
        Assert.Empty(made["userdetailinfo"]!.AsObject());
    }

    [Fact]
    public void A_stand_in_player_of_the_rankings_cannot_be_logged_into()
    {
        RankSeed.Apply(fixture.Servers.Services.GetRequiredService<ServerStores>(), fixture.Servers.Address, DateTimeOffset.Now);
        var id = RankSeed.IdPrefix + "01";
        Assert.NotNull(Accounts.FindHeadPicture(id));

        // The empty symbol covers the case where an account holding no device could be matched by
        // a login that names none.
        foreach (var device in new[] { "", "device-s" })
        {
            Assert.Equal("1", Login(new JsonObject { ["userID"] = id, ["devicesymbol"] = device, ["pwd"] = "" })["code"]!.GetValue<string>());
        }
    }

    [Fact]
    public void An_account_with_a_password_takes_only_that_password()
    {
        var token = Login(new JsonObject { ["userID"] = "", ["devicesymbol"] = "device-p", ["pwd"] = "" })["token"]!.GetValue<string>();
        // Binding type 2 gives the account a login name and, as it has no password yet, its first
        // password.
        Assert.Equal("0", Post("userBind", token, new JsonObject { ["bindtype"] = 2, ["account"] = "owner_1", ["pwd"] = "right-one" })["code"]!.GetValue<string>());

        // Once a password is set, even the device that made the account no longer gets in without
        // it.
        Assert.Equal("1", Login(new JsonObject { ["userID"] = "owner_1", ["devicesymbol"] = "device-p", ["pwd"] = "" })["code"]!.GetValue<string>());
        Assert.Equal("1", Login(new JsonObject { ["userID"] = "owner_1", ["devicesymbol"] = "device-q", ["pwd"] = "wrong" })["code"]!.GetValue<string>());
        Assert.Equal("1", Login(new JsonObject { ["userID"] = "nobody_1", ["devicesymbol"] = "device-q", ["pwd"] = "right-one" })["code"]!.GetValue<string>());
        var other = Login(new JsonObject { ["userID"] = "owner_1", ["devicesymbol"] = "device-q", ["pwd"] = "right-one" });
        Assert.Equal("owner_1", other["userdetailinfo"]!["account"]!.GetValue<string>());
        // The stored value starts with the name of a hash scheme, so the password is not kept as
        // typed.
        Assert.StartsWith("pbkdf2-sha256$", Accounts.FindByLogin("owner_1")!.PasswordHash, StringComparison.Ordinal);
    }

    [Fact]
    public void A_password_changes_only_with_the_current_one_and_a_reset_only_for_a_checked_phone()
    {
        var token = Login(new JsonObject { ["userID"] = "", ["devicesymbol"] = "device-r", ["pwd"] = "" })["token"]!.GetValue<string>();
        string Bind(JsonObject body) => Post("userBind", token, body)["code"]!.GetValue<string>();

        // A password-less account sets its first password with its token alone.
        Assert.Equal("0", Bind(new JsonObject { ["bindtype"] = 4, ["pwd"] = "first-one", [AccountRoutes.CurrentPasswordMember] = "" }));
        (string Case, JsonObject Body)[] refused =
        [
            ("wrong current password", new JsonObject { ["bindtype"] = 4, ["pwd"] = "taken-over", [AccountRoutes.CurrentPasswordMember] = "guess" }),
            ("reset without a checked phone", new JsonObject { ["bindtype"] = 4, ["phone"] = "13600003333", ["pwd"] = "taken-over" }),
            ("reset without a phone", new JsonObject { ["bindtype"] = 4, ["pwd"] = "taken-over" }),
            ("account name with another password", new JsonObject { ["bindtype"] = 2, ["account"] = "renamed_1", ["pwd"] = "taken-over" }),
        ];
        // An accepted row would make "taken-over" the password or rename the account, so the steps
        // after the loop depend on all four being refused.
        foreach (var (name, body) in refused)
        {
            Assert.True(Bind(body) == "1", name);
        }
        // The rename passes with "first-one", which also shows that the refused attempts left the
        // password as it was.
        Assert.Equal("0", Bind(new JsonObject { ["bindtype"] = 2, ["account"] = "renamed_1", ["pwd"] = "first-one" }));
        Assert.Equal("0", Bind(new JsonObject { ["bindtype"] = 4, ["pwd"] = "second-one", [AccountRoutes.CurrentPasswordMember] = "first-one" }));

        Assert.Equal("1", Login(new JsonObject { ["userID"] = "renamed_1", ["devicesymbol"] = "device-s", ["pwd"] = "taken-over" })["code"]!.GetValue<string>());
        Assert.Equal("0", Login(new JsonObject { ["userID"] = "renamed_1", ["devicesymbol"] = "device-s", ["pwd"] = "second-one" })["code"]!.GetValue<string>());
    }

    [Fact]
    public void The_token_guards_the_cloud_copy_which_keeps_no_password_and_refuses_incomplete_player_data()
    {
        var token = Login(new JsonObject { ["userID"] = "", ["devicesymbol"] = "device-c", ["pwd"] = "" })["token"]!.GetValue<string>();
        var player = new JsonObject { ["PlayerIntegral"] = 1, ["PlayerWinNum"] = 2, ["PlayerMaxRowWinNum"] = 0, ["PlayerRowWinNum"] = 0,
            ["PlayerFailedNum"] = 0, ["PlayerMaxLevel"] = 1, ["PlayerGold"] = 30, ["PassWorld"] = "leaked?" };

        // The token is unknown, so the answer is "2" although the data is complete; the next
        // request has a good token but lacks most members and gets "1". Sending a clone leaves
        // player untouched for the upload that must succeed.
        Assert.Equal("2", Post("uploadLocalGameInfo", "not-a-token", player.DeepClone().AsObject())["code"]!.GetValue<string>());
        Assert.Equal("1", Post("uploadLocalGameInfo", token, new JsonObject { ["PlayerGold"] = 30 })["code"]!.GetValue<string>());
        Assert.Equal("0", Post("uploadLocalGameInfo", token, player)["code"]!.GetValue<string>());
        var copy = Post("getUploadLocalInfo", token, new JsonObject())["info"]!;

        Assert.Equal(30, copy["PlayerGold"]!.GetValue<int>());
        // The password member comes back as an empty string, not left out, although the upload had
        // text in it.
        Assert.Equal("", copy["PassWorld"]!.GetValue<string>());
        // A member that was not uploaded is not made up in the copy.
        Assert.Null(copy["shopInfo"]);
    }

    [Fact]
    public async Task A_head_picture_must_be_a_picture_of_the_logged_in_account()
    {
        var login = Login(new JsonObject { ["userID"] = "", ["devicesymbol"] = "device-h", ["pwd"] = "" });
        var (token, id) = (login["token"]!.GetValue<string>(), login["userID"]!.GetValue<string>());
        // These eleven bytes are no complete image, yet the last upload is accepted, so the
        // service does not ask for a picture it can decode.
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3];

        // Head labels whatever it sends as image/png, so this refusal must come from the bytes and
        // not from the declared type.
        Assert.Equal("1", Head(token, id, Encoding.UTF8.GetBytes("<script>"))["code"]!.GetValue<string>());
        // Token and picture are good here; only the user id belongs to someone other than the
        // token's account.
        Assert.Equal("1", Head(token, "12345678", png)["code"]!.GetValue<string>());
        Assert.Equal("2", Head("nope", id, png)["code"]!.GetValue<string>());
        var address = Head(token, id, png)["headurl"]!.GetValue<string>();

        // The address in the reply can be fetched as it stands and gives back exactly the bytes
        // uploaded.
        Assert.Equal(png, await accountClient.Http.GetByteArrayAsync(address));
    }

    private JsonObject Login(JsonObject body) => accountClient.Login(body);

    private JsonObject Post(string path, string token, JsonObject body) => accountClient.Post(path, token, body);

    /// <summary>
    /// Builds the multipart form by hand, with the picture as "file" and the account as "userID",
    /// because the other helpers send JSON bodies. The reply is read to its end before the using
    /// declarations dispose of it.
    /// </summary>
    private JsonObject Head(string token, string userId, byte[] picture)
    {
        using var form = new MultipartFormDataContent();
        var file = new ByteArrayContent(picture);
        file.Headers.ContentType = new MediaTypeHeaderValue("image/png");
        form.Add(file, "file", "head.png");
        form.Add(new StringContent(userId), "userID");
        using var request = new HttpRequestMessage(HttpMethod.Post, fixture.Servers.Address + ServiceRoutes.Accounts + AccountRoutes.AppPath + "uploadUserHead")
        {
            Content = form,
        };
        request.Headers.Add(AccountRoutes.TokenHeader, token);
        using var response = accountClient.Http.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return JsonNode.Parse(reader.ReadToEnd())!.AsObject();
    }
}
