using System.Text;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Cards;

/// <summary>
/// Debug traces of hands and plays. Off by default: the traces run inside the computer players' loops,
/// so nothing is formatted unless <see cref="Enabled"/> is switched on.
/// </summary>
public static class TestHand
{
    public static bool Enabled
    {
        get => DataCfg.ValuesOnThisFlow?.testHandEnabled == true;
        set => DataCfg.Values.testHandEnabled = value;
    }

    public static void ShowCard(string name, List<int> pokers)
    {
        if (!Enabled)
        {
            return;
        }
        var line = new StringBuilder(name);
        foreach (int id in pokers)
        {
            line.Append(id).Append(',');
        }
        Log(line.ToString());
    }

    public static void Log(string message)
    {
        if (Enabled)
        {
            EngineLog.Log(message);
        }
    }
}
