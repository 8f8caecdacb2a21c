namespace DouDiZhu.Foundation.Core;

/// <summary>
/// Base of a plain object with one instance per game context, made with its parameterless constructor on first read
/// in that context.
/// </summary>
public abstract class Singleton<T>
    where T : class, new()
{
    public static T Instance => GameContext.Current.GetOrAdd(static () => new T());
}
