using DouDiZhu.App;
using System.Globalization;
using System.Text.Json;
using DouDiZhu.App.Config;
using DouDiZhu.App.Data;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.App.Core;
using DouDiZhu.Engine.Storage;

namespace DouDiZhu.Native;

/// <summary>
/// The remote-resource service as far as start-up and the crash handler need it: the level file (downloaded copy
/// when present, else the built-in one) and the error reports, which are written to a local file as JSON lines.
/// </summary>
public sealed class ServerDownlandSDK : Component, ILevelXmlSource
{
    public static ServerDownlandSDK? Instance => GameContext.OnThisFlow?.Find<ServerDownlandSDK>();

    /// <summary>The folder of downloaded files; null when there is none (tests).</summary>
    public string? DownloadFolder { get; set; }

    /// <summary>Where error reports go; null keeps them in the log only.</summary>
    public string? ErrorReportFile { get; set; }

    /// <summary>Reports written in this run.</summary>
    public int ReportsWritten { get; private set; }

    protected override void Awake() => GameContext.Current.Set(this);

    /// <summary>The text of the downloaded level file when it exists, else the built-in one.</summary>
    public string GetLevel_XML() => GetLevelXml() ?? ResourceLoading.BuiltInLevelXml();

    public string? GetLevelXml()
    {
        if (DownloadFolder == null)
        {
            return null;
        }
        var file = Path.Combine(DownloadFolder, DataCfg.res_level);
        try
        {
            return File.Exists(file) ? File.ReadAllText(file) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debuger.LogWarning("The downloaded level file could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>Writes the error report; nothing waits for it and its own failure is only a warning.</summary>
    public void StartUploadToQvBug(string errorTile, string errorInfo)
    {
        ReportsWritten++;
        if (ErrorReportFile == null)
        {
            return;
        }
        var report = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["time"] = GameServices.Current.Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            ["title"] = errorTile,
            ["info"] = errorInfo,
        });
        try
        {
            new RotatingLogFile(ErrorReportFile).Append(report);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debuger.LogWarning("The error report could not be written: " + e.Message);
        }
    }
}
