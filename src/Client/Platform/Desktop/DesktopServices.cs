namespace Cardlume.Platform;

/// <summary>
/// What the desktop stand-ins of the store and the ad network need of the server they answer to: the store's
/// receipt signing key, the ad network's key and the address of its reward callback. A phone's store and ad
/// network hold such keys with the game's server; the client's code holds none. The executable fills them
/// from the stand-in server it embeds (developer mode only); without them the desktop store does not start and
/// the desktop ad network serves no rewarded video. Emptied at every engine reset.
/// </summary>
public static class DesktopServices
{
    private static readonly EngineValue<byte[]?> s_storeKey = new();
    private static readonly EngineValue<byte[]?> s_adKey = new();

    /// <summary>The key the desktop store signs its receipts with (HMAC-SHA256); none: no desktop store.</summary>
    public static byte[]? StoreKey
    {
        get => s_storeKey.Value;
        set => s_storeKey.Value = value is null ? null : [.. value];
    }

    /// <summary>The key the desktop ad network signs its reward callbacks with; none: no rewarded video.</summary>
    public static byte[]? AdKey
    {
        get => s_adKey.Value;
        set => s_adKey.Value = value is null ? null : [.. value];
    }

    private static readonly EngineValue<TimeProvider> s_clock = new(static () => TimeProvider.System);

    /// <summary>
    /// The clock the stand-ins stamp their receipts and reward callbacks with: that of the server they answer to (the
    /// server checks a callback's stamp against its own clock); the system clock until one is given.
    /// </summary>
    public static TimeProvider Clock
    {
        get => s_clock.Value;
        set => s_clock.Value = value ?? TimeProvider.System;
    }

    private static readonly EngineValue<string> s_adRewardCallbackEngine = new(static () => "");

    /// <summary>The address the desktop ad network reports a watched rewarded video to (http or https).</summary>
    public static string AdRewardCallback
    {
        get => s_adRewardCallbackEngine.Value;
        set => s_adRewardCallbackEngine.Value = value;
    }
}
