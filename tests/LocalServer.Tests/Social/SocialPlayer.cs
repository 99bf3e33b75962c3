/*
 * Wraps a SlotPlayer with short methods for the social commands, so tests read as actions. The
 * command methods end in SendAsync, which sends the request, asserts the class of the reply and
 * returns its JSON. A test that wants a refusal passes "ToC_ERROR" as the expected class.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Tests.Slots;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Social;

/// <summary>A signed-in player sending the friend, profile, ranking and inbox commands over the raw web API.</summary>
public sealed class SocialPlayer(TestServer server, string identity) : IDisposable
{
    private readonly SlotPlayer _web = new(server, identity);

    public string UserId => _web.UserId;

    public long Coins => _web.Coins;

    public SlotPlayer Slots => _web;

    /// <summary>
    /// Without an expected class the name is derived from the command: "ToS_LOBBY" must be answered
    /// by "ToC_LOBBY". The command has to start with "ToS_", since that many characters are cut off
    /// unchecked.
    /// </summary>
    public async Task<JsonObject> SendAsync(string command, JsonObject? fields = null, string expected = "")
    {
        var (className, json) = await _web.RequestAsync(command, fields ?? []);
        var want = expected.Length > 0 ? expected : "ToC_" + command["ToS_".Length..];
        // The message carries the whole reply, so a failed test shows the server's error.
        Assert.True(className == want, command + " got " + className + ": " + json.ToJsonString());
        return json;
    }

    public Task<JsonObject> ActAsync(string action, string targetId, string expected = "ToC_FRIEND_ACTION") =>
        SendAsync("ToS_FRIEND_ACTION", new JsonObject { ["action"] = action, ["targetId"] = targetId }, expected);

    /// <summary>The code of the refusal an action got.</summary>
    public async Task<string?> RefusedAsync(string action, string targetId) =>
        (string?)(await ActAsync(action, targetId, "ToC_ERROR"))["errorPopup"]!["options"]!["CODE"];

    public async Task<JsonObject> FriendsAsync() => (await SendAsync("ToS_FRIEND_INFO"))["updatedFriendDatas"]!.AsObject();

    public async Task<JsonObject> InboxAsync() => (await SendAsync("ToS_MESSAGE_DATA"))["messages"]!.AsObject();

    public Task<JsonObject> AcceptAsync(string messageId, string expected = "ToC_ACCEPT_MESSAGE") =>
        SendAsync("ToS_ACCEPT_MESSAGE", new JsonObject { ["msgId"] = messageId }, expected);

    /// <summary>
    /// Without an id the player's own profile is asked for as "ALL"; with one, that player's as
    /// "FRIEND".
    /// </summary>
    public Task<JsonObject> ProfileAsync(string? friendId = null) =>
        SendAsync("ToS_PLAYER_INFO", new JsonObject { ["type"] = friendId is null ? "ALL" : "FRIEND", ["friendId"] = friendId });

    /// <summary>The statistics group of a game in a profile reply.</summary>
    public static JsonObject Group(JsonObject profile, string type) =>
        profile["playerInfo"]!.AsArray().Single(group => (string?)group!["type"] == type)!.AsObject();

    /// <summary>
    /// This object owns the SlotPlayer, so users of Slots must not dispose it themselves.
    /// </summary>
    public void Dispose() => _web.Dispose();
}
