using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Debug = Cardlume.Core.Debug;

namespace Cardlume.Client.Tests.Core.Logging;

public sealed class SecretsInLogTests : HostTest
{
    private const string Secret = "S3cr3tValue9";

    public static TheoryData<string> Lines => new()
    {
        WebJson.Serialize(new ToS_AUTH { authToken = Secret, providerId = "player" }),
        WebJson.Serialize(new ToS_LOBBY { accessToken = Secret, seq = 4 }),
        "{\"sessionId\": \"" + Secret + "\", \"userId\": \"u1\"}",
        "https://web/api/ToS_LOBBY?accessToken=" + Secret + "&seq=3",
        "connect key: " + Secret,
        "P_ConnectGame {\"host\":\"127.0.0.1\",\"port\":\"7000\",\"key\":\"" + Secret + "\"}",
        "{\"datas\":{\"receipt\":\"" + Secret + "\",\"signature\":\"" + Secret + "\",\"purchaseToken\":\"" + Secret + "\"}}",
        "{\"curPasswd\":\"" + Secret + "\",\"secondPasswd\":\"" + Secret + "\",\"password\":\"" + Secret + "\"}",
        "{\"nowIdToken\":\"" + Secret + "\",\"targetIdToken\":\"" + Secret + "\",\"idToken\":\"" + Secret + "\"}",
        "reply {\\\"accessToken\\\":\\\"" + Secret + "\\\"}",
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void No_path_that_logs_writes_a_secret(string line)
    {
        LogManager.Init();

        Debug.Log(line);
        Debug.LogWarningFormat("reply: {0}", line);
        Debug.LogError(line, null);
        Debug.LogException(new InvalidOperationException("decode failed: " + line));
        Log.Warning(line);
        Log.Exception(new FormatException(line), "hook");

        Assert.Equal(6, Host.Logs.Count);
        Assert.All(Host.Logs, entry => Assert.DoesNotContain(Secret, entry.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void Masking_keeps_the_rest_of_the_line_readable()
    {
        var line = LogRedactor.Redact("{\"accessToken\":\"abc\",\"seq\":4,\"userId\":\"u1\"} key=zz&room=3");

        Assert.Equal("{\"accessToken\":\"***\",\"seq\":4,\"userId\":\"u1\"} key=***&room=3", line);
    }
}
