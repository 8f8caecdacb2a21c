namespace DouDiZhu.Match.Deal;

/// <summary>The daily configuration: the good hand per mode.</summary>
public class DailyBuff
{
    public List<AddHandPokerTypeBuff>? addHandPokerType;
}
