using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Social;

namespace Cardlume.Client.Tests.Social;

/// <summary>
/// The lobby of a signed-in player with the social screens registered: helpers to switch to a sub-screen, find its
/// parts, write friend records as the server does, and leave the friend cache as the test found it.
/// </summary>
public abstract class SocialLobbyTest : LobbyTest
{
    protected SocialLobbyTest()
    {
        WebServerData.GetInstance().authData.accessToken = "token";
        FriendManager.GetInstance().OnClear();
        EnterLobby();
    }

    /// <summary>A part of a lobby sub-screen by its path under the lobby canvas.</summary>
    protected static Node At(string path) => Scenes.FindNode(SceneLobbyLayout.RootName + "/" + path, includeInactive: true)
        ?? throw new InvalidOperationException("No node " + path);

    /// <summary>Switches the lobby to a sub-screen and steps until its replies are drawn.</summary>
    protected void GoTo(string screen)
    {
        LobbyScreens.Go(screen);
        Host.Step(6);
    }

    /// <summary>A friend record as the server writes it.</summary>
    protected static JsonObject Record(string status, string nickname, long msgLeftSec = 0, int mostGame = 10, int level = 7) => new()
    {
        ["status"] = status,
        ["nickname"] = nickname,
        ["level"] = level,
        ["avatar"] = "AVT00",
        ["msgLeftSec"] = msgLeftSec,
        ["mostGame"] = mostGame,
        ["active"] = 0,
    };

    /// <summary>A reply text carrying a map of player ids to records under the field.</summary>
    protected static string ReplyWith(string reply, string field, JsonObject records, JsonObject? more = null)
    {
        var body = more ?? new JsonObject();
        body[field] = records;
        return reply + "|" + body.ToJsonString();
    }

    public override void Dispose()
    {
        FriendManager.GetInstance().OnClear();
        WebServerData.GetInstance().authData.accessToken = null;
        base.Dispose();
    }
}
