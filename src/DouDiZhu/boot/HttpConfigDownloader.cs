using DouDiZhu.Engine.Net;
using DouDiZhu.Foundation;
using DouDiZhu.Match.Deal;

namespace DouDiZhu.Boot;

/// <summary>The deal-rule downloads over the engine's HTTP service; without a configured server nothing is reachable.</summary>
public sealed class HttpConfigDownloader(Func<HttpService> http, bool hasServer) : IConfigDownloader
{
    public bool IsNetworkReachable => hasServer;

    public void Get(string url, TimeSpan timeout, Action<string> onText, Action<string> onError)
    {
        var request = http().Get(url, timeout);
        request.Completed += result =>
        {
            if (result.Succeeded)
            {
                onText(result.Body);
                return;
            }
            // A failed download is expected (no network, server down): a warning, never a crash.
            Debuger.LogWarning("Download failed: " + url + " " + result.Error);
            onError(result.Error ?? "");
        };
    }
}
