namespace DouDiZhu.Engine.Ui;

/// <summary>
/// An on/off switch. A click flips it (a toggle of a group that does not allow all off stays on); the
/// <see cref="Checkmark"/> graphic is shown while on; <see cref="OnValueChanged"/> hears each change.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public Graphic? Checkmark { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>The group in which at most one toggle is on; setting it registers this toggle there.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn)
            {
                group?.TurnOthersOff(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        if (isOn && group is { AllowSwitchOff: false })
        {
            return;
        }
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (Checkmark != null)
        {
            Checkmark.Enabled = value;
        }
        if (isOn == value)
        {
            return;
        }
        isOn = value;
        if (value)
        {
            group?.TurnOthersOff(this);
        }
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
