namespace DouDiZhu.Engine.Ui;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum InputContentType
{
    Standard,

    /// <summary>Digits, with a minus sign only in front.</summary>
    IntegerNumber,

    /// <summary>Any text, shown as asterisks.</summary>
    Password,
}
