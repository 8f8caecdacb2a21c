/*
 * Defines the console's recorded line; ColourOf uses the stored TextColor for Log only, and the
 * other types have fixed colours.
 */
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Diagnostics;

public sealed partial class DebugConsole
{
    public enum MessageType
    {
        Log = 0,
        Error = 1,
        Warning = 2,
        Asserts = 3,
        Exception = 4,
        Command = 5,
    }

    /// <summary>One recorded line of the console.</summary>
    public readonly record struct Message(string MessageText, MessageType MessageType, Color TextColor);
}
