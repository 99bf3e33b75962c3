using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>
/// The Lunavar scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with replies shaped
/// as the stand-in server's: 5 reels of 3 rows and 2 buffer rows, all ways, the two buy prices.
/// </summary>
public sealed class LunavarRig : SlotThemeRig
{
    public const string BaseRules =
        """
        {"MaxBetLine":25,"buyFreeSpinsPriceRate100":41,"buyFreeSpinsVoucherPriceRate100":6,"buyFreeSpinsPrice2Rate100":56,
         "slotState":{"nextSubGameKey":"base"},"payLines":[],
         "PayTable":{"Data":[],"WildData":{},"WildIdList":["11"]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private LunavarRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotManager_Lunavar Manager => SM_Luna.Instance!;

    public SlotResultManager_Lunavar Results => SlotResultManager_Lunavar.GetInstance!;

    public SlotRuleManager_Lunavar Rules => SlotRuleManager_Lunavar.GetInstance!;

    public SubGameStateManager_Lunavar Sequences => SubGameStateManager_Lunavar.GetInstance()!;

    public PopBuyFeature_Lunavar BuyPopup => SlotPopupManager.Instance!.GetPopup<PopBuyFeature_Lunavar>(PopBuyFeature.PopupName)!;

    /// <summary>Opens the machine with <paramref name="rules"/> (the base game's by default) and steps to the end of its start-up.</summary>
    public static LunavarRig Open(string rules = BaseRules)
    {
        var rig = new LunavarRig(OpenScene(new LunavarTheme(), Consts_Lunavar.MachineId, rules, "20|40|100"));
        rig.Host.Step(3);
        return rig;
    }

    /// <summary>The visible rows of each column with a buffer row of 0 above and below.</summary>
    public static int[][] Padded(int[][] visible) => visible.Select(column => new[] { 0 }.Concat(column).Concat(new[] { 0 }).ToArray()).ToArray();

    /// <summary>Parses a result as the spin road does; <paramref name="window"/> is the visible rows of each column, top first.</summary>
    public void Parse(int[][] window, string wins = "[]", long win = 0, int[][]? multipliers = null, string option = "{}", bool freeSpins = false,
        string? next = null, int addFreeSpins = 0, int price = 0, int method = 0) =>
        Results.ParseSlotResultData(SlotReplies.Spin(Result(window, wins, win, multipliers, option, freeSpins, next, addFreeSpins, price, method)));

    /// <summary>A spin reply's result JSON, shaped as <see cref="Parse"/> reads it.</summary>
    public static string Result(int[][] window, string wins = "[]", long win = 0, int[][]? multipliers = null, string option = "{}", bool freeSpins = false,
        string? next = null, int addFreeSpins = 0, int price = 0, int method = 0)
    {
        string key = freeSpins ? "free_basic" : "base";
        var json = SlotReplies.Result(Padded(window), win, wins, "[]", 500, key, next ?? key, addFreeSpins);
        json = json.Replace("\"option\":{}", "\"option\":" + option, StringComparison.Ordinal);
        if (multipliers is not null)
        {
            json = json.Replace("\"wildMulti\":null", "\"wildMulti\":" + Json(Padded(multipliers)), StringComparison.Ordinal);
        }
        if (price > 0 || method > 0)
        {
            json = json.Replace("\"freeSpinPrice\":0", "\"freeSpinPrice\":" + price + ",\"freeSpinMethod\":" + method, StringComparison.Ordinal);
        }
        return json;
    }

    /// <summary>A spin request is waiting for its answer.</summary>
    public bool SpinPending => Server.Requests.Any(request => request.data is ToS_SLOTMACHINE_SPIN && request.OnComplete is not null);

    public ToS_SLOTMACHINE_SPIN? LastSpinRequest => Server.Requests.Select(request => request.data).OfType<ToS_SLOTMACHINE_SPIN>().LastOrDefault();

    public static string Json(int[][] board) => "[" + string.Join(",", board.Select(row => "[" + string.Join(",", row) + "]")) + "]";

    public static string Way(int symbol, int num, string key, long earning = 100) =>
        $$"""{"Symbol":{{symbol}},"Num":{{num}},"Earning":{{earning}},"Multi":0,"LineIndex":0,"LineKey":"{{key}}","WindowIndex":0}""";
}
