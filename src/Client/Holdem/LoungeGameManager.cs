namespace Cardlume.Holdem;

/// <summary>The card-room lounge: the joined channel, the in-game flags and the entry state of a table visit.</summary>
public sealed class LoungeGameManager : cSingletonObject<LoungeGameManager>
{
    public string curJoinChannelName = "";
    public bool ingameLoungePlaying;
    public bool ingameLounge;
    public LOUNGE_ENTER_TYPE exitGame = LOUNGE_ENTER_TYPE.NONE;

    /// <summary>The player's own betting turn is open.</summary>
    public bool isCurBettingAction;

    /// <summary>The card table's own way to the lobby, through which the lounge leaves a Baduki table.</summary>
    public Action? badukiGoLobby;

    /// <summary>The card table's own room move, through which the lounge moves a Baduki table.</summary>
    public Action? badukiRoomMove;

    /// <summary>The current table was entered from the lounge.</summary>
    public bool IngameLounge
    {
        get => ingameLounge;
        set => ingameLounge = value;
    }

    /// <summary>The player takes part in the current lounge hand.</summary>
    public bool IngameLoungePlaying
    {
        get => ingameLoungePlaying;
        set => ingameLoungePlaying = value;
    }

    /// <summary>Moves the current lounge game to another room.</summary>
    public void LoungeGameMoveRoom()
    {
        NotBuilt.Skip("LoungeGameManager.LoungeGameMoveRoom", "the card-room lounge");
    }

    /// <summary>Resets the lounge entry state; called before the lobby scene loads from the start scene.</summary>
    public void LoungeGameDataClear()
    {
        exitGame = LOUNGE_ENTER_TYPE.NONE;
    }

    /// <summary>Moves to another room of the lounge's room list.</summary>
    public void LoungGameMoveRoomByRoomList()
    {
        NotBuilt.Skip("LoungeGameManager.LoungGameMoveRoomByRoomList", "the card-room lounge");
    }
}
