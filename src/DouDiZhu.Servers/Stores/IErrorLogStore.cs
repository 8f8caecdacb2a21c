namespace DouDiZhu.Servers.Stores;

/// <summary>The error-log collector's reports.</summary>
public interface IErrorLogStore
{
    void Add(ErrorReport report);

    /// <summary>The last <paramref name="count"/> reports, newest first.</summary>
    IReadOnlyList<ErrorReport> Latest(int count);
}
