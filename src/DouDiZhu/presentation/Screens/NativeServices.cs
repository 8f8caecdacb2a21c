using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Presentation.Screens;

/// <summary>
/// The native services as screens and sound reach them, each through its interface, in the current game context. A
/// service puts itself here when it awakes; until then the entry is null and the callers do without, as they would on
/// a device lacking it.
/// </summary>
public static class NativeServices
{
    public static IScreenAds? Ads
    {
        get => GameContext.OnThisFlow?.Find<IScreenAds>();
        set => GameContext.Current.Set(value);
    }

    public static IScreenShare? Share
    {
        get => GameContext.OnThisFlow?.Find<IScreenShare>();
        set => GameContext.Current.Set(value);
    }

    public static IDeviceBattery? Battery
    {
        get => GameContext.OnThisFlow?.Find<IDeviceBattery>();
        set => GameContext.Current.Set(value);
    }

    public static IVibration? Vibration
    {
        get => GameContext.OnThisFlow?.Find<IVibration>();
        set => GameContext.Current.Set(value);
    }
}
