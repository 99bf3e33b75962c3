using System.Reflection;

namespace Cardlume.Core;

/// <summary>
/// The few outside values that the plain utilities need, each behind a settable seam so that the
/// utilities stay free of the engine and tests can pin them. Start-up wires them once, on the main
/// thread, before any screen runs: <see cref="LocalText"/> to the language file's lookup,
/// <see cref="ApplicationVersion"/> to the application's version, <see cref="RandomValue"/> to the
/// engine's random value and <see cref="LocalTimeZone"/> to the zone of the engine's wall-clock source.
/// </summary>
public static class UtilHooks
{
    private static readonly Seam<Func<string, string>> s_localText = new(DefaultLocalText);
    private static readonly Seam<Func<string>> s_applicationVersion = new(DefaultApplicationVersion);
    private static readonly Seam<Func<float>> s_randomValue = new(DefaultRandomValue);
    private static readonly Seam<TimeZoneInfo> s_localTimeZone = new(TimeZoneInfo.Local);

    /// <summary>Text of a language-file key. Until wired it returns the key itself.</summary>
    public static Func<string, string> LocalText
    {
        get => s_localText.Value;
        set => s_localText.Value = value;
    }

    /// <summary>The application's version text, such as "1.2.3". Until wired, the entry assembly's.</summary>
    public static Func<string> ApplicationVersion
    {
        get => s_applicationVersion.Value;
        set => s_applicationVersion.Value = value;
    }

    /// <summary>A uniform random float from 0 to 1, both ends included (the engine's random value).</summary>
    public static Func<float> RandomValue
    {
        get => s_randomValue.Value;
        set => s_randomValue.Value = value;
    }

    /// <summary>The device's local time zone as the wall clock reports it.</summary>
    public static TimeZoneInfo LocalTimeZone
    {
        get => s_localTimeZone.Value;
        set => s_localTimeZone.Value = value;
    }

    private static string DefaultLocalText(string key) => key;

    private static string DefaultApplicationVersion()
    {
        var version = (Assembly.GetEntryAssembly() ?? typeof(UtilHooks).Assembly).GetName().Version;
        return version is null ? "0.0.0" : $"{version.Major}.{version.Minor}.{Math.Max(version.Build, 0)}";
    }

    // 2^24 + 1 equally spaced steps from 0 to 1 inclusive, the resolution of a float in that range.
    private static float DefaultRandomValue() => Random.Shared.Next(0, (1 << 24) + 1) / (float)(1 << 24);
}
