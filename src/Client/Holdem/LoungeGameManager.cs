namespace Cardlume.Holdem;

/// <summary>The card-room lounge: the joined channel, the in-game flags and the entry state of a table visit.</summary>
public sealed class LoungeGameManager : cSingletonObject<LoungeGameManager>
{
    public string curJoinChannelName = "";
    public bool ingameLoungePlaying;
    public bool ingameLounge;
    public LOUNGE_ENTER_TYPE exitGame = LOUNGE_ENTER_TYPE.NONE;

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
