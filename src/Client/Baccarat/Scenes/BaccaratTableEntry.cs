using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The Baccarat table's own steps at the ends of a visit: the entry, once the web layer has kept the connection
/// data (the Super Six rule from the channel's row, the reconnect flag, the handlers, then the table scene), and the
/// refresh after a timely resume (the open connection is kept and the scene loads again in refresh mode).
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
    /// The refresh of the table after a timely resume, chained before the refresh of the other tables: outside a
    /// replay and while the table's handlers stand, the table gives back its pooled objects and loads again.
    /// </summary>
    public static Action<string> ReloadInRefreshMode(Action<string> others) => scene =>
    {
        if (scene != BCR_NL_GameManager.SceneName)
        {
            others(scene);
            return;
        }
        var manager = BCR_NL_GameManager.GetInstance();
        if (BCR_NL_GameData.GetInstance().isReplay || manager is null || !manager.isInitEvent)
        {
            return;
        }
        manager.isRefresh = true;
        manager.RaiseGC();
        Scenes.Load(scene);
    };

    /// <summary>The game type the entry is registered for.</summary>
    public const GameType Game = GameType.Baccarat;
}
