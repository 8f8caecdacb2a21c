namespace DouDiZhu.Engine.Storage;

/// <summary>Why a store file could not be written, sorted so the game can tell the player in plain words.</summary>
public sealed record StoreWriteFailure(StoreWriteFailureReason Reason, string Detail)
{
    // ENOSPC on Linux and macOS; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static readonly int[] DiskFullCodes = [28, 0x70, 0x27];

    public static StoreWriteFailure From(Exception exception, string path)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var reason = exception switch
        {
            UnauthorizedAccessException when Directory.Exists(path) => StoreWriteFailureReason.PathIsFolder,
            UnauthorizedAccessException => StoreWriteFailureReason.NoPermission,
            IOException when Directory.Exists(path) => StoreWriteFailureReason.PathIsFolder,
            IOException io when DiskFullCodes.Contains(io.HResult & 0xFFFF) => StoreWriteFailureReason.DiskFull,
            _ => StoreWriteFailureReason.Other,
        };
        return new StoreWriteFailure(reason, exception.Message);
    }
}

public enum StoreWriteFailureReason
{
    Other,
    DiskFull,
    NoPermission,
    PathIsFolder,
}
