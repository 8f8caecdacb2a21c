namespace DouDiZhu.Presentation.Screens;

/// <summary>The ad service as screens and sound use it: rewarded videos, the native banner and named events.</summary>
public interface IScreenAds
{
    /// <summary>A rewarded video is in front; the music stays down until it ends.</summary>
    bool isVideoShowing { get; }

    /// <summary>Shows a rewarded video with its own handlers; the request answers once.</summary>
    VideoRequest ShowVideo(Action? finish, Action? failed);

    /// <summary>The doubling offer's video: the handlers become the service's current video handlers.</summary>
    void ShowVideo5(Action videoFinish, Action videoFailed);

    /// <summary>Asks for the challenge result's native banner.</summary>
    void InitNativeBanner();

    void InitNative2Banner();

    /// <summary>Opens the feedback page with the player's summary; <paramref name="isRate"/> marks it as coming from the rating prompt.</summary>
    void FeedBack(bool isRate);

    /// <summary>Records a named usage event.</summary>
    void AddEvent(string eventName);
}
