using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match.Screens;

/// <summary>
/// What the match states reach beyond their machine: the data holder, the frame clock whose scaled delta counts
/// their waits down, the screens, sound, effects, ads and reports. Start-up installs one in the game context; tests
/// install their own.
/// </summary>
public sealed class MatchServices(
    GameData gameData,
    FrameClock time,
    IMatchScreens screens,
    IMatchSound sound,
    IMatchEffects effects,
    IMatchAds ads,
    IMatchReports reports)
{
    public static MatchServices Current
    {
        get => GameContext.Current.Get<MatchServices>();
        set => GameContext.Current.Set(value ?? throw new ArgumentNullException(nameof(value)));
    }

    public GameData gameData { get; } = gameData;

    public FrameClock Time { get; } = time;

    public IMatchScreens uIManager { get; } = screens;

    public IMatchSound soundManager { get; } = sound;

    public IMatchEffects effectManager { get; } = effects;

    public IMatchAds Ads { get; } = ads;

    public IMatchReports Reports { get; } = reports;

    /// <summary>Seconds of the current frame, on scaled time (stopped behind a rewarded video).</summary>
    public float DeltaTime => Time.DeltaTime;
}
