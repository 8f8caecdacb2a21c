namespace DouDiZhu.Engine.Ui;

/// <summary>A list of listeners taking a value, called in the order added; safe to change while it runs.</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> listeners = new();

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.Current)
        {
            listener(value);
        }
    }
}
