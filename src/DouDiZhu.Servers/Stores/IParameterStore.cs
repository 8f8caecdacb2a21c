namespace DouDiZhu.Servers.Stores;

/// <summary>The remote parameters: named texts that tune the game without a new release.</summary>
public interface IParameterStore
{
    IReadOnlyDictionary<string, string> All();

    /// <summary>Sets each named value, all in one transaction.</summary>
    void Save(IEnumerable<KeyValuePair<string, string>> values);
}
