using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Chains;

/// <summary>The session's requests and chains with every reply answered in the next frame.</summary>
public sealed class WebChainTests : HostTest
{
    // Made after the engine reset of the base class, which puts the web client's transport back to HTTP.
    private readonly InstantWebReplies _web;

    public WebChainTests()
    {
        _web = new InstantWebReplies();
        WebServerData.GetInstance().helloData.gameUrl = "http://127.0.0.1:9/";
    }

    private static WebServerManager Web => WebServerManager.GetInstance()!;

    private static WebServerData Data => WebServerData.GetInstance();

    [Fact]
    public void The_client_check_reply_starts_a_fresh_session_store_with_only_its_asset_address()
    {
        Data.authData.sessionId = "old-session";
        Data.authData.accessToken = "old-token";
        _web.Replies["ToS_CHECK_CLIENT"] = "ToC_CHECK_CLIENT|{\"assetUrl\":\"http://assets/\",\"useFacebook\":true}";

        Web.CheckClient();
        Host.Step(3);

        Assert.Equal("http://assets/", Data.authData.assetUrl);
        Assert.Equal("", Data.authData.sessionId);
        Assert.Equal("", Data.authData.accessToken);
        Assert.False(Web.IsConnected());
        Assert.True(Data.UseFacebook);
    }

    [Fact]
    public void The_sign_in_chain_authenticates_then_inits_and_reports_the_init_reply()
    {
        _web.Replies["ToS_AUTH"] = "ToC_AUTH|{\"userId\":\"u-1\",\"sessionId\":\"s\",\"accessToken\":\"t\"}";
        _web.Replies["ToS_INIT"] = "ToC_INIT|{\"initMode\":\"LOBBY\"}";
        string? mode = null;
        Web.OnInitComplete += reply => mode = reply.initMode;

        Web.InitProcess(null, "");
        Host.Step(6);

        Assert.Equal(["ToS_AUTH", "ToS_INIT"], _web.Posted);
        Assert.Equal("LOBBY", mode);
        Assert.True(Web.IsConnected());
        Assert.Empty(Web.queue.queue);
    }

    [Fact]
    public void The_automatic_lobby_call_skips_once_after_a_lobby_reply_and_then_asks_again()
    {
        Web.Lobby(false);
        Host.Step(3);

        Web.AutoLobbyCall();
        Host.Step(3);
        Assert.Equal(["ToS_LOBBY"], _web.Posted);

        Web.AutoLobbyCall();
        Host.Step(3);
        Assert.Equal(["ToS_LOBBY", "ToS_LOBBY"], _web.Posted);
    }

    [Fact]
    public void An_error_reply_unlocks_table_entry_at_once()
    {
        Web.SetTimeLockEntergame();
        Assert.True(Web.CheckTimeLockEntergame());

        WebServerIO.GetInstance()!.OnError!(new ToC_ERROR());

        Assert.False(Web.CheckTimeLockEntergame());
    }

    public override void Dispose()
    {
        _web.Dispose();
        Data.UseFacebook = false;
        base.Dispose();
    }
}
