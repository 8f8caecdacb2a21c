namespace DouDiZhu.Presentation.Screens;

/// <summary>
/// A screen the registry opens by type. Its name is also its template's name under <see cref="UIManager.PATHBASE"/>;
/// a screen that a lower floor opens takes its name from that floor's interface, so the name is written once.
/// </summary>
public interface IScreen
{
    static abstract string ScreenName { get; }
}
