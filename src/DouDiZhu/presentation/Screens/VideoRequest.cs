namespace DouDiZhu.Presentation.Screens;

/// <summary>One rewarded-video request with its own handlers; it answers once, later answers do nothing.</summary>
public sealed class VideoRequest
{
    private readonly Action? finish;
    private readonly Action? failed;

    internal VideoRequest(Action? finish, Action? failed)
    {
        this.finish = finish;
        this.failed = failed;
    }

    public bool IsAnswered { get; private set; }

    /// <summary>True when the video played to its end; meaningful once answered.</summary>
    public bool IsFinished { get; private set; }

    internal void Answer(bool finished)
    {
        if (IsAnswered)
        {
            return;
        }
        IsAnswered = true;
        IsFinished = finished;
        (finished ? finish : failed)?.Invoke();
    }
}
