namespace DouDiZhu.Native.Downloads;

/// <summary>One share-code picture: where it is downloaded from, its name and where it is kept.</summary>
public sealed record ShareCodeInfo(string url, string fileName, string fullName);
