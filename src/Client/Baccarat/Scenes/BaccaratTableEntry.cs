using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The Baccarat table's own steps at the ends of a visit: the entry, once the web layer has kept the connection
/// data (the Super Six rule from the channel's row, the reconnect flag, the handlers, then the table scene), what
/// the entry records in the lounge, and the refresh after a timely resume (the open connection is kept and the
/// scene loads again in refresh mode).
/// </summary>
public static class BaccaratTableEntry
{
    /// <summary>Enters the table of the current channel.</summary>
    public static void Enter(bool isReconnect)
    {
        var row = ChannelData.GetInstance().GetData(ChannelData.GetInstance().GetChannelName());
        BCR_NL_GameData.GetInstance().isSuper6 = row?.RT == 1;
        var manager = BCR_NL_GameManager.Instance;
        manager.isReconnect = isReconnect;
        manager.InitEvent();
        Scenes.Load(BCR_NL_GameManager.SceneName);
    }

    /// <summary>
    /// What an entry records in the lounge: the lounge game to return to follows the card lobby's lounge choice
    /// (Super Six for the Super Six choice, Baccarat for the standard one; any other choice leaves it).
    /// </summary>
    public static void JoinLounge(LoungeGameManager lounge, string channel)
    {
        lounge.exitGame = LoungeChoice.Selected switch
        {
            LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX => LOUNGE_ENTER_TYPE.BACCARAT_SUPER_SIX,
            LOUNGE_ENTER_TYPE.BACCARAT_STANDARD => LOUNGE_ENTER_TYPE.BACCARAT,
            _ => lounge.exitGame,
        };
    }

    /// <summary>
    /// The refresh of the table after a timely resume: outside a replay and while the table's handlers stand, the
    /// table gives back its pooled objects and loads again.
    /// </summary>
    public static void ReloadInRefreshMode()
    {
        var manager = BCR_NL_GameManager.GetInstance();
        if (BCR_NL_GameData.GetInstance().isReplay || manager is null || !manager.isInitEvent)
        {
            return;
        }
        manager.isRefresh = true;
        manager.RaiseGC();
        Scenes.Load(BCR_NL_GameManager.SceneName);
    }

    /// <summary>The game type the entry is registered for.</summary>
    public const GameType Game = GameType.Baccarat;

    /// <summary>The room texts of a lounge play-now: the standard rule and Super Six.</summary>
    public const string RoomNormal = "Normal";
    public const string RoomSuper6 = "Super6";
}
