using DouDiZhu.Engine.Assets;

namespace DouDiZhu.App.Sound;

/// <summary>Registers every sound path the game plays with the asset store, each made by <see cref="SoundSynth"/> on its first load.</summary>
public static class SoundLibrary
{
    // The highest face a voice names (17, the big joker) and the numbers each numbered line takes.
    private const int MaxFace = 17;

    /// <summary>Every sound path the game names, male and female voices included.</summary>
    public static IEnumerable<string> AllPaths()
    {
        string[] fixedPaths =
        [
            FilePath.BGM1, FilePath.BGM2, FilePath.BGMQuick, FilePath.soundGetAward, FilePath.soundMessStart, FilePath.effectShunSound,
            FilePath.breakThroughOverSound, FilePath.breakThroughOverGoldSound, FilePath.cardDeal, FilePath.cardNoShuffleDeal,
            FilePath.cardArrange, FilePath.cardLZChanged, FilePath.cardClick, FilePath.coinCost, FilePath.strengthCost,
            FilePath.winSound, FilePath.failSound, FilePath.levelUpSound, FilePath.levelUp, FilePath.cardDask,
            FilePath.effectRocketSound, FilePath.effectRocketBoomSound, FilePath.effectPlaneSound, FilePath.effectBombSound,
        ];
        string[] voices =
        [
            FilePath.noCallDZ, FilePath.callOne, FilePath.callTwo, FilePath.callThree, FilePath.callNoBeDoubled,
            FilePath.callBeDoubled, FilePath.cardRocket, FilePath.cardShunZi, FilePath.cardPlane, FilePath.cardLianDui, FilePath.cardBomb,
        ];
        var numbered = new List<string>();
        for (var face = 3; face <= MaxFace; face++)
        {
            numbered.Add(FilePath.GetDanPai(face));
            numbered.Add(FilePath.GetDuiPai(face));
        }
        for (var n = 0; n <= 3; n++)
        {
            numbered.Add(FilePath.GetPass(n));
            numbered.Add(FilePath.GetDaNi(n));
            numbered.Add(FilePath.GetSanDaiYi(n));
            numbered.Add(FilePath.GetSiDaiEr(n));
            numbered.Add(FilePath.GetLast(n));
        }
        foreach (var path in fixedPaths)
        {
            yield return path;
        }
        foreach (var male in voices.Concat(numbered))
        {
            yield return male;
            yield return male.Replace("_M", "_W", StringComparison.Ordinal);
        }
    }

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        foreach (var path in AllPaths())
        {
            store.RegisterSound(path, () => SoundSynth.ForPath(path));
        }
    }
}
