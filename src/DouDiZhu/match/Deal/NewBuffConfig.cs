/*
 * Groups the two rule sets that BuffConfigReader requires to be present.
 */
namespace DouDiZhu.Match.Deal;

/// <summary>The new-player configuration.</summary>
public class NewBuffConfig
{
    public NewHandBuff? newHandBuff;
    public HoursBuff? hoursBuff;
}
