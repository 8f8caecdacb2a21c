using DouDiZhu.App.Config;
using DouDiZhu.App.Startup;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Native;

namespace DouDiZhu.Desktop;

/// <summary>Boots the game on a host for the desktop window: the shipped settings under the user's, the data in <c>dataFolder</c>.</summary>
public static class DesktopBoot
{
    public static void Start(GameHost host, RaylibWindow window, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(window);
        Directory.CreateDirectory(dataFolder);
        var shippedSettings = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
        var userSettings = Path.Combine(dataFolder, AppSettings.FileName);
        GameBoot.Start(host, new BootOptions
        {
            Settings = AppSettings.Load(shippedSettings, userSettings),
            StandIns = StandInSettings.Load(shippedSettings, userSettings),
            DataFolder = dataFolder,
        });
        window.Recipes = host.Assets.GetRecipe;
    }
}
