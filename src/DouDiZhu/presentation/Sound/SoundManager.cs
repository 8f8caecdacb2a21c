using System.Collections;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Audio;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tasks;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Presentation.Sound;

/// <summary>
/// The one sound service: the music source "BGM" and the effects source "Sound" with their on/off volumes,
/// one-shot scene sounds, jingles that silence the music while they play, the seats' voice lines and the pop-up
/// reactions. A sound whose clip does not exist is logged once and plays nothing.
/// </summary>
public sealed partial class SoundManager : Component, IPopUpSound
{
    public const float MusicVolume = 0.5f;
    public const float EffectsVolume = 0.7f;

    /// <summary>The pop-ups that vibrate when they open and close.</summary>
    public static readonly IReadOnlyList<string> uiNameList =
    [
        "UIPlayerInfo", "UIProp", "UIShop", "UISetting", "UIInfoParticulars", "UIRankingList", "UIPopupGameProp",
        "UIMessGameStartAgain", "UIMessHintFreeAgain", "UIMessHintGetProp", "UIMessHintHintGiveUp", "UIComment",
        "UIMessHintUsingStrengthAgain", "UIMessHowToPlay", "UIMessSetting", "UIBreakthroughProgress",
    ];

    private readonly HashSet<string> missing = new(StringComparer.Ordinal);
    private AudioSource? bgm;
    private AudioSource? sound;
    private GameData? gameData;

    public static SoundManager? Instance => GameContext.OnThisFlow?.Find<SoundManager>();

    /// <summary>The paths asked for whose clip does not exist, each logged once.</summary>
    public IReadOnlyCollection<string> MissingSounds => missing;

    private AudioSource Bgm => bgm ??= Source("BGM", AudioChannel.Music, loop: true);

    private AudioSource Effects => sound ??= Source("Sound", AudioChannel.Effects, loop: false);

    private GameData Data => gameData ??= GameData.Instance;

    private AssetStore Assets => RunningHost.Assets;

    protected override void Awake() => GameContext.Current.Set(this);

    protected override void Start()
    {
        _ = Bgm;
        _ = Effects;
        UIManager.GetInstance().SetPopUpSound(this);
    }

    /// <summary>Starts the normal music from its beginning (the second tune when the remote setting asks for it).</summary>
    public void StartPlayBGM()
    {
        var clip = Load(DataCfg.gameBgm == 0 ? FilePath.BGM1 : FilePath.BGM2);
        if (clip != null)
        {
            Bgm.Clip = clip;
            Bgm.Play();
        }
        UpdateBGMVolume();
        UpdateSoundVolume();
    }

    public void UpdateBGMVolume() => Bgm.Volume = Data.gameSettingData.BGMValue ? MusicVolume : 0f;

    public void UpdateSoundVolume() => Effects.Volume = Data.gameSettingData.SoundValue ? EffectsVolume : 0f;

    /// <summary>Silences the music without touching the setting (videos, native dialogs).</summary>
    public void SetMuteBGM() => Bgm.Volume = 0f;

    public void RecoverBGM() => UpdateBGMVolume();

    /// <summary>The clip the music source holds now; null before the first lobby entry.</summary>
    public SoundClip? MusicClip => bgm?.Clip;

    public void PlayQuickMusic()
    {
        if (Bgm.Clip?.Name == QuickMusicName)
        {
            return;
        }
        var clip = Load(FilePath.BGMQuick);
        if (clip != null)
        {
            Bgm.Clip = clip;
            Bgm.Play();
        }
    }

    public void StopQuickMusic()
    {
        if (Bgm.Clip?.Name != QuickMusicName)
        {
            return;
        }
        Assets.Release(Bgm.Clip);
        Bgm.Stop();
        Bgm.Clip = null;
        StartPlayBGM();
    }

    /// <summary>Plays the clip at <paramref name="path"/> on the effects source, only while the sound setting is on.</summary>
    public void PlayAudioClip(string path)
    {
        if (!Data.gameSettingData.SoundValue)
        {
            return;
        }
        if (Load(path) is { } clip)
        {
            PlayOnEffects(clip);
            StartTask(ReleaseAfter(path, clip.Length));
        }
    }

    /// <summary>Plays an already loaded clip on the effects source.</summary>
    public void PlayAudioClip(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (Data.gameSettingData.SoundValue)
        {
            PlayOnEffects(clip);
        }
    }

    /// <summary>A one-shot scene sound: silent (but played) with the sound setting off, nothing at all in the loading scene.</summary>
    public void PlayAudioClipInScene(string path, float volume)
    {
        if (RunningHost.ActiveScene is not { BuildIndex: > 0 })
        {
            return;
        }
        if (Load(path) is { } clip)
        {
            RunningHost.Audio.PlayOneShot(clip, Data.gameSettingData.SoundValue ? volume : 0f);
            StartTask(ReleaseAfter(path, clip.Length));
        }
    }

    /// <summary>The path for a seat of <paramref name="headSex"/>: every "_M" becomes "_W" for anyone but a male seat.</summary>
    public static string SoundPathBySex(HeadSex headSex, string path) =>
        headSex == HeadSex.Nan ? path : path.Replace("_M", "_W", StringComparison.Ordinal);

    public void OpenUI(string popUpName)
    {
        if (popUpName == "UICongratulate")
        {
            PlayGetAwardSound();
        }
        else if (uiNameList.Contains(popUpName))
        {
            Vibrate();
        }
    }

    public void CloseUI(string popUpName)
    {
        if (popUpName == "UICongratulate" || uiNameList.Contains(popUpName))
        {
            Vibrate();
        }
    }

    private const string QuickMusicName = "game_quickly_music";

    private void PlayOnEffects(SoundClip clip)
    {
        Effects.Clip = clip;
        Effects.Play();
    }

    /// <summary>Pop-ups vibrate at level 1, only with the shake setting on.</summary>
    private void Vibrate()
    {
        if (Data.gameSettingData.GameShake)
        {
            NativeServices.Vibration?.StartShake(1);
        }
    }

    private SoundClip? Load(string path)
    {
        var clip = Assets.LoadSound(path);
        if (clip == null && missing.Add(path))
        {
            Debuger.LogWarning("Sound not found, nothing plays: " + path);
        }
        return clip;
    }

    private IEnumerator ReleaseAfter(string path, float seconds)
    {
        yield return Wait.UnscaledSeconds(seconds);
        Assets.Release(path);
    }

    private AudioSource Source(string name, AudioChannel channel, bool loop)
    {
        var child = GameObject.Find(name);
        if (child == null)
        {
            child = new SceneObject(name);
            child.SetParent(GameObject);
        }
        var source = child.GetComponent<AudioSource>() ?? child.AddComponent<AudioSource>();
        source.Channel = channel;
        source.Loop = loop;
        return source;
    }
}
