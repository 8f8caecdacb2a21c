/*
 * Turns game events into sounds: each method picks a path from FilePath, gives voice lines the
 * seat's voice through SoundPathBySex, and hands the result to a player method. A played hand goes
 * through PlayOutCards or PlayPlayCards, which tap the table and then choose one spoken line by
 * card type. Win, loss and level-up sounds run as a Jingle task instead, which mutes the music,
 * plays on the shared Effects source and brings the music back afterwards.
 */
using System.Collections;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Tasks;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Presentation.Sound;

public sealed partial class SoundManager
{
    public void PlayLZChanged() => PlayAudioClip(FilePath.cardLZChanged);

    public void PlayDealSound() => PlayAudioClip(FilePath.cardDeal);

    public void PlayNoShuffleDealSound() => PlayAudioClip(FilePath.cardNoShuffleDeal);

    public void PlayDealFinish() => PlayAudioClip(FilePath.cardArrange);

    public void PlayCoinSound() => PlayAudioClip(FilePath.coinCost);

    /// <summary>Bid 0 (no bid) or 1 to 3, in the seat's voice; any other number plays nothing.</summary>
    public void PlayGrade(HeadSex headSex, int num)
    {
        // The null arm is what keeps an unknown bid silent, because the check below skips
        // playback.
        var path = num switch
        {
            0 => FilePath.noCallDZ,
            1 => FilePath.callOne,
            2 => FilePath.callTwo,
            3 => FilePath.callThree,
            _ => null,
        };
        if (path != null)
        {
            PlayAudioClip(SoundPathBySex(headSex, path));
        }
    }

    public void PlayClickSound() => PlayAudioClipInScene(FilePath.cardClick, 1f);

    public void PlayDask() => PlayAudioClipInScene(FilePath.cardDask, 1f);

    /// <summary>
    /// Picks one of the pass lines at random. SoundLibrary registers them as 0 to 3, so widening
    /// the draw needs more registered lines as well.
    /// </summary>
    public void PlayPass(HeadSex headSex) => PlayAudioClipInScene(SoundPathBySex(headSex, FilePath.GetPass(RunningHost.Random.Range(0, 4))), 0.5f);

    /// <summary>
    /// The number goes into the path unchecked, so callers should keep to the registered 0 to 3.
    /// </summary>
    public void PlayAtLastPokerNum(HeadSex headSex, int num) => PlayAudioClipInScene(SoundPathBySex(headSex, FilePath.GetLast(num)), 1f);

    public void PlayNoBeDoubledSound(HeadSex headSex) => PlayAudioClipInScene(SoundPathBySex(headSex, FilePath.callNoBeDoubled), 0.5f);

    public void PlayBeDoubledSound(HeadSex headSex) => PlayAudioClipInScene(SoundPathBySex(headSex, FilePath.callBeDoubled), 0.5f);

    public void PlayLevelUp() => PlayAudioClipInScene(FilePath.levelUp, 1f);

    public void PlayMessStartSound() => PlayAudioClipInScene(FilePath.soundMessStart, 1f);

    public void PlayGetAwardSound() => PlayAudioClipInScene(FilePath.soundGetAward, 1f);

    public void PlayBreakThroughOverSound() => PlayAudioClipInScene(FilePath.breakThroughOverSound, 1f);

    public void PlayBreakThroughOverGoldSound() => PlayAudioClipInScene(FilePath.breakThroughOverGoldSound, 1f);

    public void PlayPlaneSound() => PlayAudioClipInScene(FilePath.effectPlaneSound, 1f);

    public void PlayShunSound() => PlayAudioClipInScene(FilePath.effectShunSound, 0.5f);

    public void PlayRocketSound() => PlayAudioClipInScene(FilePath.effectRocketSound, 1f);

    public void PlayRocketBombSound() => PlayAudioClipInScene(FilePath.effectRocketBoomSound, 1f);

    public void PlayBombSound() => PlayAudioClipInScene(FilePath.effectBombSound, 1f);

    public void PlayStrengthCost() => PlayAudioClipInScene(FilePath.strengthCost, 1f);

    public void PlayWinSound() => StartTask(Jingle(FilePath.winSound));

    /// <summary>
    /// Despite its name, this plays the losing jingle, failSound.
    /// </summary>
    public void PlayCloseSound() => StartTask(Jingle(FilePath.failSound));

    public void PlayLevelSound() => StartTask(Jingle(FilePath.levelUpSound));

