namespace DouDiZhu.Foundation.Data;

/// <summary>Where a downloaded level file comes from (the remote-resource service).</summary>
public interface ILevelXmlSource
{
    /// <summary>The text of the downloaded level file, or null when none is on the device.</summary>
    string? GetLevelXml();
}
