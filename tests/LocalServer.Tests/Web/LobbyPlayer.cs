using System.Text.Json.Nodes;
using Cardlume.LocalServer.GameHost;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;

namespace Cardlume.LocalServer.Tests.Web;

/// <summary>
/// A signed-in player at the card lobby over the raw web API, its requests numbered as the client
/// numbers them: table entries (<c>ToS_ENTER_GAME</c>) and room lists (<c>ToS_ROOM_DATA</c>).
/// </summary>
public sealed class LobbyPlayer : IDisposable
{
    private readonly RawWebClient _web;
    private int _seq = 1;

    public LobbyPlayer(TestServer server, string identity = "dev:lobby", long coins = 1_000_000)
    {
        Server = server;
        Session = server.SignIn(identity);
        server.Store.Goods.SetGoods(UserId, GoodsKind.Coin, coins);
        _web = new RawWebClient(server.Addresses.WebBase);
    }

    public TestServer Server { get; }

    public NewWebSession Session { get; }

    public string UserId => Session.UserId;

    public Task<(string ClassName, JsonObject Json)> EnterAsync(string type, string data = "") =>
        RequestAsync("ToS_ENTER_GAME", new JsonObject { ["type"] = type, ["data"] = data });

    public Task<(string ClassName, JsonObject Json)> RoomsAsync(int gameType) =>
        RequestAsync("ToS_ROOM_DATA", new JsonObject { ["gameType"] = gameType });

    /// <summary>The ticket an entry reply handed out, as the server holds it.</summary>
    public TableTicket Ticket(JsonObject reply)
    {
        var key = (string?)reply["connectGame"]?["key"];
        Assert.True(Server.Server.Tickets.TryMatch(Session.SessionId, key, out var ticket), "The reply carries no live ticket.");
        return ticket;
    }

    /// <summary>Connects to the game server with the reply's ticket and reads up to the table's enter message.</summary>
    public async Task<(RawGameClient Client, string Key, byte[] Enter)> SitAsync(JsonObject reply)
    {
        var key = (string)reply["connectGame"]!["key"]!;
        var client = await RawGameClient.ConnectAsync(int.Parse((string)reply["connectGame"]!["port"]!, System.Globalization.CultureInfo.InvariantCulture));
        await client.EnterAsync(Session.SessionId, Session.AccessToken, key);
        while (true)
        {
            var (id, body) = await client.ReadCipheredAsync(key);
            if (id == (ushort)Quenzor.Protocol.MessageId.GS2C_EnterGame)
            {
                return (client, key, body);
            }
        }
    }

    private async Task<(string ClassName, JsonObject Json)> RequestAsync(string command, JsonObject fields)
    {
        fields["seq"] = _seq;
        fields["accessToken"] = Session.AccessToken;
        var reply = await _web.RequestAsync(command + "/" + Session.SessionId, fields.ToJsonString());
        if (reply.ClassName != "ToC_ERROR")
        {
            _seq++;
        }

        return reply;
    }

    public void Dispose() => _web.Dispose();
}
