namespace DouDiZhu.Engine.Ui;

/// <summary>A list of listeners called in the order added; a listener may add or remove listeners while it runs.</summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> listeners = new();

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.Current)
        {
            listener();
        }
    }
}
