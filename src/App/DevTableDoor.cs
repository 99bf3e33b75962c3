using Cardlume.CardRooms;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.App;

/// <summary>
/// The developer door to a card table (<c>--table</c>, or <c>--table=BADUKI_01</c> for another channel): the first
/// time the lobby has loaded, the player enters the channel (the first seven-card one by default) through the
/// enter-game road, as the card lobby's channel list will.
/// Only offered with the embedded server, which runs in developer mode. The Hold'em door (<c>--holdem</c>) creates a
/// room of the first Hold'em channel with the given seats and rule, as the card lobby's creation popup will.
/// </summary>
public static class DevTableDoor
{
    public const string Channel = "POKER7_01";
    public const string HoldemChannel = "HOLDEM_01";

    public static void Watch(string channel = Channel, bool lounge = false)
    {
        bool opened = false;
        Scenes.SceneLoaded += (scene, _) =>
        {
            // No channel of the stand-in is a coin channel yet, whose Baduki rooms are lounge rooms: the door marks it.
            if (lounge && scene.Name == CardTables.Get(GameType.Baduki)?.Scene && LoungeGameManager.GetInstance() is { } manager)
            {
                manager.ingameLounge = true;
            }
            if (opened || scene.Name != SceneLobbyLayout.SceneName)
            {
                return;
            }
            opened = true;
            if (WebServerManager.GetInstance()?.EnterGame("CHANNEL", channel, -1, "") is null)
            {
                Log.Warning("Developer table door: the enter-game request was not sent.");
            }
        };
    }

    public static void WatchHoldem(string room)
    {
        bool opened = false;
        Scenes.SceneLoaded += (scene, _) =>
        {
            if (opened || scene.Name != SceneLobbyLayout.SceneName)
            {
                return;
            }
            opened = true;
            Cardlume.Holdem.HoldemGameManager.GetInstance()?.SendHoldemRoomCreateAndFastIngame(
                Cardlume.Holdem.HoldemGameManager.ROOM_CREATE, HoldemChannel + "#" + room);
        };
    }
}
