using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.CardLobby;

/// <summary>
/// Where the card lobby's presses lead: a channel to a table of it (the table's own channel entry, else the
/// enter-game request), a lounge entry to the slot list or to a table of that casino game, and the way back to the casino lobby. Every table entry goes through the web session, so
/// a table that is not in the build answers with its message, never with a hang.
/// </summary>
public static class CardLobbyRoads
{
    /// <summary>A channel button: the channel's table by its own channel entry (Hold'em's quick entry), any other by the channel entry.</summary>
    public static void EnterChannel(string channel) => CardTables.EnterChannel(channel);

    /// <summary>A lounge entry: the slot list, or play now at the table whose lounge lists the entry.</summary>
    public static void EnterLounge(LOUNGE_ENTER_TYPE type)
    {
        if (type == LOUNGE_ENTER_TYPE.SLOTMACHINE)
        {
            ShowCasinoTab(SceneLobby.TabType.SLOT);
            return;
        }
        CardTables.PlayNowFromLounge(type);
    }

    /// <summary>Back to the casino lobby at one of its game tabs, behind the screen transition.</summary>
    public static void ShowCasinoTab(SceneLobby.TabType tab)
    {
        StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, (int)tab);
        GoScreen(SceneLobby.SceneName);
    }

    /// <summary>Switches the lobby to a sub-screen behind the screen transition.</summary>
    public static void GoScreen(string screen)
    {
        SceneTransition.GetInstance().Run(() => GameSceneManager.GetInstance()?.Go(screen));
    }
}
