namespace DouDiZhu.Engine.Platform;

/// <summary>The system clipboard: the window backend installs the real one, the headless host keeps the text in memory.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard, replacing what was there.</summary>
    void SetText(string text);

    /// <summary>The clipboard's text; "" when it holds none.</summary>
    string GetText();
}
