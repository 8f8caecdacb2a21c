namespace DouDiZhu.Presentation.Screens;

/// <summary>The rating prompt as the ad service fills it: the actions behind its rate and feedback buttons.</summary>
public interface IRatingPrompt
{
    Action? OpenRate { get; set; }

    Action? OpenFeedBack { get; set; }
}
