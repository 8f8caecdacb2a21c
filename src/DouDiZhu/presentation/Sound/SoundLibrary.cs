using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Audio;

namespace DouDiZhu.Presentation.Sound;

/// <summary>Registers every sound path the game plays with the asset store, each clip made once by <see cref="SoundSynth"/>.</summary>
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

    /// <summary>
    /// Registers the clips and starts making them on a worker, music first: a music loop takes tens of milliseconds
    /// to make, which on its first play would hold up a frame. A clip asked for before the worker reached it is made
    /// there and then, once. The task ends when every clip is made.
    /// </summary>
    public static Task Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var clips = new List<Lazy<SoundClip?>>();
        foreach (var path in AllPaths())
        {
            var clip = new Lazy<SoundClip?>(() => SoundSynth.ForPath(path), LazyThreadSafetyMode.ExecutionAndPublication);
            clips.Add(clip);
            store.RegisterSound(path, () => clip.Value);
        }
        return Task.Run(() =>
        {
            foreach (var clip in clips)
            {
                _ = clip.Value;
            }
        });
    }
}
