namespace DouDiZhu.Servers.Stores;

/// <summary>The words the nickname filter hides.</summary>
public interface IWordFilterStore
{
    /// <summary>Every word, in ordinal order.</summary>
    IReadOnlyList<string> Words();

    /// <summary>Adds the words that are not there yet, all in one transaction.</summary>
    void Add(IEnumerable<string> words);
}
