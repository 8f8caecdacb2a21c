using DouDiZhu.Servers.Hosting;

namespace DouDiZhu.Servers;

/// <summary>
/// The stand-in servers on their own: settings from the shipped settings file beside the program (and "--settings
/// FILE" on top), data in "--data DIR" (default: the user's local application data, "DouDiZhu.Servers"), listening
/// on http://127.0.0.1:5080 unless "--urls" says otherwise.
/// </summary>
public static class Program
{
    public static Task Main(string[] args) =>
        ServerHost.Build(new ServerOptions
        {
            SettingsFiles = [Path.Combine(AppContext.BaseDirectory, "assets", "config", "settings.json"), .. Option(args, "--settings")],
            DataFolder = Option(args, "--data").FirstOrDefault()
                ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "DouDiZhu.Servers"),
            Urls = "http://127.0.0.1:5080",
            Args = args,
            StatusMessages = true,
            RankPlayers = true,
        }).RunAsync();

    private static IEnumerable<string> Option(string[] args, string name) =>
        args.Zip(args.Skip(1)).Where(pair => pair.First == name).Select(pair => pair.Second);
}
