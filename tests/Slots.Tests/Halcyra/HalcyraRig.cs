using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Halcyra;

namespace Cardlume.Slots.Tests.Halcyra;

/// <summary>
/// The Halcyra scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with results shaped as
/// the stand-in's: six reels of five rows, every drop phase with its multipliers, 20 lines to the total bet.
/// </summary>
public sealed class HalcyraRig : SlotThemeRig
{
    public const string Rules =
        """
        {"MaxBetLine":20,"buyFreeSpinsPriceRate100":70,"buyFreeSpinsVoucherPriceRate100":7,
         "slotState":{"nextSubGameKey":"base"},"payLines":[],
         "PayTable":{"Data":[],"WildData":{},"WildIdList":[]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private HalcyraRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotManager_Halcyra Manager => SlotManager_Halcyra.GetInstance()!;

    public SlotResultManager_Halcyra Results => SlotResultManager_Halcyra.GetInstance()!;

    public ReelMachine_Halcyra Reels => (ReelMachine_Halcyra)SlotManager_Base.Instance!.GetReelMachine!;

    public ReelMachine_Halcyra BaseReels => (ReelMachine_Halcyra)SlotManager_Base.Instance!.reel_machine_base!;

    public ReelMachine_Halcyra FreeReels => (ReelMachine_Halcyra)SlotManager_Base.Instance!.reel_machine_freeSpin!;

    public PopFreeSpin_Halcyra Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Halcyra>(SubGameStateManager_Halcyra.PopupName)!;

    public long Stake => SlotRuleManager.Instance!.TotalBet;

    public static HalcyraRig Open(string rules = Rules)
    {
        TumblingReel.random = new Random(4);
        return new HalcyraRig(OpenScene(new HalcyraTheme(), Consts_Halcyra.MachineId, rules, "10|20|50"));
    }

    /// <summary>Presses spin, lets the fall-out begin, answers with <paramref name="result"/> and the credit after it.</summary>
    public void SpinWith(string result, long credit = 1_000_000)
    {
        Manager.SlotSpinData(false);
        Host.StepSeconds(0.3);
        Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(result, credit));
    }

    /// <summary>Steps until the machine rests (at most a minute of game time).</summary>
    public void PlayToRest() =>
        Assert.True(Host.StepUntil(() => SlotManager_Base.Instance is { end_state: true, cur_state: null, ManagerState: SlotManagerState.Waiting }
            && Spin.current_state == SpinState.SPIN, 60 * 60), "the spin never rested");

    /// <summary>The ids the reels show, as the window lists them: reel by reel from the top.</summary>
    public int[][] Shown(ReelMachine_Halcyra? machine = null)
    {
        var reels = machine ?? Reels;
        return Enumerable.Range(0, 6).Select(col => Enumerable.Range(0, 5).Select(r => reels.GetSymbol(col, 4 - r)?.symbol_id ?? -1).ToArray()).ToArray();
    }
}
