namespace DouDiZhu.App.Data;

/// <summary>The stored state of the announcement sign.</summary>
public sealed class GongGaoData : DataBase
{
    public GongGaoData(GameServices services)
        : base(services)
    {
    }
}
