using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Foundation.Layout;

/// <summary>
/// Runs its callback at start and on every later enabling. The first enabling of a new object comes before its
/// start and is skipped, so a screen refreshes once when first shown and once each time it is shown again.
/// </summary>
public sealed class EnableAfterStart : Component
{
    public Action? enableEvent;
    public bool isAfterStart;

    protected override void Start()
    {
        isAfterStart = true;
        enableEvent?.Invoke();
    }

    protected override void OnEnable()
    {
        if (isAfterStart)
        {
            enableEvent?.Invoke();
        }
    }
}
