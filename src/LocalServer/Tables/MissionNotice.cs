using Cardlume.LocalServer.GameHost;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// Tells the players whose round at a table game with missions (its definition names the mission game its rounds
/// count for: Baccarat, Blackjack) has just been settled that their missions may have moved
/// (<c>GS2C_UpdateMission</c>, the heartbeat's table with the server clock), so that the mission bar at the table
/// asks for them again. It goes after the round's own messages.
/// </summary>
internal static class MissionNotice
{
    /// <summary>Whether the settled rounds of a game type count for missions.</summary>
    public static bool Counts(GameType game) => CardTableGames.For(game)?.MissionGame is not null;

    /// <summary>Sends the notice to every human with a stake in a settlement of the room's outbox who is still connected.</summary>
    public static void Send(TableRoom room, long nowMs)
    {
        if (!Counts(room.Channel.Game))
        {
            return;
        }

        byte[]? body = null;
        foreach (var item in room.Outbox.Items)
        {
            if (item.Kind != TableOutputKind.Settlement || item.Settlement is not { } settlement)
            {
                continue;
            }

            foreach (var line in settlement.Lines)
            {
                if (!line.IsBot && line.Stake > 0 && room.Connections.GetValueOrDefault(line.PlayerId) is { } connection)
                {
                    body ??= WireTables.Heartbeat(nowMs, null);
                    connection.Send((ushort)MessageId.GS2C_UpdateMission, body);
                }
            }
        }
    }
}
