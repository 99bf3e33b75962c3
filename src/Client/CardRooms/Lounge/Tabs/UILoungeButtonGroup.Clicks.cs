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
    /// Another tab: tells the game being left, closes what it held (the game-server session of a table whose entry
    /// closes it, the lounge's exit kind), then asks for the lobby data and opens the clicked game. The selection itself follows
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

    // The slot tab forgets the lounge game; a table's tab that closes its table when left forgets it too and closes
    // the game-server session.
    private static void LeaveLounge(LOUNGE_ENTER_TYPE left)
    {
        if (left == LOUNGE_ENTER_TYPE.SLOTMACHINE)
        {
            ClearExitGame();
        }
        else if (CardTables.LoungeEntry(left) is { LeavingClosesTable: true })
        {
            ClearExitGame();
            GameServerManager.GetInstance().Close();
        }
    }

    private static void ClearExitGame()
    {
        if (LoungeGameManager.GetInstance() is { } lounge)
        {
            lounge.exitGame = LOUNGE_ENTER_TYPE.NONE;
        }
    }

    /// <summary>
    /// After the lobby reply: the clicked game becomes the lounge selection, and its list or table opens (the slot
    /// room list, or what the table's lounge entry opens, by default its play-now).
    /// </summary>
    public static void OpenLounge(LOUNGE_ENTER_TYPE type)
    {
        ChooseLounge(type);
        if (type == LOUNGE_ENTER_TYPE.SLOTMACHINE)
        {
            if (WebServerManager.GetInstance() is { } web)
            {
                web.SendRequestSlotmachineRoomList(null, true).OnComplete += OpenSlotRoomList;
            }
            return;
        }
        if (CardTables.LoungeEntry(type) is not { } entry)
        {
            return;
        }
        if (entry.Open is { } open)
        {
            open();
            return;
        }
        CardTables.PlayNowFromLounge(type);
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
