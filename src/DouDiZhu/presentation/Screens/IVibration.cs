namespace DouDiZhu.Presentation.Screens;

/// <summary>The device's vibration; the callers check the player's shake setting first.</summary>
public interface IVibration
{
    void StartShake(int level);
}
