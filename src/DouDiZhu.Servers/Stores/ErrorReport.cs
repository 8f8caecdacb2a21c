namespace DouDiZhu.Servers.Stores;

/// <summary>One report received by the error-log collector, without its access key.</summary>
public sealed record ErrorReport(DateTimeOffset ReceivedAt, string Version, string Idfa, int Type, string LogsData);
