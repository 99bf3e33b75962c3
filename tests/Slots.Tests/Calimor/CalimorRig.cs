using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Calimor;

namespace Cardlume.Slots.Tests.Calimor;

/// <summary>
/// The Calimor scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with replies
/// shaped as the stand-in server's: 5 reels, 3 rows and 2 buffer rows (a free spin adds the bonus column); line 0
/// the middle row, line 1 the top.
/// </summary>
public sealed class CalimorRig : SlotThemeRig
{
    public const string Rules =
        """
        {"MaxBetLine":20,"buyFreeSpinsPriceRate100":56,"buyFreeSpinsVoucherPriceRate100":6,
         "slotState":{"nextSubGameKey":"base"},
         "payLines":[[1,1,1,1,1],[0,0,0,0,0],[2,2,2,2,2]],
         "PayTable":{"Data":[[5,0,0,30,122,366]],"WildData":{"11":[],"12":[2,3,5]},"WildIdList":["11","12"]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private CalimorRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotResultManager_Calimor Results => SlotResultManager_Calimor.GetInstance()!;

    public ReelMachine_Calimor FreeReels => (ReelMachine_Calimor)SlotManager_Base.Instance!.reel_machine_freeSpin!;

    public BonusReel_Calimor Bonus => FreeReels.bonus_reel!;

    public PopFreeSpin_Calimor Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Calimor>(SubGameStateManager_Calimor.PopupName)!;

    public static CalimorRig Open()
    {
        return new CalimorRig(OpenScene(new CalimorTheme(), Consts_Calimor.MachineId, Rules));
    }

    /// <summary>
    /// Parses a result as the spin road does: <paramref name="window"/> is the visible rows of each column, top first
    /// (a buffer row of 0 is added above and below; 16 for the bonus column); <paramref name="multipliers"/> the
    /// same shape. In free spins the free-spin flag is set and the free-spin reels shown first.
    /// </summary>
    public void Parse(int[][] window, string wins = "[]", string scatters = "[]", bool freeSpins = false, long win = 0, int[][]? multipliers = null, int addFreeSpins = 0)
    {
        Spin.freespin_flag = freeSpins;
        if (freeSpins)
        {
            SlotManager_Base.Instance!.ChangeFreeSpin();
            Host.Step();
        }
        int pad(int col) => freeSpins && col == 5 ? Consts_Calimor.SYMBOL_EMPTY : 0;
        var full = window.Select((column, col) => new[] { pad(col) }.Concat(column).Concat(new[] { pad(col) }).ToArray()).ToArray();
        string key = freeSpins ? "free_basic" : "base";
        var reply = SlotReplies.Spin(SlotReplies.Result(full, win, wins, scatters, 10_000, key, key, addFreeSpins));
        Results.ParseSlotResultData(reply);
        if (multipliers is not null)
        {
            var spin = Results.slotResultData.spinResult!;
            spin.spin!.wildMulti = multipliers.Select(column => new[] { 0 }.Concat(column).Concat(new[] { 0 }).ToList()).ToList();
            spin.spinInfo = new C_SlotSpinData(spin.spin);
        }
    }

    public static string Win(int symbol, int num, int line, int multi = 1, long earning = 100) =>
        $$"""[{"Symbol":{{symbol}},"Num":{{num}},"Earning":{{earning}},"Multi":{{multi}},"LineIndex":{{line}},"LineKey":null,"WindowIndex":0}]""";

    /// <summary>Runs a state to its end on the fake clock (at most <paramref name="seconds"/>); whether it ended.</summary>
    public bool RunToEnd(State state, double seconds = 20)
    {
        state.onStart();
        for (double t = 0; t < seconds && !state.isDone(); t += 0.05)
        {
            Host.StepSeconds(0.05);
        }
        return state.isDone();
    }
}
