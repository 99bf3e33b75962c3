using System.Text.Json.Nodes;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// A signed-in player at the slot machines over the raw web API: the session's requests are
/// numbered as the client numbers them (one more after every reply that is not an error).
/// </summary>
public sealed class SlotPlayer : IDisposable
{
    public const long StartCoins = 1_000_000;
    public const long StartVouchers = 10;

    private readonly RawWebClient _web;

    public SlotPlayer(TestServer server, string identity = "dev:slots")
    {
        Server = server;
        Session = server.SignIn(identity);
        server.Store.Goods.SetGoods(UserId, GoodsKind.Coin, StartCoins);
        server.Store.Goods.SetGoods(UserId, GoodsKind.Voucher, StartVouchers);
        _web = new RawWebClient(server.Addresses.WebBase);
    }

    public TestServer Server { get; }

    public NewWebSession Session { get; }

    public string UserId => Session.UserId;

    public int Seq { get; private set; } = 1;

    public long Coins => Server.Store.Goods.GetGoods(UserId, GoodsKind.Coin);

    public long Vouchers => Server.Store.Goods.GetGoods(UserId, GoodsKind.Voucher);

    public string? MachineState(string gameId) => Server.Store.Slots.GetSlotMachineState(UserId, gameId);

    public Task<(string ClassName, JsonObject Json)> InfoAsync(string gameId) =>
        RequestAsync("ToS_SLOTMACHINE_INFO", new JsonObject { ["gameId"] = gameId });

    public Task<(string ClassName, JsonObject Json)> SpinAsync(
        int betPerLine, string rev = "1", long buy = 0, string eventType = "NONE", string? cheatKey = null, int method = 0, int? seq = null, string intParams = "[]")
    {
        var options = new JsonObject { ["rev"] = rev, ["intParams"] = intParams };
        if (cheatKey is not null)
        {
            options["cheatKey"] = cheatKey;
        }

        return RequestAsync("ToS_SLOTMACHINE_SPIN", new JsonObject
        {
            ["betPerLine"] = betPerLine,
            ["autoSpin"] = 0,
            ["buyFreeSpins"] = buy,
            ["buyFreeSpinsMethod"] = method,
            ["eventType"] = eventType,
            ["options"] = options,
        }, seq);
    }

    public Task<(string ClassName, JsonObject Json)> ListAsync() => RequestAsync("ToS_SLOTMACHINE_LIST", []);

    public async Task<(string ClassName, JsonObject Json)> RequestAsync(string command, JsonObject fields, int? seq = null)
    {
        fields["seq"] = seq ?? Seq;
        fields["accessToken"] = Session.AccessToken;
        var reply = await _web.RequestAsync(command + "/" + Session.SessionId, fields.ToJsonString());
        if (seq is null && reply.ClassName != "ToC_ERROR")
        {
            Seq++;
        }

        return reply;
    }

    /// <summary>The JSON text of a reply's "data" read as an object.</summary>
    public static JsonObject Data(JsonObject reply) => JsonNode.Parse((string)reply["data"]!)!.AsObject();

    /// <summary>A cheat key prescribing the visible windows of the next spins, each written row by row.</summary>
    public static string Cheat(params int[][][] windowsByRows) =>
        new JsonObject
        {
            ["window"] = new JsonArray(windowsByRows.Select(rows => (JsonNode)new JsonArray(SlotFixtures.Columns(rows).Select(reel => (JsonNode)new JsonArray(reel.Select(cell => (JsonNode)cell).ToArray())).ToArray())).ToArray()),
            ["wild"] = null,
            ["jackpot"] = null,
        }.ToJsonString();

    /// <summary>A cheat key prescribing the next spins' windows reel by reel (reels may differ in length), and optionally their wild multipliers.</summary>
    public static string CheatColumns(int[][][] windows, int[][][]? wilds = null) =>
        new JsonObject
        {
            ["window"] = Nest(windows),
            ["wild"] = wilds is null ? null : Nest(wilds),
            ["jackpot"] = null,
        }.ToJsonString();

    private static JsonArray Nest(int[][][] windows) =>
        new(windows.Select(window => (JsonNode)new JsonArray(window.Select(reel => (JsonNode)new JsonArray(reel.Select(cell => (JsonNode)cell).ToArray())).ToArray())).ToArray());

    public void Dispose() => _web.Dispose();
}
