namespace DouDiZhu.Foundation.Data;

/// <summary>The local resource list: which named hot-fix files the game reads and the digest of the copy it holds.</summary>
public sealed class QvResConfig
{
    public List<QvLocalResConfig> qvLocalResConfigs = [];
}

/// <summary>One named file: its extension, the MD5 text of the copy held and its path below the download folder.</summary>
public sealed class QvLocalResConfig
{
    public string name = "";
    public string resType = "";
    public string resMD5 = "";
    public string resUrl = "";
}
