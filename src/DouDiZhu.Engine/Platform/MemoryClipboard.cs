namespace DouDiZhu.Engine.Platform;

/// <summary>A clipboard that lives in memory only, the host's until a backend installs the system's.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string text = "";

    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        this.text = text;
    }

    public string GetText() => text;
}
