namespace DouDiZhu.Engine.Ui;

/// <summary>
/// A one-line text entry. A click gives it focus; while focused it takes typed characters from the host's input
/// (no composition window: each character arrives complete), backspace deletes, enter submits and ends the edit.
/// Pressing elsewhere also ends the edit. <see cref="TextComponent"/> shows the text (asterisks for a password) and
/// <see cref="Placeholder"/> is shown while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string text = "";

    public Text? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; }

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Heard when focus is lost, by enter or by pressing elsewhere, with the final text.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Heard when enter is pressed, after <see cref="OnEndEdit"/>.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    public bool IsFocused => Host?.Ui.FocusedInput == this;

    public string Text
    {
        get => text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Gives this field the focus, as a click does.</summary>
    public void ActivateInputField()
    {
        if (IsInteractable())
        {
            RunningHost.Ui.Focus(this);
        }
    }

    /// <summary>Ends the edit if this field has the focus.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused)
        {
            RunningHost.Ui.Focus(null);
        }
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => ActivateInputField();

    protected internal override void Start() => Refresh();

    protected internal override void OnDisable() => DeactivateInputField();

    internal void LoseFocus() => OnEndEdit.Invoke(text);

    internal void Type(char c)
    {
        switch (c)
        {
            case '\b':
                if (text.Length > 0)
                {
                    var cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) ? 2 : 1;
                    Text = text[..^cut];
                }
                break;
            case '\n' or '\r':
                var submitted = text;
                DeactivateInputField();
                OnSubmit.Invoke(submitted);
                break;
            default:
                if (Accepts(c))
                {
                    Text = text + c;
                }
                break;
        }
    }

    private bool Accepts(char c)
    {
        if (char.IsControl(c) || (CharacterLimit > 0 && text.Length >= CharacterLimit))
        {
            return false;
        }
        return ContentType != InputContentType.IntegerNumber || char.IsAsciiDigit(c) || (c == '-' && text.Length == 0);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }
        if (value == text)
        {
            return;
        }
        text = value;
        Refresh();
        if (notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private void Refresh()
    {
        if (TextComponent != null)
        {
            TextComponent.Value = ContentType == InputContentType.Password ? new string('*', text.Length) : text;
        }
        if (Placeholder != null)
        {
            Placeholder.Enabled = text.Length == 0;
        }
    }
}
