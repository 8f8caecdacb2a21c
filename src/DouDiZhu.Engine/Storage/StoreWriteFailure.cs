namespace DouDiZhu.Engine.Storage;

/// <summary>Why a store file could not be written, sorted so the game can tell the player in plain words.</summary>
public sealed record StoreWriteFailure(StoreWriteFailureReason Reason, string Detail)
{
    // ENOSPC on Linux and macOS; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static readonly int[] DiskFullCodes = [28, 0x70, 0x27];

    // EROFS (a read-only file system) on Linux and macOS; ERROR_WRITE_PROTECT on Windows.
    private static readonly int[] ReadOnlyCodes = [30, 0x13];

    public static StoreWriteFailure From(Exception exception, string path)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var reason = exception switch
        {
            UnauthorizedAccessException when Directory.Exists(path) => StoreWriteFailureReason.PathIsFolder,
            UnauthorizedAccessException => StoreWriteFailureReason.NoPermission,
            IOException when Directory.Exists(path) => StoreWriteFailureReason.PathIsFolder,
            IOException io when DiskFullCodes.Contains(io.HResult & 0xFFFF) => StoreWriteFailureReason.DiskFull,
            IOException io when ReadOnlyCodes.Contains(io.HResult & 0xFFFF) => StoreWriteFailureReason.NoPermission,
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
