using Cardlume.Platform;

namespace Cardlume.CardRooms;

// The two clicks: the arrow switches the row's mode; another tab leaves the current game and, once the lobby data
// is fresh, opens the clicked game's room list or table.
public sealed partial class UILoungeButtonGroup
{
    /// <summary>Toggles the compact row, stores it, and shows the row again without the tab effect.</summary>
    public void OnClickArrow(Node button)
    {
        isSmallMode = !isSmallMode;
        StoredSettingsManager.SetInt(StoredSettingType.LOUNG_GAME_TAB, isSmallMode ? 1 : 0);
        useTabFx = false;
        Display();
        LoungeHooks.RaiseChangeMode(isSmallMode);
    }

    /// <summary>
    /// Another tab: tells the game being left, closes what it held (a Baccarat table's game-server session, the
    /// lounge's exit kind), then asks for the lobby data and opens the clicked game. The selection itself follows
    /// the next sub-screen name.
    /// </summary>
    public void OnClickAnotherLounge(Node tab)
    {
        var type = ObjectToType(tab);
        if (type == tabType)
        {
            return;
        }
        LoungeHooks.RaiseChangeLounge(tabType);
        LeaveLounge(tabType);
        useTabFx = true;
        if (WebServerManager.GetInstance() is { } web)
        {
            web.Lobby(true).OnComplete += _ => OpenLounge(type);
        }
    }

    private static void LeaveLounge(LOUNGE_ENTER_TYPE left)
    {
        switch (left)
        {
            case LOUNGE_ENTER_TYPE.BACCARAT:
            case LOUNGE_ENTER_TYPE.BACCARAT_SUPER_SIX:
                ClearExitGame();
                GameServerManager.GetInstance().Close();
                break;
            case LOUNGE_ENTER_TYPE.SLOTMACHINE:
                ClearExitGame();
                break;
        }
    }

    private static void ClearExitGame()
    {
        if (LoungeGameManager.GetInstance() is { } lounge)
        {
            lounge.exitGame = LOUNGE_ENTER_TYPE.NONE;
        }
    }

    /// <summary>After the lobby reply: the clicked game becomes the lounge selection, and its list or table opens.</summary>
    public static void OpenLounge(LOUNGE_ENTER_TYPE type)
    {
        ChooseLounge(type);
        var web = WebServerManager.GetInstance();
        switch (type)
        {
            case LOUNGE_ENTER_TYPE.BADUKI:
                web?.SendRequestRoomList(WebServerManager.BadukiGameType, false);
                break;
            case LOUNGE_ENTER_TYPE.HOLDEM:
                web?.SendRequestRoomList(WebServerManager.HoldemGameType, false);
                break;
            case LOUNGE_ENTER_TYPE.SLOTMACHINE:
                if (web is not null)
                {
                    web.SendRequestSlotmachineRoomList(null, true).OnComplete += OpenSlotRoomList;
                }
                break;
            case LOUNGE_ENTER_TYPE.BACCARAT:
            case LOUNGE_ENTER_TYPE.BACCARAT_SUPER_SIX:
            case LOUNGE_ENTER_TYPE.BLACKJACK:
            case LOUNGE_ENTER_TYPE.BACCARAT_STANDARD:
            case LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX:
                CardTables.PlayNowFromLounge(type);
                break;
        }
    }

    // The slot list's reply also fills the slot room list and shows it, so that the slot tab leads somewhere.
    private static void OpenSlotRoomList(object reply)
    {
        if (reply is not ToC_SLOTMACHINE_LIST list)
        {
            return;
        }
        SlotMachineHooks.FillSlotRoomList(list.gameList);
        if (GameSceneManager.sceneName != SlotRoomListName)
        {
            GameSceneManager.GetInstance()?.Go(SlotRoomListName);
        }
    }
}
