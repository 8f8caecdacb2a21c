namespace DouDiZhu.Engine.Ui;

/// <summary>
/// Listeners in the order added, stored as an array that is replaced on change, so a call in progress walks a
/// stable copy and adding or removing during it allocates only then.
/// </summary>
internal sealed class ListenerList<TDelegate>
    where TDelegate : Delegate
{
    public TDelegate[] Current { get; private set; } = [];

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Current = [.. Current, listener];
    }

    public void Remove(TDelegate listener)
    {
        var i = Array.IndexOf(Current, listener);
        if (i >= 0)
        {
            Current = [.. Current[..i], .. Current[(i + 1)..]];
        }
    }

    public void Clear() => Current = [];
}
