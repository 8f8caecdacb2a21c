namespace DouDiZhu.Foundation.Data;

/// <summary>A server's file list (the hot-fix list, or the asset-bundle list converted) and the local asset-bundle list.</summary>
public sealed class MyConfigRes
{
    public List<ConfigResServer> ConfigRes = [];
    public string AppVersion = "";
}

/// <summary>
/// One entry of a server list: the hot-fix list's <see cref="resUrl"/> is a path below the file server's folder, the
/// asset-bundle list's a whole address. <see cref="resSHA256"/> is empty where the list carries no SHA-256.
/// </summary>
public sealed class ConfigResServer
{
    public string name = "";
    public string resType = "";
    public string resMD5 = "";
    public string resUrl = "";
    public string resSHA256 = "";
}
