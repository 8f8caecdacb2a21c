using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The remote parameters: one plain GET answers every stored name with its text as one JSON object. On start the
/// shipped values go into the store where it lacks them, so a fresh service answers the game's built-in defaults and
/// a value changed in the store is what the next game start reads.
/// </summary>
public static class ParameterRoutes
{
    public const string Path = "/api/params";

    /// <summary>The shipped values, beside the game's settings file.</summary>
    public static readonly string SeedFile = System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "config", "parameters.json");

    /// <summary>The one parameter whose shipped value is a setting of the game: the official account's name.</summary>
    public const string WechatNameKey = "wechatName";

    public static void Map(RouteGroupBuilder group) => group.MapGet(Path, (ServerStores stores) => Results.Json(stores.Parameters.All()));

    /// <summary>Stores every shipped value the store lacks; the account's name comes from the setting "WechatName" when it is set.</summary>
    public static void Seed(IParameterStore store, IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(configuration);
        var shipped = ShippedFileException.Read(SeedFile, static file =>
            System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))
            ?? throw new InvalidDataException($"{file}: the parameters are not one JSON object of texts."));
        if (configuration["WechatName"] is { } wechatName)
        {
            shipped[WechatNameKey] = wechatName;
        }
        var stored = store.All();
        store.Save(shipped.Where(pair => !stored.ContainsKey(pair.Key)));
    }
}
