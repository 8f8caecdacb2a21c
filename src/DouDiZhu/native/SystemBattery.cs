using System.Globalization;

namespace DouDiZhu.Native;

/// <summary>The system's battery where the OS shows it to a program (Linux's power-supply files); null elsewhere or without a battery.</summary>
public static class SystemBattery
{
    public const string PowerSupplyFolder = "/sys/class/power_supply";

    public static (float Level, bool Charging)? Read() => Read(PowerSupplyFolder);

    /// <summary>The first battery under <paramref name="folder"/>: its capacity in percent and whether its status is not "Discharging".</summary>
    public static (float Level, bool Charging)? Read(string folder)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                return null;
            }
            foreach (var supply in Directory.GetDirectories(folder, "BAT*").Order(StringComparer.Ordinal))
            {
                var capacity = Path.Combine(supply, "capacity");
                if (File.Exists(capacity)
                    && int.TryParse(File.ReadAllText(capacity).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var percent))
                {
                    var status = Path.Combine(supply, "status");
                    var charging = File.Exists(status) && File.ReadAllText(status).Trim() != "Discharging";
                    return (Math.Clamp(percent, 0, 100) / 100f, charging);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return null;
    }
}
