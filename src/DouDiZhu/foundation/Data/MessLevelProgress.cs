namespace DouDiZhu.Foundation.Data;

/// <summary>The puzzle progress: one list of level records per difficulty, stored as one JSON object.</summary>
public sealed class MessLevelProgress
{
    public List<MessLevelInfo> simpleList = new();
    public List<MessLevelInfo> difficultList = new();
    public List<MessLevelInfo> expertsList = new();
}
