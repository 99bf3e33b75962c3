using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Nerevin;

namespace Cardlume.Slots.Tests.Nerevin;

/// <summary>
/// The Nerevin scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with replies shaped
/// as the stand-in server's: 5 reels, 3 rows and 2 buffer rows, the book 9 scatter and wild; line 0 the middle row,
/// line 1 the top, line 2 the bottom.
/// </summary>
public sealed class NerevinRig : SlotThemeRig
{
    public const string Rules =
        """
        {"MaxBetLine":10,"buyFreeSpinsPriceRate100":0,"buyFreeSpinsVoucherPriceRate100":0,
         "slotState":{"nextSubGameKey":"base"},
         "payLines":[[1,1,1,1,1],[0,0,0,0,0],[2,2,2,2,2]],
         "PayTable":{"Data":[[2,0,0,5,25,100]],"WildData":{},"WildIdList":[]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private NerevinRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotManager_Nerevin Manager => SM_Nerevin.Instance!;

    public SlotResultManager_Nerevin Results => SlotResultManager_Nerevin.GetInstance()!;

    public SubGameStateManager_Nerevin States => SubGameStateManager_Nerevin.GetInstance()!;

    public ReelMachine_Nerevin ShownReels => (ReelMachine_Nerevin)SlotManager_Base.Instance!.GetReelMachine!;

    public static NerevinRig Open(string rules = Rules)
    {
        var rig = new NerevinRig(OpenScene(new NerevinTheme(), Consts_Nerevin.MachineId, rules));
        rig.Host.Step(2);
        return rig;
    }

    /// <summary>The visible rows of each reel (top first) with a buffer row of 0 above and below.</summary>
    public static int[][] Full(int[][] window) => window.Select(column => new[] { 0 }.Concat(column).Concat(new[] { 0 }).ToArray()).ToArray();

    /// <summary>
    /// Parses a result as the spin road does (total bet 100); <paramref name="option"/> is the spin's option object's
    /// members as JSON ("" for none); <paramref name="multipliers"/> the visible rows' multiplier window (none when
    /// null); in free spins the free-spin flag is set and the free-spin reels shown first.
    /// </summary>
    public void Parse(int[][] window, string wins = "[]", string scatters = "[]", bool freeSpins = false, long win = 0, string option = "", int[][]? multipliers = null)
    {
        Spin.freespin_flag = freeSpins;
        if (freeSpins)
        {
            SlotManager_Base.Instance!.ChangeFreeSpin();
            Host.Step();
        }
        string key = freeSpins ? "free_basic" : "base";
        var text = SlotReplies.Result(Full(window), win, wins, scatters, 100, key, key).Replace("\"option\":{}", "\"option\":{" + option + "}", StringComparison.Ordinal);
        if (multipliers is not null)
        {
            text = text.Replace("\"wildMulti\":null", "\"wildMulti\":[" + string.Join(",", Full(multipliers).Select(column => "[" + string.Join(",", column) + "]")) + "]", StringComparison.Ordinal);
        }
        Results.ParseSlotResultData(SlotReplies.Spin(text));
    }

    /// <summary>Puts the parsed window on the shown machine's reels, as a landing leaves them.</summary>
    public void Land()
    {
        var window = Results.slotResultData.spinResult!.spin!.window!;
        foreach (var reel in ShownReels.Reels)
        {
            reel.ChangeSymbolByBase(new List<int>(window[reel.reel_index]));
        }
    }

    /// <summary>One win entry as the stand-in server writes it; a description when given.</summary>
    public static string Win(int symbol, int num, int line, long earning = 100, string? desc = null, int multi = 1) =>
        $$"""{"Symbol":{{symbol}},"Num":{{num}},"Earning":{{earning}},"Multi":{{multi}},"LineIndex":{{line}},"LineKey":null,"WindowIndex":0{{(desc is null ? "" : $",\"Desc\":\"{desc}\"")}}}""";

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
