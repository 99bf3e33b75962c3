using System.Text.Json;
using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Social;

/// <summary>
/// The registration of the friends, inbox, profiles and rankings: the friends and rankings sub-screens of the lobby,
/// the popups (invitation, referral registration, player comparison, profile and its edit, ranking winner, slot
/// download question, inbox), what the lobby, the server popup dispatcher, the named ranking request and the
/// Blackjack table open of them, and the friend list of the init reply and the friend alert of the player data.
/// </summary>
public sealed class SocialSubsystem : IClientSubsystem
{
    public string Name => "Social";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        LobbySubScreens.Register(registry, SceneFriend.SceneName, SceneFriendLayout.Build);
        LobbySubScreens.Register(registry, SceneRanking.SceneName, SceneRankingLayout.Build);
        registry.Template(PopupManager.PATH + PopFriendInvite.TEMPLATE, PopFriendInviteLayout.Build);
        registry.Template(PopupManager.PATH + PopFriendRegister.TEMPLATE, PopFriendRegisterLayout.Build);
        registry.Template(PopupManager.PATH + PopPlayerComparison.TEMPLATE, PopPlayerComparisonLayout.Build);
        registry.Template(PopupManager.PATH + PopPlayerComparisonSingle.TEMPLATE, PopPlayerComparisonLayout.BuildSingle);
        registry.Template(PopupManager.PATH + PopProfile.TEMPLATE, PopProfileLayout.Build);
        registry.Template(PopupManager.PATH + PopProfileEdit.TEMPLATE, PopProfileEditLayout.Build);
        registry.Template(PopupManager.PATH + PopRankingWinner.TEMPLATE, PopRankingWinnerLayout.Build);
        registry.Template(PopupManager.PATH + PopInbox.TEMPLATE, PopInboxLayout.Build);

        registry.ServerPopup("PopRankingWinner", static popup => PopRankingWinner.Create(popup));
        registry.Popup("PopInbox", static _ => PopInbox.Create());
        registry.Popup("PopProfile", static tab => PopProfile.Create(int.TryParse(tab, out var index) ? index : -1));
        registry.Popup("PopPlayerComparison", static pid => PopPlayerComparison.Create(OwnId(), pid));
        ServerPopupRoutes.SelectTab = SelectTab;
        WebServerManager.NamedScreens.InitRanking = InitRanking;
        CardTableServices.OpenPlayerComparison = static (own, other) => PopPlayerComparison.Create(own, other);
        CardTableServices.CanAskFriend = static id => FriendManager.GetInstance().IsInviteable(id);
        CardTableServices.AskFriend = static id => FriendManager.GetInstance().RequestFriendIngame(id);

        LobbyHooks.FriendAlertCount = static () => FriendManager.GetInstance().alert_count;
        LobbyHooks.OpenProfile = static tab => PopProfile.Create(tab);
        LobbyHooks.QuickOpenRanking = SceneRanking.QuickOpenRanking;
        LobbyHooks.IsRankingReplay = static () => SceneRanking.Replay;
        // The presets stay as the replay left them; the list that initialises first restores the sub tab and clears the flag.
        LobbyHooks.ReopenRankingReplay = static () => { };
        LobbyHooks.IsProfileReplay = static () => PopProfile.is_replay;
        LobbyHooks.ReopenProfileReplay = static () => PopProfile.Create(PopProfile.tab_index);

        var services = WebDataServices.Default;
        services.FriendAlert = static alert => FriendManager.GetInstance().SetAlert(alert);
        // A friend record the server sends as null removes that friend; the reply's map holds such entries.
        services.FriendList = static friends => FriendManager.GetInstance().UpdateData(friends!);
    }

    private static string OwnId() => WebServerData.GetInstance().authData.userId ?? "";

    // The friends screen's tabs; another sub-screen has none to select.
    private static void SelectTab(string scene, int tab)
    {
        if (scene == SceneFriend.SceneName && GameSceneManager.GetInstance()?.Get(scene)?.GetComponent<SceneFriend>() is { } friends)
        {
            friends.QuickSelect(tab);
            return;
        }
        NotBuilt.Skip($"Lobby screen {scene} tab {tab}", "the tabs of " + scene);
    }

    // A reply whose rows are not of the row shape is logged and leaves the lists as they were.
    private static void InitRanking(ToC_HISTORY_DATA reply)
    {
        try
        {
            UIRankingBase.Init(C_ToC_HISTORY_DATA.Parse(reply));
        }
        catch (JsonException e)
        {
            Log.Warning(e.Message);
        }
    }
}
