namespace DouDiZhu.Foundation.Config;

/// <summary>The application's version text; the boot sets it in the game context from its options before anything reads it.</summary>
public static class ApplicationInfo
{
    public const string DefaultVersion = TunableValues.DefaultVersion;

    public static string version { get => DataCfg.Values.version; set => DataCfg.Values.version = value; }
}
