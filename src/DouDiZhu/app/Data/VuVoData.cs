namespace DouDiZhu.App.Data;

/// <summary>The stored state of the blessing cards and their features; it reads levels from the level table.</summary>
public sealed class VuVoData : DataBase
{
    public ResourceLoading? resourceLoad;

    public VuVoData(GameServices services)
        : base(services)
    {
    }
}
