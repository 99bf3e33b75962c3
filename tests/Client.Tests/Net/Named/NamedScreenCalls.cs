/*
 * Turns each screen reaction of the named requests into a line of text, so tests can compare both
 * what happened and in which order. Wire must run before a request is sent; it overwrites static
 * delegates, so the instance wired last receives the calls. RoomListScreens is read at call time
 * and also steers the client, while Submit keeps a popup's reaction for a test to run by hand.
 */
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Named;

/// <summary>Every screen seam of the named requests recording into <see cref="Calls"/>; the restart too.</summary>
internal sealed class NamedScreenCalls
{
    public List<string> Calls { get; } = [];

    /// <summary>The room list screens by game type the card rooms would give (two games have one).</summary>
    public Dictionary<int, string> RoomListScreens { get; } = new() { [1] = "SceneBadukiRoomList", [2] = "SceneHoldemRoomList" };

    /// <summary>The submit reaction of the last common popup.</summary>
    public Action? Submit { get; private set; }

    public void Wire()
    {
        WebServerManager.NamedScreens.OpenCommon = common =>
        {
            // Arguments are added only when the popup has some, so "joe1" ends the line with "
            // [joe1]" and a popup without any ends after the asset flag.
            string args = common.Args is null ? "" : " [" + string.Join(",", common.Args) + "]";
            Calls.Add($"common {common.Title}|{common.Text}|{common.Submit}|{common.Cancel}|close {common.UseClose}|asset {common.UseAsset}{args}");
            // Each popup replaces the reaction of the one before, also with null when it has none.
            Submit = common.OnSubmit;
        };
        WebServerManager.NamedScreens.ToastMiddle = key => Calls.Add("toast " + key);
        WebServerManager.NamedScreens.OpenCardlumeLogin = panel => Calls.Add("account popup " + panel);
        WebServerManager.NamedScreens.SetCardlumeIds = ids => Calls.Add("account ids " + string.Join(",", ids));
        WebServerManager.NamedScreens.OpenSecondPassword = register => Calls.Add("second password open register " + register);
        WebServerManager.NamedScreens.CloseSecondPassword = () => Calls.Add("second password close");
        WebServerManager.NamedScreens.SignOut = () => Calls.Add("sign out");
        // A null list prints nothing after the type, while an empty one prints 0, so the two stay
        // apart in the expected text.
        WebServerManager.NamedScreens.ParseRooms = (type, rooms) => Calls.Add($"parse rooms {type} {rooms?.Count}");
        WebServerManager.NamedScreens.MoveRoom = type => Calls.Add("move room " + type);
        // A game type without an entry gives null, which tells the client that there is no list
        // screen to go to.
        WebServerManager.NamedScreens.RoomListScreen = type => RoomListScreens.GetValueOrDefault(type);
        WebServerManager.NamedScreens.GoScene = name => Calls.Add("go " + name);
        WebServerManager.NamedScreens.RefreshRoomList = type => Calls.Add("rebuild rooms " + type);
        WebServerManager.NamedScreens.SetWebSlotUrl = url => Calls.Add("web slot url " + url);
        WebServerManager.NamedScreens.SetSlotChannels = games => Calls.Add("slot channels " + games?.Count);
        WebServerManager.NamedScreens.SetSlotJackpots = games => Calls.Add("slot jackpots " + games?.Count);
        // Reduced to whether time remains, so the line does not depend on the exact number of
        // seconds.
        WebServerManager.NamedScreens.InitRanking = history => Calls.Add("ranking remain " + (history.remainSec > 0));
        WebServerManager.NamedScreens.InitBigWinList = banners => Calls.Add("big wins " + banners?.Count);
        // Belongs to WebServerPopups but writes to the same list, which lets tests check that the
        // restart comes after the sign out.
        WebServerPopups.Restart = () => Calls.Add("restart");
    }
}
