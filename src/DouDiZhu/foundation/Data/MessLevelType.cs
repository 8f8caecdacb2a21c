namespace DouDiZhu.Foundation.Data;

/// <summary>A puzzle difficulty; the server counts them from 1 (this value + 1).</summary>
public enum MessLevelType
{
    Simple = 0,
    Difficult = 1,
    Experts = 2,
}
