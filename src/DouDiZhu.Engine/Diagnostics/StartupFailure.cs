namespace DouDiZhu.Engine.Diagnostics;

/// <summary>
/// The game cannot start: <see cref="Exception.Message"/> names the file and says what to do, for the player to read
/// (no stack trace); <see cref="ExitCode"/> is what the program ends with.
/// </summary>
public sealed class StartupFailure : Exception
{
    public const int DataFolderUnusable = 3;
    public const int SettingsUnusable = 4;
    public const int FontsUnusable = 5;
    public const int CredentialKeyUnusable = 6;
    public const int GameFilesUnusable = 7;

    public StartupFailure(string message, int exitCode, Exception? cause = null)
        : base(message, cause) => ExitCode = exitCode;

    public int ExitCode { get; }
}
