/*
 * Turns the protected lifecycle calls of a component into text entries such as "a.Awake", which
 * tests compare as a list. Two optional callbacks let a test act from inside Update and OnDisable.
 */
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Tests.Scenes;

/// <summary>A component that writes every lifecycle call it receives, prefixed with its label, into a shared journal.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Gives the recorder a new list of its own, so its entries reach no other recorder's journal.
    /// </summary>
    public Recorder()
        : this("c", [])
    {
    }

    public Recorder(string label, List<string> journal)
    {
        Label = label;
        Journal = journal;
    }

    public string Label { get; }

    /// <summary>
    /// Held by reference: recorders given the same list interleave their entries in call order.
    /// </summary>
    public List<string> Journal { get; }

    public Action? OnUpdate { get; set; }

    public Action? OnDisabled { get; set; }

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void Update()
    {
        // Noted before the callback, so the entry stays even if the callback throws.
        Note("Update");
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable()
    {
        Note("OnDisable");
        OnDisabled?.Invoke();
    }

    protected override void OnDestroy() => Note("OnDestroy");

    protected override void OnApplicationPause(bool paused) => Note($"Pause({paused})");

    protected override void OnApplicationFocus(bool focused) => Note($"Focus({focused})");

    protected override void OnApplicationQuit() => Note("Quit");

    private void Note(string call) => Journal.Add($"{Label}.{call}");
}
