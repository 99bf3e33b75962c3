using System.Globalization;
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>
/// The Fernhollow scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with replies shaped
/// as the stand-in server's: 5 reels of nine-row columns (two above the reel's five, the five, two below; the visible
/// rows at 3 to 5); line 0 the middle row, line 1 the top, line 2 the bottom, line 3 a V from the top.
/// </summary>
public sealed class FernhollowRig : SlotThemeRig
{
    public const string RulesJson =
        """
        {"MaxBetLine":20,"buyFreeSpinsPriceRate100":37,"buyFreeSpinsVoucherPriceRate100":5,
         "slotState":{"nextSubGameKey":"base"},
         "payLines":[[1,1,1,1,1],[0,0,0,0,0],[2,2,2,2,2],[0,1,2,1,0]],
         "PayTable":{"Data":[[0,0,0,8,31,140]],"WildData":{"9":[1,3,5]},"WildIdList":["9"]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private FernhollowRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotManager_Fernhollow Manager => SlotManager_Fernhollow.GetInstance()!;

    public SlotResultManager_Fernhollow Results => SlotResultManager_Fernhollow.GetInstance()!;

    public SlotRuleManager_Fernhollow Rules => SlotRuleManager_Fernhollow.GetInstance()!;

    public SlotSpinStateManager_Fernhollow SpinState => SlotSpinStateManager_Fernhollow.GetInstance()!;

    public ReelMachine_Fernhollow FreeReels => (ReelMachine_Fernhollow)Manager.reel_machine_freeSpin!;

    public static FernhollowRig Open(string rules = RulesJson)
    {
        var rig = new FernhollowRig(OpenScene(new FernhollowTheme(), Consts_Fernhollow.MachineId, rules, "100|200|500", null));
        rig.Host.Step(2);
        return rig;
    }

    /// <summary>The visible rows of each reel (top first) as a nine-row server column: <paramref name="fill"/> in the six rows around them.</summary>
    public static int[][] Nine(int[][] visible, int fill = 0) =>
        visible.Select(column => Enumerable.Repeat(fill, 3).Concat(column).Concat(Enumerable.Repeat(fill, 3)).ToArray()).ToArray();

    /// <summary>A result text as the stand-in writes it: nine-row columns, their multipliers (none when null), the wins and the price.</summary>
    public static string Result(int[][] window, int[][]? wildMulti = null, string wins = "[]", string scatters = "[]", long win = 0,
        int price = 0, string subGame = "base", string next = "base", int addFreeSpins = 0, int left = 0)
    {
        static string Grid(int[][] grid) => "[" + string.Join(",", grid.Select(column => "[" + string.Join(",", column) + "]")) + "]";
        string multi = wildMulti is null ? "null" : Grid(wildMulti);
        return string.Create(CultureInfo.InvariantCulture,
            $$$"""
            {"betCoin":2000,"winningCoin":{{{win}}},
             "slotState":{"totalBet":"2000","nextSubGameKey":"{{{next}}}"},
             "spinResult":{"subGameKey":"{{{subGame}}}","bet":2000,"freeSpinPrice":{{{price}}},
              "spin":{"lineBet":100,"window":{{{Grid(window)}}},"wildMulti":{{{multi}}},"winPayLine":{{{wins}}},"scatterBonus":{{{scatters}}},
               "totalWin":{{{win}}},"addFreeSpinNum":{{{addFreeSpins}}},"leftNum":{{{left}}},"selSym":0},
              "hood":{},"fortune":{}},
             "NewInfo":null}
            """);
    }

    /// <summary>Parses a result as the spin road does; in free spins the free-spin flag is set and the free-spin reels shown first.</summary>
    public void Parse(string result, bool freeSpins = false)
    {
        Spin.freespin_flag = freeSpins;
        if (freeSpins)
        {
            SlotManager_Base.Instance!.ChangeFreeSpin();
            Host.Step();
        }
        Results.ParseSlotResultData(SlotReplies.Spin(result));
    }

    public static string Win(int symbol, int num, int line, long earning = 100) =>
        $$"""{"Symbol":{{symbol}},"Num":{{num}},"Earning":{{earning}},"Multi":1,"LineIndex":{{line}},"LineKey":null,"WindowIndex":0}""";

    public static string Wins(params string[] entries) => "[" + string.Join(",", entries) + "]";
}
