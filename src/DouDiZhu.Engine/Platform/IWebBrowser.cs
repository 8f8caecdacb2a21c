namespace DouDiZhu.Engine.Platform;

/// <summary>The system's browser (or the program the system names for an address): the desktop program installs the real one, the headless host records the addresses.</summary>
public interface IWebBrowser
{
    /// <summary>Opens <paramref name="address"/>, an absolute address; false when nothing could open it.</summary>
    bool Open(string address);
}
