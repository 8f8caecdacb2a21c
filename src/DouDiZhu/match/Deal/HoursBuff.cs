namespace DouDiZhu.Match.Deal;

/// <summary>The rules for the first hours after installation.</summary>
public class HoursBuff
{
    /// <summary>Hours since installation during which these rules apply.</summary>
    public int buffGameTime;

    /// <summary>Factor by which the ad service multiplies its ad intervals.</summary>
    public int adIntervalBei;

    public bool isShowHomeInterstitial;
    public bool isShowPopUpInterstitial;
    public bool isShowResultVideoInterstitial;
}
