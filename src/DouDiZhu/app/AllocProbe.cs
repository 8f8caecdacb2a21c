/*
 * Sums bytes and calls per name until Print reports the averages and clears them.
 */
namespace DouDiZhu.App;
public static class AllocProbe
{
    public static readonly Dictionary<string, (long Bytes, long Calls)> Totals = new();
    /// <summary>
    /// An unseen name starts from (0, 0).
    /// </summary>
    public static void Add(string name, long bytes) { Totals.TryGetValue(name, out var t); Totals[name] = (t.Bytes + bytes, t.Calls + 1); }
    /// <summary>
    /// Largest byte total first; 300 bytes over 4 decisions print as 75.
    /// </summary>
    public static string Print(int decisions) { var sb = new System.Text.StringBuilder(); foreach (var (k, v) in Totals.OrderByDescending(e => e.Value.Bytes)) sb.AppendLine($"   {k,-28} {v.Bytes / (double)decisions,8:F0} B/decision  {v.Calls / (double)decisions,6:F2} calls"); Totals.Clear(); return sb.ToString(); }
}
