namespace DouDiZhu.App.Config;

/// <summary>The application's version text; the boot sets it from its options before anything reads it.</summary>
public static class ApplicationInfo
{
    public const string DefaultVersion = "2.0.0";

    public static string version { get; set; } = DefaultVersion;
}
