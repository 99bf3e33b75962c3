using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Kyrelle;

namespace Cardlume.Slots.Tests.Kyrelle;

/// <summary>
/// The Kyrelle scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with replies shaped
/// as the stand-in server's: 6 reels, 3 rows and 2 buffer rows; line 0 the middle row, line 1 the top, line 2 the
/// bottom, line 3 a V from the top; the jackpot multiples of the line bet in the rules' "misc".
/// </summary>
public sealed class KyrelleRig : SlotThemeRig
{
    public const string Rules =
        """
        {"MaxBetLine":50,"buyFreeSpinsPriceRate100":50,"buyFreeSpinsVoucherPriceRate100":6,
         "slotState":{"nextSubGameKey":"base"},
         "payLines":[[1,1,1,1,1,1],[0,0,0,0,0,0],[2,2,2,2,2,2],[0,1,2,2,1,0]],
         "PayTable":{"Data":[[0,0,0,10,30,80,200]],"WildData":{"11":[]},"WildIdList":["11"]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":null,"prevResult":null,
         "misc":{"KYRELLE_JACKPOT":{"PAID":[10,20,50,100],"FREE":[20,40,100,200]}}}
        """;

    private KyrelleRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotManager_Kyrelle Manager => SM_Kyrelle.Instance!;

    public SlotResultManager_Kyrelle Results => SlotResultManager_Kyrelle.GetInstance()!;

    public SubGameStateManager_Kyrelle States => SubGameStateManager_Kyrelle.GetInstance()!;

    public ReelMachine_Kyrelle BaseReels => Manager.ReelMachine_Base!;

    public ReelMachine_Kyrelle FreeReels => Manager.ReelMachine_Free!;

    public PopFreeSpin_Kyrelle Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Kyrelle>()!;

    public static KyrelleRig Open(string rules = Rules, string bets = "100|200|500", Action<HeadlessHost>? beforeRules = null)
    {
        var rig = new KyrelleRig(OpenScene(new KyrelleTheme(), Consts_Kyrelle.MachineId, rules, bets, beforeRules));
        rig.Host.Step(2);
        return rig;
    }

    /// <summary>The visible rows of each reel (top first) with a buffer row of 0 above and below.</summary>
    public static int[][] Full(int[][] window) => window.Select(column => new[] { 0 }.Concat(column).Concat(new[] { 0 }).ToArray()).ToArray();

    /// <summary>Parses a result as the spin road does; in free spins the free-spin flag is set and the free-spin reels shown first.</summary>
    public void Parse(int[][] window, string wins = "[]", string scatters = "[]", bool freeSpins = false, long win = 0, int addFreeSpins = 0, string next = "")
    {
        Spin.freespin_flag = freeSpins;
        if (freeSpins)
        {
            SlotManager_Base.Instance!.ChangeFreeSpin();
            Host.Step();
        }
        string key = freeSpins ? "free_basic" : "base";
        Results.ParseSlotResultData(SlotReplies.Spin(SlotReplies.Result(Full(window), win, wins, scatters, 5_000, key, next.Length > 0 ? next : key, addFreeSpins)));
    }

    /// <summary>Puts the parsed window on the shown machine's reels, as a landing leaves them (the presentation reads the symbols there).</summary>
    public void Land()
    {
        var spin = Results.slotResultData.spinResult!;
        foreach (var controller in (Spin.freespin_flag ? FreeReels : BaseReels).reelControllList)
        {
            ((Reel_Kyrelle)controller.reel).PreReelSetting(spin);
        }
    }

    /// <summary>One win entry as the stand-in server writes it; a description when given.</summary>
    public static string Win(int symbol, int num, int line, long earning = 100, string? desc = null) =>
        $$"""{"Symbol":{{symbol}},"Num":{{num}},"Earning":{{earning}},"Multi":1,"LineIndex":{{line}},"LineKey":null,"WindowIndex":0{{(desc is null ? "" : $",\"Desc\":\"{desc}\"")}}}""";

    public static string Wins(params string[] entries) => "[" + string.Join(",", entries) + "]";

    /// <summary>Runs a state to its end on the fake clock (at most <paramref name="seconds"/>); whether it ended.</summary>
    public bool RunToEnd(State state, double seconds = 30)
    {
        state.onStart();
        for (double t = 0; t < seconds && !state.isDone(); t += 0.05)
        {
            Host.StepSeconds(0.05);
        }
        return state.isDone();
    }
}
