using System.Globalization;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Hostile;

/// <summary>A game-server connection made with an enter-game reply's ticket, read message by message.</summary>
public sealed class TablePeer : IAsyncDisposable
{
    private TablePeer(RawGameClient client, string key)
    {
        Client = client;
        Key = key;
    }

    public RawGameClient Client { get; }

    public string Key { get; }

    /// <summary>Connects with the ticket of <paramref name="reply"/> and sends the enter-game message.</summary>
    public static async Task<TablePeer> EnterAsync(NewWebSession session, JsonObject reply)
    {
        var key = (string)reply["connectGame"]!["key"]!;
        var client = await RawGameClient.ConnectAsync(int.Parse((string)reply["connectGame"]!["port"]!, CultureInfo.InvariantCulture));
        await client.EnterAsync(session.SessionId, session.AccessToken, key);
        return new TablePeer(client, key);
    }

    /// <summary>The first message of the table: its state, or a refusal.</summary>
    public Task<(ushort Id, byte[] Body)> FirstAsync() => Client.ReadCipheredAsync(Key);

    /// <summary>The code (<c>Etype</c>) of a refusal that sends the client back to the lobby.</summary>
    public static string? RefusalCode((ushort Id, byte[] Body) message)
    {
        Assert.Equal((ushort)MessageId.GS2C_NotiGameError, message.Id);
        var error = GS2C_NOTI_GAME_ERROR.GetRootAsGS2C_NOTI_GAME_ERROR(new ByteBuffer(message.Body));
        Assert.Equal(1, error.Action);
        return error.Etype;
    }

    public async Task<(ushort Id, byte[] Body)> ReadUntilAsync(MessageId wanted)
    {
        while (true)
        {
            var message = await Client.ReadCipheredAsync(Key);
            if (message.Id == (ushort)wanted)
            {
                return message;
            }
        }
    }

    public ValueTask DisposeAsync() => Client.DisposeAsync();
}
