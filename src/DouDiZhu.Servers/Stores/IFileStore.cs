namespace DouDiZhu.Servers.Stores;

/// <summary>The file server's files (configuration, resource lists, pictures, bundles) by path below its root.</summary>
public interface IFileStore
{
    StoredFile? Find(string path);

    /// <summary>Adds or replaces the file; its MD5 is computed here, so a list's digest always matches the bytes served.</summary>
    void Save(string path, byte[] content);
}
