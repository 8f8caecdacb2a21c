/*
 * Passes text to and from raylib's clipboard, keeping no copy.
 */
using DouDiZhu.Engine.Platform;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>The window's clipboard.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Rl.SetClipboardText(text);
    }

    /// <summary>
    /// Null from raylib becomes "", so callers never get null.
    /// </summary>
    public string GetText() => Rl.GetClipboardText_() ?? "";
}
