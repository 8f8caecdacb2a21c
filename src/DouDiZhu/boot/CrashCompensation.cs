using DouDiZhu.App;
using DouDiZhu.App.Data;
using DouDiZhu.GameScreen.Effects;

namespace DouDiZhu.Boot;

/// <summary>
/// Pays the gold a crash set aside, once, when the main scene starts again (the soft restart, or the next start
/// after the crash dialog quit the game), and says so with the "received" toast. The compensated matches are given
/// up for good: a snapshot written after the crash would otherwise resume a match whose fee was already returned.
/// </summary>
public static class CrashCompensation
{
    public static void PayOut(GameData data, EffectManager effects)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(effects);
        var player = data.playerInfoData;
        var gold = player.RecoverGold;
        if (gold <= 0)
        {
            return;
        }
        // Cleared before the gold is added, so no path can pay it twice.
        player.RecoverGold = 0;
        player.AddGold(gold);
        data.recoverData.DeleteAllData();
        Debuger.Log($"崩溃补偿 {gold}");
        effects.ShowSmallHitEffect().ShowGongXiHuoDe();
    }
}
