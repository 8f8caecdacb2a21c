namespace DouDiZhu.Engine.Platform;

/// <summary>A browser that opens nothing and remembers what it was asked to open, the host's until a program installs the system's.</summary>
public sealed class RecordingWebBrowser : IWebBrowser
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string address)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        opened.Add(address);
        return true;
    }
}
