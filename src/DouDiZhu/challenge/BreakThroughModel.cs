using System.Text.Json;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Challenge;

/// <summary>Reads the run's progress: the stored text, else the built-in default.</summary>
public static class BreakThroughModel
{
    /// <summary>The built-in default: stage 1, the start score, the free first sign-up open.</summary>
    public const string BTJson = "{\"Score\":15,\"Level\":0,\"IsSign\":false,\"IsFail\":false,\"IsFirst\":true}";

    public static BreakThroughItem ByNameGetJsonData(BreakThroughData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (string.IsNullOrEmpty(data.BTData))
        {
            Debuger.Log("用了json");
            return BuiltIn();
        }
        Debuger.Log("用了player数据");
        var item = data.ReadProgress(BuiltIn);
        // A stage outside the run cannot be continued; the run starts over.
        return item.Level is >= 0 and < BreakThrough.Stages ? item : BuiltIn();
    }

    private static BreakThroughItem BuiltIn() => JsonSerializer.Deserialize<BreakThroughItem>(BTJson)!;
}
