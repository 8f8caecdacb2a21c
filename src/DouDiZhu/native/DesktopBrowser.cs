using System.Diagnostics;
using DouDiZhu.Engine.Platform;
using DouDiZhu.Foundation;

namespace DouDiZhu.Native;

/// <summary>Opens addresses with the program the system names for them (the browser for a web page).</summary>
public sealed class DesktopBrowser : IWebBrowser
{
    public bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.IsFile || uri.IsUnc)
        {
            Debuger.LogWarning("Not an address to open: " + address);
            return false;
        }
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        // The address goes as one argument, never through a shell.
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debuger.LogWarning($"The address could not be opened ({e.Message}).");
            return false;
        }
    }
}
