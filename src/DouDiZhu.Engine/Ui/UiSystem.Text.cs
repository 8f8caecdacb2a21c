namespace DouDiZhu.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>
    /// Hands this frame's typed characters to the focused input field, in order: '\b' deletes the last character,
    /// '\n' or '\r' submits; other control characters are ignored.
    /// </summary>
    public void ProcessTyped(ReadOnlySpan<char> typed)
    {
        for (var i = 0; i < typed.Length && FocusedInput != null; i++)
        {
            FocusedInput.Type(typed[i]);
        }
    }
}
