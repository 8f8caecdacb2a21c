/*
 * Loads the shipped settings together with a user file and checks how the two combine and which
 * values are refused. Write puts the user file in a temporary folder, and AppSettings.Load then
 * receives the shipped path first and the user path second. Members that a case leaves out are
 * compared with TestGame.Settings.
 */
using System.Text;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Tests.Foundation.Config;

public sealed class AppSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so cases never share a user file, and
    /// Dispose removes the folder after each one.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("settings-").FullName;

    private static string Shipped => Path.Combine(TestGame.RepoRoot, "assets", "config", AppSettings.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string json)
    {
        var path = Path.Combine(folder, AppSettings.FileName);
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void A_user_file_replaces_only_the_members_it_names()
    {
        var user = Write("""{ "AccountCipherKey": "ABCDEFGHIJKLMNOP" }""");

        var settings = AppSettings.Load(Shipped, user);

        Assert.Equal(Encoding.ASCII.GetBytes("ABCDEFGHIJKLMNOP"), settings.AccountCipherKey);
        Assert.Equal(TestGame.Settings.AssetBundleKey, settings.AssetBundleKey);
        Assert.Equal(TestGame.Settings.WechatName, settings.WechatName);
    }

    [Fact]
    public void A_missing_user_file_leaves_the_shipped_settings()
    {
        var settings = AppSettings.Load(Shipped, Path.Combine(folder, "absent.json"));

        Assert.Equal(TestGame.Settings.AccountCipherKey, settings.AccountCipherKey);
    }

    /// <summary>
    /// The bundle key cases have 5 and 17 characters, then 16 characters that are not ASCII, so the
    /// right character count alone is not enough. The IV case ends in g, which is not a hexadecimal
    /// digit.
    /// </summary>
    [Theory]
    [InlineData("AssetBundleKey", "short")]
    [InlineData("AssetBundleKey", "seventeen-chars!!")]
    [InlineData("AssetBundleKey", "密钥密钥密钥密钥密钥密钥密钥密钥")]
    [InlineData("PuzzleAnswerKey", "0123456789ABCDEF")]
    [InlineData("PuzzleAnswerIV", "0123456789abcdeg")]
    [InlineData("PuzzleSigningText", "twenty-two-characters!")]
    public void A_key_of_the_wrong_form_is_refused_without_showing_it(string name, string key)
    {
        var user = Write($$"""{ "{{name}}": "{{key}}" }""");

        var error = Assert.Throws<InvalidDataException>(() => AppSettings.Load(Shipped, user));

        // The message has to name the setting so the user can find it, but must leave out the
        // value, because error texts can end up in logs.
        Assert.Contains(name, error.Message);
        Assert.DoesNotContain(key, error.Message);
    }

    /// <summary>
    /// An empty address reads as null. Only the slash at the end is dropped, so a path such as
    /// /root stays.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("http://127.0.0.1:5080/", "http://127.0.0.1:5080")]
    [InlineData("https://servers.example/root", "https://servers.example/root")]
    public void The_server_address_is_optional_and_read_without_its_trailing_slash(string address, string? expected)
    {
        var user = Write($$"""{ "ServerAddress": "{{address}}" }""");

        Assert.Equal(expected, AppSettings.Load(Shipped, user).ServerAddress);
    }

    /// <summary>
    /// The first case has no scheme and the second has one other than http or https.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:5080")]
    [InlineData("ftp://127.0.0.1/")]
    public void A_server_address_that_is_not_http_is_refused_naming_the_file(string address)
    {
        var user = Write($$"""{ "ServerAddress": "{{address}}" }""");

        var error = Assert.Throws<InvalidDataException>(() => AppSettings.Load(Shipped, user));

        Assert.Contains("ServerAddress", error.Message);
        Assert.Contains(user, error.Message);
    }
}
