namespace DouDiZhu.Servers.Stores;

/// <summary>A file of the file server with the MD5 text (32 lower-case hexadecimal digits) the resource lists carry.</summary>
public sealed record StoredFile(string Path, byte[] Content, string Md5);