    /// <summary>The voice of a lead: the table tap, then the face of a single or pair, else the type.</summary>
    public void PlayOutCards(HeadSex headSex, PokerType outPokerType, int id)
    {
        PlayDask();
        // The call both plays and answers: true means the face has been spoken, so the type line
        // must not follow.
        if (!IsOutCardsDanPaiOrDuiPai(headSex, outPokerType, id))
        {
            PlayOutCard(headSex, outPokerType);
        }
    }

    /// <summary>The voice of a follow: a single or pair names its face; beating a play of the same type says so; else the type.</summary>
    public void PlayPlayCards(HeadSex headSex, PokerType outPokerType, PokerType lastPokerType, int id)
    {
        PlayDask();
        // Tested before the comparison of types, so a pair that beats a pair is still announced by
        // its face.
        if (IsOutCardsDanPaiOrDuiPai(headSex, outPokerType, id))
        {
            return;
        }
        // A bomb over a bomb gets one of the general "card_dani" lines, while a bomb over a
        // straight falls through to cardBomb.
        if (outPokerType == lastPokerType)
        {
            PlayAudioClipInScene(SoundPathBySex(headSex, FilePath.GetDaNi(RunningHost.Random.Range(1, 4))), 0.5f);
            return;
        }
        PlayOutCard(headSex, outPokerType);
    }

    /// <summary>Names the face of card <paramref name="id"/> for a single or a pair and answers true; other types play nothing.</summary>
    public bool IsOutCardsDanPaiOrDuiPai(HeadSex headSex, PokerType outPokerType, int id)
    {
        // Runs before the type is looked at, so the id is converted even for combinations that do
        // not use the face.
        var face = PokerTools.IdToFaceValue(id);
        var path = outPokerType switch
        {
            PokerType.DuiPai => FilePath.GetDuiPai(face),
            PokerType.DanPai => FilePath.GetDanPai(face),
            _ => null,
        };
        if (path == null)
        {
            return false;
        }
        PlayAudioClipInScene(SoundPathBySex(headSex, path), 1f);
        return true;
    }

    /// <summary>The voice of a combination type; types without a line play nothing.</summary>
    public void PlayOutCard(HeadSex headSex, PokerType pokerType)
    {
        // Singles and pairs have no arm here and stay silent, as their lines need a face. The
        // numbers choose a variant of one pattern: SanZhang, SanDaiYi and SanDaiEr give
        // "card_three_" 0, 1 and 2, while SiDaiEr and SiDaiDui give "card_four_" 1 and 2. The
        // three plane types share one line.
        var path = pokerType switch
        {
            PokerType.SanZhang => FilePath.GetSanDaiYi(0),
            PokerType.SanDaiYi => FilePath.GetSanDaiYi(1),
            PokerType.SanDaiEr => FilePath.GetSanDaiYi(2),
            PokerType.DanShun => FilePath.cardShunZi,
            PokerType.ShuangShun => FilePath.cardLianDui,
            PokerType.SanShun or PokerType.FeiJi or PokerType.FeiJiChiBang => FilePath.cardPlane,
            PokerType.SiDaiEr => FilePath.GetSiDaiEr(1),
            PokerType.SiDaiDui => FilePath.GetSiDaiEr(2),
            PokerType.ZhaDan => FilePath.cardBomb,
            PokerType.HuoJian => FilePath.cardRocket,
            _ => null,
        };
        if (path != null)
        {
            PlayAudioClipInScene(SoundPathBySex(headSex, path), 1f);
        }
    }

    /// <summary>
    /// An iterator, so calling it does nothing until StartTask runs it. A clip that fails to load
    /// skips the playing and the wait but still reaches the step that restores the music.
    /// </summary>
    private IEnumerator Jingle(string path)
    {
        SetMuteBGM();
        var clip = Load(path);
        if (clip != null)
        {
            // Played silent with the sound setting off; the music stays muted for its length all the same.
            Effects.Clip = clip;
            Effects.Play();
            // The wait spans the whole clip and must come before the release, which would
            // otherwise give the clip back while it is still playing.
            yield return Wait.UnscaledSeconds(clip.Length);
            Assets.Release(path);
        }
        // While a video is showing, the music is left muted here rather than started beneath it.
        // With no ads service the pattern does not match, so the volume is restored as usual.
        if (NativeServices.Ads is not { isVideoShowing: true })
        {
            UpdateBGMVolume();
        }
    }
}
