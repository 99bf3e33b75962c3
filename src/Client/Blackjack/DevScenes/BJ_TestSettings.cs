using System.Globalization;
using System.Net;

namespace Cardlume.Blackjack;

/// <summary>
/// The developer game server of the test login: host, port and the two keys of its room. They are settings of the
/// developer's environment, never written in the code: "CARDLUME_BJ_TEST_HOST" (loopback by default),
/// "CARDLUME_BJ_TEST_PORT" (9051 by default), "CARDLUME_BJ_TEST_ACCESS_TOKEN" and "CARDLUME_BJ_TEST_ROOM_KEY".
/// </summary>
public sealed record BJ_TestSettings(string Host, int Port, string AccessToken, string GameRoomKey)
{
    public const int DefaultPort = 9051;
    public const string HostVariable = "CARDLUME_BJ_TEST_HOST";
    public const string PortVariable = "CARDLUME_BJ_TEST_PORT";
    public const string AccessTokenVariable = "CARDLUME_BJ_TEST_ACCESS_TOKEN";
    public const string RoomKeyVariable = "CARDLUME_BJ_TEST_ROOM_KEY";

    /// <summary>The settings from the environment; none without both keys.</summary>
    public static BJ_TestSettings? FromEnvironment()
    {
        var token = Environment.GetEnvironmentVariable(AccessTokenVariable);
        var key = Environment.GetEnvironmentVariable(RoomKeyVariable);
        if (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(key))
        {
            return null;
        }
        var host = Environment.GetEnvironmentVariable(HostVariable);
        var port = Environment.GetEnvironmentVariable(PortVariable);
        return new BJ_TestSettings(
            string.IsNullOrEmpty(host) ? IPAddress.Loopback.ToString() : host,
            int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : DefaultPort,
            token,
            key);
    }

    /// <summary>Whether a host names this machine (a loopback address or "localhost").</summary>
    public static bool IsLoopback(string? host)
    {
        if (string.IsNullOrEmpty(host))
        {
            return false;
        }
        if (string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }
        return IPAddress.TryParse(host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address);
    }

    /// <summary>The settings never show their keys.</summary>
    public override string ToString() => $"{Host}:{Port.ToString(CultureInfo.InvariantCulture)}";
}
