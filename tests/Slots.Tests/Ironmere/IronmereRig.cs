using System.Globalization;
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>
/// The Ironmere scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with replies shaped
/// as the stand-in server's: 5 reels, 3 rows and 2 buffer rows; line 0 the middle row; 8 the scatter, 9 the wild,
/// 10 the cash coin.
/// </summary>
public sealed class IronmereRig : SlotThemeRig
{
    public const string Rules =
        """
        {"MaxBetLine":20,"buyFreeSpinsPriceRate100":64,"buyFreeSpinsVoucherPriceRate100":64000,
         "slotState":{"nextSubGameKey":"base"},
         "payLines":[[1,1,1,1,1],[0,0,0,0,0],[2,2,2,2,2]],
         "PayTable":{"Data":[[0,0,0,15,41,167]],"WildData":{"9":[]},"WildIdList":["9"]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private IronmereRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotManager_Ironmere Manager => SM_Iron.Instance!;

    public SlotResultManager_Ironmere Results => SlotResultManager_Ironmere.GetInstance()!;

    public SlotSpinStateManager_Ironmere SpinState => (SlotSpinStateManager_Ironmere)Spin;

    public bool ErrorShown => SlotPopupManager.Instance?.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName) is { Node.ActiveSelf: true };

    public static IronmereRig Open(string rules = Rules, Action<HeadlessHost>? beforeRules = null)
    {
        var rig = new IronmereRig(OpenScene(new IronmereTheme(), Consts_Ironmere.MachineId, rules, "100|200|500", beforeRules));
        rig.Host.Step(2);
        return rig;
    }

    /// <summary>The visible rows of each reel (top first) with a buffer row of 0 above and below.</summary>
    public static int[][] Full(int[][] window) => [.. window.Select(column => new[] { 0 }.Concat(column).Concat(new[] { 0 }).ToArray())];

    /// <summary>A spin result text with labels and an option map added to the spin block.</summary>
    public static string SpinText(int[][] window, string labels = "null", string option = "{}", string subGame = "base", string next = "base", long win = 0, string wins = "[]")
    {
        string text = SlotReplies.Result(Full(window), win, wins, "[]", 2_000, subGame, next);
        return text.Replace("\"option\":{}", "\"option\":" + option, StringComparison.Ordinal)
            .Replace("\"cWildMulti\":null}", "\"cWildMulti\":null,\"windowLabel\":" + labels + "}", StringComparison.Ordinal);
    }

    /// <summary>A respin result text: the board's display, labels and counts; no spin block.</summary>
    public static string RespinText(string display, string labels, int left, string next = "bonus_cash_respin", long win = 0, long mega = 0) =>
        string.Create(CultureInfo.InvariantCulture, $$$"""
            {"betCoin":0,"winningCoin":{{{win}}},"slotState":{"totalBet":"2000","nextSubGameKey":"{{{next}}}"},
             "spinResult":{"subGameKey":"bonus_cash_respin","bet":2000,"freeSpinPrice":0,"spin":null,
              "respin":{"ReelDisplay":{{{display}}},"BetX":[],"Label":{{{labels}}},"CashSymbolNum":6,"AddRespinNum":0,"Left":{{{left}}},"Mega":{{{mega}}}},
              "hood":{},"fortune":{}},"NewInfo":null}
            """);

    public void Parse(string text) => Results.ParseSlotResultData(SlotReplies.Spin(text));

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
