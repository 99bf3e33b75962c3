using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Morvath;

namespace Cardlume.Slots.Tests.Morvath;

/// <summary>
/// The Morvath scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with replies shaped
/// as the stand-in server's: 5 reels of 5 rows and a buffer row at each end (8 the wild, 9 the bonus, 10 the power
/// symbol); line 0 the second row, line 1 the top, line 2 the third.
/// </summary>
public sealed class MorvathRig : SlotThemeRig
{
    public const int Wild = 8, Bonus = 9, Power = 10;

    public const string Lines = "[[1,1,1,1,1],[0,0,0,0,0],[2,2,2,2,2]]";

    public static readonly string Rules = RulesWith("base");

    private MorvathRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotManager_Morvath Manager => SM_Morvath.Instance!;

    public SlotResultManager_Morvath Results => SlotResultManager_Morvath.GetInstance()!;

    public SubGameStateManager_Morvath Sequences => SubGameStateManager_Morvath.GetInstance()!;

    public ReelMachine_Morvath BaseReels => Manager.ReelMachine_Base!;

    public ReelMachine_Morvath FreeReels => Manager.ReelMachine_Free!;

    public float ItemHeight => SlotClientDataManager.Get().itemHeight;

    /// <summary>The rules of the stand-in, the next sub-game <paramref name="next"/>, the kept spins and misc as given (JSON or null).</summary>
    public static string RulesWith(string next, string prevWindow = "null", string prevResult = "null", string misc = "null") =>
        $$$"""
        {"MaxBetLine":40,"buyFreeSpinsPriceRate100":47,"buyFreeSpinsVoucherPriceRate100":5,
         "slotState":{"nextSubGameKey":"{{{next}}}"},
         "payLines":{{{Lines}}},
         "PayTable":{"Data":[[0,0,0,34,135,540]],"WildData":{"8":[2,3,5]},"WildIdList":["8"]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":{{{prevWindow}}},"prevResult":{{{prevResult}}},"misc":{{{misc}}}}
        """;

    /// <summary>A kept spin of the rules: the visible rows of each reel, top first (a buffer row of 4 above and below), and its counts.</summary>
    public static string Kept(int[][] window, string subGame = "base", int leftNum = 0, int addFreeSpins = 0) =>
        $$$"""
        {"subGameKey":"{{{subGame}}}","bet":400,"freeSpinPrice":0,
         "spin":{"lineBet":10,"window":{{{Window(Full(window))}}},"cwindow":null,"totalWin":0,"winPayLine":[],"scatterBonus":[],
          "addFreeSpinNum":{{{addFreeSpins}}},"addFreeSpinNum2":0,"leftNum":{{{leftNum}}},"selSym":0,"option":{},"wildMulti":null,"cWildMulti":null},
         "hood":{},"fortune":{}}
        """;

    /// <summary>The scene opened and started: the rules answered and every reel laid, the blocker down.</summary>
    public static MorvathRig Open(string? rules = null)
    {
        var rig = new MorvathRig(OpenScene(new MorvathTheme(), Consts_Morvath.MachineId, rules ?? Rules));
        rig.Host.Step(2);
        return rig;
    }

    /// <summary>Each column with a buffer row of 4 above and below.</summary>
    public static int[][] Full(int[][] window) => window.Select(column => new[] { 4 }.Concat(column).Concat(new[] { 4 }).ToArray()).ToArray();

    public static string Window(int[][] columns) => "[" + string.Join(",", columns.Select(column => "[" + string.Join(",", column) + "]")) + "]";

    /// <summary>
    /// Parses a result as the spin road does: <paramref name="window"/> the visible rows of each reel, top first;
    /// <paramref name="multipliers"/> the same shape. In free spins the free-spin flag is set and the free reels shown first.
    /// </summary>
    public void Parse(int[][] window, string wins = "[]", string scatters = "[]", bool freeSpins = false, long win = 0,
        int[][]? multipliers = null, int addFreeSpins = 0, string? next = null)
    {
        Spin.freespin_flag = freeSpins;
        if (freeSpins)
        {
            Manager.ChangeFreeSpin();
            Host.Step();
        }
        string key = freeSpins ? "free_basic" : "base";
        var reply = SlotReplies.Spin(SlotReplies.Result(Full(window), win, wins, scatters, 400, key, next ?? key, addFreeSpins));
        Results.ParseSlotResultData(reply);
        if (multipliers is not null && Results.slotResultData.spinResult is { spin: { } spin } result)
        {
            spin.wildMulti = multipliers.Select(column => new[] { 0 }.Concat(column).Concat(new[] { 0 }).ToList()).ToList();
            result.spinInfo = new C_SlotSpinData(spin);
        }
    }

    public static string Win(int symbol, int num, int line, long earning = 100, int multi = 1) =>
        $$"""{"Symbol":{{symbol}},"Num":{{num}},"Earning":{{earning}},"Multi":{{multi}},"LineIndex":{{line}},"LineKey":null,"WindowIndex":0}""";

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

    /// <summary>Lays a result on every reel of a machine at rest, as the spin's landing does (no motion).</summary>
    public void Land(ReelMachine_Morvath machine)
    {
        Results.SetResultWindowByReel();
        for (int i = 0; i < machine.reelControllList.Count; i++)
        {
            var reel = machine.Reel(i)!;
            reel.CreateResultSymbol();
            float y1 = reel.GetSymbol(1)!.Node.LocalPosition.Y;
            reel.Node.LocalPosition = new System.Numerics.Vector3(reel.Node.LocalPosition.X, -y1, 0f);
            reel.RemoveReelStopSymbol();
            reel.ResetReelPosition();
            reel.RemoveReelStopSymbol_listRemoveSymbols();
            reel.RemoveReelStopSymbol_DownDummy();
        }
        // As the first reel's sequence does once it has settled: a feature symbol's slow motion is over.
        Manager.ResetSpeedSymbol();
    }

    /// <summary>The ids of a reel's visible rows, top first.</summary>
    public static int[] Shown(ReelMachine_Morvath machine, int reel) =>
        Enumerable.Range(0, 5).Select(row => machine.GetSymbolTrim(reel, row)?.symbol_id ?? -1).ToArray();
}
