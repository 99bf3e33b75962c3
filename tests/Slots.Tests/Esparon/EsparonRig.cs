using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Esparon;

namespace Cardlume.Slots.Tests.Esparon;

/// <summary>
/// An Esparon scene (either id) in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with
/// replies shaped as the stand-in server's: six reels, each column exactly the rows that reel shows.
/// </summary>
public sealed class EsparonRig : SlotThemeRig
{
    public const string Rules =
        """
        {"MaxBetLine":20,"buyFreeSpinsPriceRate100":36,"buyFreeSpinsVoucherPriceRate100":8,
         "slotState":{"nextSubGameKey":"base"},"payLines":[],
         "PayTable":{"Data":[[7,0,0,4,9,22,51]],"WildData":{"11":[1,2,3]},"WildIdList":["11"]},
         "MaxSpinMultiple":10000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private EsparonRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotResultManager_Esparon Results => SlotResultManager_Esparon.GetInstance()!;

    public ReelMachine_Esparon BaseReels => (ReelMachine_Esparon)SlotManager_Base.Instance!.reel_machine_base!;

    public PopFreeSpin_Esparon Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Esparon>(SubGameStateManager_Esparon.PopupName)!;

    public static EsparonRig Open(string id = Consts_Esparon.GOOEY_GAMEID)
    {
        return new EsparonRig(OpenScene(new EsparonTheme(), id, Rules));
    }

    /// <summary>Parses a result as the spin road does (<paramref name="window"/>: each reel top first, its own length).</summary>
    public void Parse(int[][] window, string wins = "[]", string scatters = "[]", bool freeSpins = false, long win = 0)
    {
        Spin.freespin_flag = freeSpins;
        string key = freeSpins ? "free_basic" : "base";
        Results.ParseSlotResultData(SlotReplies.Spin(SlotReplies.Result(window, win, wins, scatters, 10_000, key, key)));
    }

    /// <summary>Won ways of one symbol, one entry per way key ("1" then a row per reel), or one entry without a key for null.</summary>
    public static string Ways(int symbol, params string?[] keys) =>
        "[" + string.Join(",", keys.Select(key =>
            $$"""{"Symbol":{{symbol}},"Num":{{(key?.Length ?? 4) - 1}},"Earning":100,"Multi":0,"LineIndex":-1,"LineKey":{{(key is null ? "null" : "\"" + key + "\"")}},"WindowIndex":0}""")) + "]";

    public static string Join(params string[] lists) => "[" + string.Join(",", lists.Select(list => list.Trim('[', ']')).Where(list => list.Length > 0)) + "]";
}
