using System.Globalization;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;

namespace Cardlume.App;

/// <summary>
/// The developer door to a seven-card poker table (<c>--table</c>): the first time the lobby has loaded, the
/// embedded server issues a table ticket for the signed-in session, and the client connects to it and loads the
/// table scene, as the enter-game road will once the client's own table entry is built. Only the embedded
/// server, which runs in developer mode, is asked.
/// </summary>
public static class DevTableDoor
{
    public const string Game = "Poker7";
    public const string Channel = "POKER7_01";

    public static void Watch(EmbeddedServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        bool opened = false;
        Scenes.SceneLoaded += (scene, _) =>
        {
            if (opened || scene.Name != SceneInGameBase.SCENE_LOBBY)
            {
                return;
            }
            opened = true;
            var auth = WebServerData.GetInstance().authData;
            if (auth.sessionId is not { } session || auth.userId is not { } user)
            {
                Log.Warning("Developer table door: no signed-in session.");
                return;
            }
            var key = server.IssueTableTicket(session, user, Game, Channel);
            ChannelData.GetInstance().SetChannelName(Channel);
            GameServerManager.connectGame_save = new P_ConnectGame
            {
                host = server.Addresses.GameHost,
                port = server.Addresses.GamePort.ToString(CultureInfo.InvariantCulture),
                key = key,
                chnl = Channel,
            };
            Scenes.Load(SceneInGamePoker.SCENE_NAME);
        };
    }
}
