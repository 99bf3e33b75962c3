using System.Globalization;

namespace Cardlume.Core;

/// <summary>Application-wide facts: whether the device counts as low-quality, its advertising id, the coin-use flag, quitting.</summary>
public sealed class AppManager : cSingletonObject<AppManager>
{
    /// <summary>True from the start and never changed; the table entry rules read it.</summary>
    public static readonly bool is_coin_use = true;

    private bool _IsLowQualityDevice;
    private string platformADID = "";

    public bool IsLowQualityDevice => _IsLowQualityDevice;

    /// <summary>The device's advertising id; empty until the device has reported it.</summary>
    public string ADID => platformADID;

    /// <summary>Quits the application; an error raised by the platform is swallowed.</summary>
    public static void Quit()
    {
        try
        {
            Application.Quit();
        }
        catch (Exception e)
        {
            Log.Info("[dev] Quitting failed: " + e.Message);
        }
    }

    /// <summary>
    /// The three characters after the first "-" of the operating system's description, read as a decimal
    /// number, are the platform's API level: 22 or less is a low-quality device; no number means not.
    /// </summary>
    internal static bool IsLowQuality(string? operatingSystem)
    {
        if (string.IsNullOrEmpty(operatingSystem))
        {
            return false;
        }
        int dash = operatingSystem.IndexOf('-');
        if (dash < 0)
        {
            return false;
        }
        var level = operatingSystem.Substring(dash + 1, Math.Min(3, operatingSystem.Length - dash - 1));
        return int.TryParse(level, NumberStyles.Integer, CultureInfo.InvariantCulture, out int api) && api <= 22;
    }

    protected override void OnWake()
    {
        base.OnWake();
        _IsLowQualityDevice = IsLowQuality(Device.OperatingSystem);
        Device.RequestAdvertisingId((id, _, _) => platformADID = id ?? "");
    }
}
