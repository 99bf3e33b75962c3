using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Rewards;

/// <summary>
/// A slot machine's mission bar under test: Alvenor is played, the web replies come at once, and the mission table
/// holds a spin mission here, a bet mission here with its minimum bet, a spin mission of another machine and
/// <paramref name="extraRows"/>; the table, the game type and the mission store are put back afterwards.
/// </summary>
public abstract class MissionBarTest : HostTest
{
    // Made after the engine reset of the base class, which puts the web client's transport back to HTTP.
    private readonly InstantWebReplies _web;
    private readonly List<TableRowMission> _savedRows;
    private readonly GameType _savedType;

    private protected MissionBarTest(params TableRowMission[] extraRows)
    {
        _web = new InstantWebReplies();
        var tables = TableManager.GetInstance();
        _savedRows = tables.TABLE_MISSION;
        _savedType = GameServerData.GetInstance().game_type;
        tables.TABLE_MISSION =
        [
            new() { ID = "SPIN_HERE", GAME = 0, GO = "LOBBY", MISSIONDISPLAY = "Spin", TEXT = "Spin {0} times", TYPE = 1, GOAL = 120 },
            new() { ID = "BET_HERE", GAME = 0, GO = "alvenor", MISSIONDISPLAY = "Bet", TEXT = "Bet", UNLOCK_BET = 1000 },
            new() { ID = "SPIN_THERE", GAME = 0, GO = "kyrelle", MISSIONDISPLAY = "Spin", TEXT = "Spin" },
            .. extraRows,
        ];
        GameServerData.GetInstance().game_type = GameType.Slot;
        SlotManager_Base.game_id = "alvenor";
    }

    /// <summary>The web replies the test answers requests with.</summary>
    private protected InstantWebReplies Web => _web;

    public override void Dispose()
    {
        TableManager.GetInstance().TABLE_MISSION = _savedRows;
        GameServerData.GetInstance().game_type = _savedType;
        WebServerData.GetInstance().missionData.Clear();
        WebServerData.GetInstance().missionData.mission_info = null;
        _web.Dispose();
        base.Dispose();
    }
}
