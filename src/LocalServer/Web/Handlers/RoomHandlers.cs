using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>Room lists of the card games: rooms are opened by the table games, so a list starts empty.</summary>
internal static class RoomHandlers
{
    public static void Register(WebHandlerRegistry registry) =>
        registry.Add<ToS_ROOM_DATA>((_, _) => WebReply.Of(new ToC_ROOM_DATA
        {
            roomData = new Dictionary<string, P_RoomData>(StringComparer.Ordinal),
        }));
}
