using Cardlume.CardRooms;
using Cardlume.Holdem;
using Cardlume.Lobby;
using Cardlume.Platform;
using Quenzor.Protocol;

namespace Cardlume.CardLobby;

/// <summary>
/// Where the card lobby's presses lead: a channel to a table of it through the enter-game request, a lounge
/// entry to the slot list or to a table of that casino game, the room-list button to the game's room list, and
/// the way back to the casino lobby. Every table entry goes through the web session, so a table that is not in
/// the build answers with its message, never with a hang.
/// </summary>
public static class CardLobbyRoads
{
    /// <summary>Baccarat's play-now room texts: the standard rule and Super Six.</summary>
    public const string BaccaratNormal = "Normal";
    public const string BaccaratSuper6 = "Super6";

    /// <summary>A channel button: a Hold'em channel by the quick entry, any other by its channel entry.</summary>
    public static void EnterChannel(string channel)
    {
        if (ChannelData.GetInstance().GetGameType(channel) == GameType.Holdem)
        {
            HoldemGameManager.GetInstance()?.SendHoldemFastIngame(channel);
            return;
        }
        WebServerManager.GetInstance()?.EnterGame("CHANNEL", channel, -1, "");
    }

    /// <summary>A lounge entry: the slot list, or play now at a table of the game (Baccarat by its rule).</summary>
    public static void EnterLounge(LOUNGE_ENTER_TYPE type)
    {
        switch (type)
        {
            case LOUNGE_ENTER_TYPE.SLOTMACHINE:
                ShowCasinoTab(SceneLobby.TabType.SLOT);
                break;
            case LOUNGE_ENTER_TYPE.BLACKJACK:
                PlayNow(GameType.BlackJack, "");
                break;
            case LOUNGE_ENTER_TYPE.BACCARAT:
            case LOUNGE_ENTER_TYPE.BACCARAT_STANDARD:
                PlayNow(GameType.Baccarat, BaccaratNormal);
                break;
            case LOUNGE_ENTER_TYPE.BACCARAT_SUPER_SIX:
            case LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX:
                PlayNow(GameType.Baccarat, BaccaratSuper6);
                break;
        }
    }

    /// <summary>The room list of a card game (1 Baduki, 2 Hold'em), shown by the reply.</summary>
    public static void ShowRoomList(int gameType) => WebServerManager.GetInstance()?.SendRequestRoomList(gameType, false);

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

    private static void PlayNow(GameType game, string roomText) =>
        WebServerManager.GetInstance()?.EnterGame(game.ToString(), "", -1, roomText);
}
