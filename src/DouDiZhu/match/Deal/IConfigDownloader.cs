namespace DouDiZhu.Match.Deal;

/// <summary>The HTTP side the deal-rule downloads need; the start-up wiring implements it over the engine's HTTP layer.</summary>
public interface IConfigDownloader
{
    bool IsNetworkReachable { get; }

    /// <summary>GETs <paramref name="url"/>; exactly one of the callbacks runs, on the main thread.</summary>
    void Get(string url, TimeSpan timeout, Action<string> onText, Action<string> onError);
}
