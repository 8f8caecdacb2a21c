namespace DouDiZhu.App.Screens;

/// <summary>
/// The native services as screens and sound reach them, each through its interface. A service puts itself here when
/// it awakes; until then the entry is null and the callers do without, as they would on a device lacking it.
/// </summary>
public static class NativeServices
{
    public static IScreenAds? Ads { get; set; }

    public static IScreenShare? Share { get; set; }

    public static IVibration? Vibration { get; set; }
}
