namespace DouDiZhu.Presentation.Screens;

/// <summary>The device's battery as the table screens show it: asked for when they open, heard when the device answers.</summary>
public interface IDeviceBattery
{
    /// <summary>The battery level from 0 to 1; never raised where the device cannot tell it.</summary>
    event Action<float>? BatteryChanged;

    void GetBattery();
}
