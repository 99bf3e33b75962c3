using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Alvenor;

namespace Cardlume.Slots.Tests.Alvenor;

/// <summary>
/// The Alvenor scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with replies
/// shaped as the stand-in server's: 5 reels, 3 rows and 2 buffer rows; line 0 the middle row, line 1 the top.
/// </summary>
public sealed class AlvenorRig : SlotThemeRig
{
    public const string Rules =
        """
        {"MaxBetLine":20,"buyFreeSpinsPriceRate100":50,"buyFreeSpinsVoucherPriceRate100":5,
         "slotState":{"nextSubGameKey":"base"},
         "payLines":[[1,1,1,1,1],[0,0,0,0,0],[2,2,2,2,2]],
         "PayTable":{"Data":[[5,0,0,30,75,300]],"WildData":{"11":[2,3,4,5]},"WildIdList":["11"]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private AlvenorRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotResultManager_Alvenor Results => SlotResultManager_Alvenor.GetInstance()!;

    public ReelMachine_Base Reels => SlotManager_Base.Instance!.GetReelMachine!;

    public PopFreeSpin_Alvenor Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Alvenor>(SubGameStateManager_Alvenor.PopupName)!;

    public static AlvenorRig Open()
    {
        return new AlvenorRig(OpenScene(new AlvenorTheme(), Consts_Alvenor.MachineId, Rules));
    }

    /// <summary>
    /// Parses a result as the spin road does: <paramref name="window"/> is the visible rows of each reel, top first
    /// (a buffer row of 0 is added above and below); in free spins the free-spin flag is set first.
    /// </summary>
    public void Parse(int[][] window, string wins = "[]", string scatters = "[]", bool freeSpins = false, long win = 0)
    {
        Spin.freespin_flag = freeSpins;
        if (freeSpins)
        {
            SlotManager_Base.Instance!.ChangeFreeSpin();
            Host.Step();
        }
        var full = window.Select(column => new[] { 0 }.Concat(column).Concat(new[] { 0 }).ToArray()).ToArray();
        string key = freeSpins ? "free_basic" : "base";
        Results.ParseSlotResultData(SlotReplies.Spin(SlotReplies.Result(full, win, wins, scatters, 10_000, key, key)));
    }

    public static string Win(int symbol, int num, int line, int multi = 1, long earning = 100) =>
        $$"""[{"Symbol":{{symbol}},"Num":{{num}},"Earning":{{earning}},"Multi":{{multi}},"LineIndex":{{line}},"LineKey":null,"WindowIndex":0}]""";
}
