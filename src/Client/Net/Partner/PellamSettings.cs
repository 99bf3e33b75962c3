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

    private static Func<string?> s_accessKey = static () => Read(AccessKeyVariable, AccessKeyStoreKey);
    private static Func<string?> s_host = static () => Read(HostVariable, HostStoreKey);

    /// <summary>Where the access key comes from; null or empty when none is configured.</summary>
    public static Func<string?> AccessKeySource
    {
        get => s_accessKey;
        set => s_accessKey = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Where the partner API's host name comes from.</summary>
    public static Func<string?> HostSource
    {
        get => s_host;
        set => s_host = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>"https://", the host, "/api/channel/", the channel id and "/".</summary>
    public static string BaseAddress() => "https://" + (HostSource() ?? "") + "/api/channel/" + ChannelId + "/";

    public static void Reset()
    {
        s_accessKey = static () => Read(AccessKeyVariable, AccessKeyStoreKey);
        s_host = static () => Read(HostVariable, HostStoreKey);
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
