using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// The developer test machine "slot_test" in a headless host, its requests answered by a <see cref="FakeSlotServer"/>
/// with replies shaped as the stand-in server's test machine sends them (3 x 3, five lines, 3 the wild, 4 the
/// scatter, line bets 10 to 100 on 5 lines, a feature at 16 total bets or 5 thousandths in vouchers).
/// </summary>
public sealed class SlotTestRig
{
    public const string RulesJson =
        """
        {"MaxBetLine":5,"buyFreeSpinsPriceRate100":16,"buyFreeSpinsVoucherPriceRate100":5,
         "slotState":{"nextSubGameKey":"base"},
         "payLines":[[1,1,1],[0,0,0],[2,2,2],[0,1,2],[2,1,0]],
         "PayTable":{"Data":[[0,0,0,2],[1,0,0,6],[2,0,0,24],[3,0,0,60]],"WildData":{"3":[2,3]},"WildIdList":["3"]},
         "MaxSpinMultiple":0,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private SlotTestRig(HeadlessHost host, FakeSlotServer server)
    {
        Host = host;
        Server = server;
    }

    public HeadlessHost Host { get; }

    public FakeSlotServer Server { get; }

    public SlotManager_Base Manager => SlotManager_Base.Instance!;

    public SlotSpinStateManager Spin => SlotSpinStateManager.instance!;

    public SlotRuleManager Rules => SlotRuleManager.Instance!;

    public SlotResultManager Results => SlotResultManager.Instance!;

    public SlotBottomUI Bottom => SlotBottomUI.Instance!;

    public SlotTopUI Top => SlotTopUI.Instance!;

    public SlotPopupManager Popups => SlotPopupManager.Instance!;

    public PopSlotCommon Dialog => Popups.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName)!;

    /// <summary>The machine at rest with nothing open.</summary>
    public bool AtRest =>
        SlotManager_Base.Instance is { EndState: true, cur_state: null } manager && manager.ManagerState != SlotManagerState.Playing
        && SlotSpinStateManager.instance is { current_state: SpinState.SPIN, freespin_flag: false };

    /// <summary>Opens the machine's scene and answers its rule request.</summary>
    public static SlotTestRig Open(HeadlessHost host, long credit = 1_000_000, string rules = RulesJson, string betPerLines = "10|20|50|100", bool developer = false)
    {
        SlotDeveloperMode.IsOn = developer;
        var server = FakeSlotServer.Install();
        ArtLibrary.Install();
        var registry = new ClientRegistry();
        new SlotEngineSubsystem().Register(registry);
        SlotManager_Base.game_id = SlotTestMachine.MachineId;
        host.LoadScene(new SlotTestMachine().SceneName);
        host.Step(2);
        var rig = new SlotTestRig(host, server);
        server.Answer<ToS_SLOTMACHINE_INFO>(SlotReplies.Info(rules, credit, betPerLines));
        host.Step();
        return rig;
    }

    /// <summary>A result of the test machine: <paramref name="window"/> is the visible rows of each reel, top first.</summary>
    public static string Result(int[][] window, long win = 0, string wins = "[]", string scatters = "[]", long totalBet = 500,
        string subGame = "base", string next = "base", int addFreeSpins = 0, int left = 0)
    {
        var full = window.Select(column => new[] { 0 }.Concat(column).Concat(new[] { 0 }).ToArray()).ToArray();
        return SlotReplies.Result(full, win, wins, scatters, totalBet, subGame, next, addFreeSpins).Replace("\"leftNum\":0", "\"leftNum\":" + left);
    }

    /// <summary>Answers the oldest spin request.</summary>
    public void Reply(string result, long credit) => Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(result, credit));

    /// <summary>Presses the spin button as a player.</summary>
    public void PressSpin() => Bottom.spinButtonController!.btn_regular_spin!.OnClick.Invoke();

    /// <summary>Steps until the machine rests (bounded).</summary>
    public void StepToRest(double maxSeconds = 30) => Host.StepUntil(() => AtRest, (int)(maxSeconds * 60));
}
