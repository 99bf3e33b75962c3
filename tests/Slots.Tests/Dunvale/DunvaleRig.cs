using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Dunvale;

namespace Cardlume.Slots.Tests.Dunvale;

/// <summary>
/// The Dunvale scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with replies
/// shaped as the stand-in server's: 5 reels, 4 rows and 2 buffer rows, all ways, one win per way.
/// </summary>
public sealed class DunvaleRig : SlotThemeRig
{
    public const string Rules =
        """
        {"MaxBetLine":50,"buyFreeSpinsPriceRate100":42,"buyFreeSpinsVoucherPriceRate100":4,
         "slotState":{"nextSubGameKey":"base"},
         "payLines":[],
         "PayTable":{"Data":[[6,0,0,14,35,118]],"WildData":{"11":[2,3]},"WildIdList":["11"]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private DunvaleRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotResultManager_Dunvale Results => SlotResultManager_Dunvale.GetInstance()!;

    public SubGameStateManager_Dunvale Builder => SubGameStateManager_Dunvale.GetInstance()!;

    public ReelMachine_Dunvale Reels => (ReelMachine_Dunvale)SlotManager_Base.Instance!.GetReelMachine!;

    public SlotBottomUI_Dunvale Bottom => (SlotBottomUI_Dunvale)SlotBottomUI.Instance!;

    public PopFreeSpin_Dunvale Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Dunvale>(SubGameStateManager_Dunvale.PopupName)!;

    public static DunvaleRig Open(string rules = Rules)
    {
        return new DunvaleRig(OpenScene(new DunvaleTheme(), Consts_Dunvale.MachineId, rules, "4|10|20|40"));
    }

    /// <summary>
    /// Parses a result as the spin road does: <paramref name="window"/> is the visible rows of each reel, top first
    /// (a buffer row of 0 is added above and below), <paramref name="multipliers"/> the same shape for the wilds'
    /// multipliers; in free spins the free-spin flag is set first.
    /// </summary>
    public void Parse(int[][] window, string wins = "[]", string scatters = "[]", bool freeSpins = false, long win = 0, int[][]? multipliers = null)
    {
        Spin.freespin_flag = freeSpins;
        if (freeSpins)
        {
            SlotManager_Base.Instance!.ChangeFreeSpin();
            Host.Step();
        }
        var full = Buffered(window);
        string key = freeSpins ? "free_basic" : "base";
        string json = SlotReplies.Result(full, win, wins, scatters, 200, key, key);
        if (multipliers is not null)
        {
            var rows = Buffered(multipliers).Select(column => "[" + string.Join(",", column) + "]");
            json = json.Replace("\"wildMulti\":null", "\"wildMulti\":[" + string.Join(",", rows) + "]", StringComparison.Ordinal);
        }
        Results.ParseSlotResultData(SlotReplies.Spin(json));
    }

    /// <summary>One way's win as the server sends it: the key is "1" followed by the row of each reel of the way.</summary>
    public static string Way(int symbol, string key, long earning = 100, int multi = 0) =>
        $$"""{"Symbol":{{symbol}},"Num":{{key.Length - 1}},"Earning":{{earning}},"Multi":{{multi}},"LineIndex":-1,"LineKey":"{{key}}","WindowIndex":0}""";

    public static string Wins(params string[] ways) => "[" + string.Join(",", ways) + "]";

    public static string Scatter(int count, long earning = 400) =>
        $$"""[{"Symbol":12,"Num":{{count}},"Earning":{{earning}},"Multi":0,"LineIndex":-1,"LineKey":null,"WindowIndex":0}]""";

    private static int[][] Buffered(int[][] window) =>
        window.Select(column => new[] { 0 }.Concat(column).Concat(new[] { 0 }).ToArray()).ToArray();
}
