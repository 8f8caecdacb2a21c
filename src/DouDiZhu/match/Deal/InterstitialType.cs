namespace DouDiZhu.Match.Deal;

/// <summary>Which interstitial the result screen shows under the new-player rules.</summary>
public enum InterstitialType
{
    None = 0,
    Ordinary = 1,
    Video = 2,
}
