namespace DouDiZhu.App.Core;

/// <summary>Base of a plain object with one process-wide instance, made with its parameterless constructor on first read.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static T? instance;

    // Main thread only, so no locking.
    public static T Instance => instance ??= new T();
}
