using Cardlume.Engine;
using Cardlume.Holdem;
using Cardlume.Lobby;
using Cardlume.Net;

namespace Cardlume.App;

/// <summary>
/// The developer door to a card table (<c>--table</c>, or <c>--table=BADUKI_01</c> for another channel): the first
/// time the lobby has loaded, the player enters the channel (the first seven-card one by default) through the
/// enter-game road, as the card lobby's channel list will.
/// Only offered with the embedded server, which runs in developer mode.
/// </summary>
public static class DevTableDoor
{
    public const string Channel = "POKER7_01";

    public static void Watch(string channel = Channel, bool lounge = false)
    {
        bool opened = false;
        Scenes.SceneLoaded += (scene, _) =>
        {
            // No channel of the stand-in is a coin channel yet, whose Baduki rooms are lounge rooms: the door marks it.
            if (lounge && scene.Name == TableEntries.SceneBaduki && LoungeGameManager.GetInstance() is { } manager)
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
}
