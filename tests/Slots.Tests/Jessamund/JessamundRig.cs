using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Jessamund;

namespace Cardlume.Slots.Tests.Jessamund;

/// <summary>
/// The Jessamund scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with results shaped as
/// the stand-in's: six reels of five rows, every drop phase with its multipliers, the free spins' running total
/// multiplier as the option "CURRENT_BET_X", 20 lines to the total bet.
/// </summary>
public sealed class JessamundRig : SlotThemeRig
{
    public const string Rules =
        """
        {"MaxBetLine":20,"buyFreeSpinsPriceRate100":77,"buyFreeSpinsVoucherPriceRate100":8,
         "slotState":{"nextSubGameKey":"base"},"payLines":[],
         "PayTable":{"Data":[],"WildData":{},"WildIdList":[]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private JessamundRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotManager_Jessamund Manager => SlotManager_Jessamund.GetInstance()!;

    public SlotResultManager_Jessamund Results => SlotResultManager_Jessamund.GetInstance()!;

    public ReelMachine_Jessamund Reels => (ReelMachine_Jessamund)SlotManager_Base.Instance!.GetReelMachine!;

    public ReelMachine_Jessamund BaseReels => (ReelMachine_Jessamund)SlotManager_Base.Instance!.reel_machine_base!;

    public ReelMachine_Jessamund FreeReels => (ReelMachine_Jessamund)SlotManager_Base.Instance!.reel_machine_freeSpin!;

    public PopFreeSpin_Jessamund Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Jessamund>(SubGameStateManager_Jessamund.PopupName)!;

    public long Stake => SlotRuleManager.Instance!.TotalBet;

    public static JessamundRig Open(string rules = Rules)
    {
        TumblingReel.random = new Random(4);
        return new JessamundRig(OpenScene(new JessamundTheme(), Consts_Jessamund.MachineId, rules, "10|20|50"));
    }

    /// <summary>Presses spin, lets the fall-out begin, answers with <paramref name="result"/> and the credit after it.</summary>
    public void SpinWith(string result, long credit = 1_000_000)
    {
        Manager.SlotSpinData(false);
        Host.StepSeconds(0.3);
        Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(result, credit));
    }

    /// <summary>Steps until the machine rests (at most a minute of game time).</summary>
    /// <exception cref="InvalidOperationException">The machine did not rest within the minute.</exception>
    public void PlayToRest()
    {
        if (!Host.StepUntil(() => AtRest, 60 * 60))
        {
            throw new InvalidOperationException("The spin never rested.");
        }
    }

    /// <summary>The machine waits for a press, no spin running.</summary>
    public bool AtRest => SlotManager_Base.Instance is { end_state: true, cur_state: null, ManagerState: SlotManagerState.Waiting }
        && Spin.current_state == SpinState.SPIN;

    /// <summary>The ids the reels show, as the window lists them: reel by reel from the top.</summary>
    public int[][] Shown(ReelMachine_Jessamund? machine = null)
    {
        var reels = machine ?? Reels;
        return Enumerable.Range(0, 6).Select(col => Enumerable.Range(0, 5).Select(r => reels.GetSymbol(col, 4 - r)?.symbol_id ?? -1).ToArray()).ToArray();
    }
}
