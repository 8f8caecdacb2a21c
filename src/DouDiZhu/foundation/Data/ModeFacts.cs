namespace DouDiZhu.Foundation.Data;

/// <summary>
/// What the floors below the match know of one mode. Each mode's registration supplies it, so a new mode writes
/// these facts once, beside its states.
/// </summary>
/// <param name="Model">The mode.</param>
/// <param name="ScheduleSlot">
/// The place of the mode's live-match record among the modes' (the snapshot step visits them in this order).
/// </param>
/// <param name="DisplayName">The mode's name, which its analytics labels and events start with.</param>
/// <param name="ScoreEvent">The analytics event that carries a finished match's score; "" for none.</param>
/// <param name="WinRatePrefix">What a finished match's win-rate label starts with; "" for none.</param>
/// <param name="KeepsSnapshot">Whether an unfinished match of the mode is stored, to be resumed after a restart.</param>
/// <param name="TableScreen">
/// The mode's table screen, made from the shared table template; null for a mode with a screen of its own.
/// </param>
public sealed record ModeFacts(
    GameModel Model,
    int ScheduleSlot,
    string DisplayName,
    string ScoreEvent,
    string WinRatePrefix,
    bool KeepsSnapshot,
    string? TableScreen);
