using Cardlume.Engine;

namespace Cardlume.Net.Pellam;

/// <summary>
/// The partner slot-channel settings. The access key and the host name are not part of the code: each is
/// read from its environment variable, else from the device's key-value store; without a key the client
/// sends nothing.
/// </summary>
public static class PellamSettings
{
    /// <summary>The operator path segment of every request.</summary>
    public const string ChannelId = "tolvek";

    public const string AccessKeyVariable = "CARDLUME_PELLAM_ACCESS_KEY";
    public const string AccessKeyStoreKey = "pellam_access_key";
    public const string HostVariable = "CARDLUME_PELLAM_HOST";
    public const string HostStoreKey = "pellam_host";

    private static readonly Seam<Func<string?>> s_accessKey = new(static () => Read(AccessKeyVariable, AccessKeyStoreKey));
    private static readonly Seam<Func<string?>> s_host = new(static () => Read(HostVariable, HostStoreKey));

    /// <summary>Where the access key comes from; null or empty when none is configured.</summary>
    public static Func<string?> AccessKeySource
    {
        get => s_accessKey.Value;
        set => s_accessKey.Value = value;
    }

    /// <summary>Where the partner API's host name comes from.</summary>
    public static Func<string?> HostSource
    {
        get => s_host.Value;
        set => s_host.Value = value;
    }

    /// <summary>"https://", the host, "/api/channel/", the channel id and "/".</summary>
    public static string BaseAddress() => "https://" + (HostSource() ?? "") + "/api/channel/" + ChannelId + "/";

    /// <summary>Both sources back to the environment and the settings store (an engine reset does this too).</summary>
    public static void Reset()
    {
        s_accessKey.Reset();
        s_host.Reset();
    }

    private static string? Read(string variable, string storeKey)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(value))
        {
            return value;
        }
        var store = KeyValueStore.Default;
        return store.HasKey(storeKey) ? store.GetString(storeKey) : null;
    }
}
