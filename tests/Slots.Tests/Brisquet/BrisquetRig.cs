using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Brisquet;

namespace Cardlume.Slots.Tests.Brisquet;

/// <summary>
/// The Brisquet scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with replies
/// shaped as the stand-in server's: 3 reels of 3 rows and one buffer row at each end, the machine's nine lines.
/// </summary>
public sealed class BrisquetRig : SlotThemeRig
{
    public const string Rules =
        """
        {"MaxBetLine":9,"buyFreeSpinsPriceRate100":16,"buyFreeSpinsVoucherPriceRate100":10,
         "slotState":{"nextSubGameKey":"base"},
         "payLines":[[1,1,1],[0,0,0],[2,2,2],[0,1,2],[2,1,0],[0,1,0],[2,1,2],[1,0,1],[1,2,1]],
         "PayTable":{"Data":[[1,0,0,31],[5,0,0,2]],"WildData":{"6":[2],"7":[3],"8":[4],"9":[5]},"WildIdList":["6","7","8","9"]},
         "MaxSpinMultiple":2000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private BrisquetRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotResultManager_Wild Results => SlotResultManager_Wild.GetInstance()!;

    public ReelMachine_Wild Reels => (ReelMachine_Wild)SlotManager_Base.Instance!.GetReelMachine!;

    public ReelController_Wild Reel(int index) => (ReelController_Wild)Reels.reelControllList[index];

    public PopPaylineBrisquet Intro => SlotPopupManager.Instance!.GetPopup<PopPaylineBrisquet>(PopPaylineBrisquet.PopupName)!;

    public static BrisquetRig Open()
    {
        return new BrisquetRig(OpenScene(new BrisquetTheme(), Consts_Brisquet.MachineId, Rules));
    }

    /// <summary>
    /// Parses a result as the spin road does: <paramref name="window"/> is the visible rows of each reel, top first;
    /// <paramref name="above"/> and <paramref name="below"/> the buffer row the server adds at each end.
    /// </summary>
    public void Parse(int[][] window, string wins = "[]", long win = 0, int above = 0, int below = 0)
    {
        var full = window.Select(column => new[] { above }.Concat(column).Concat(new[] { below }).ToArray()).ToArray();
        Results.ParseSlotResultData(SlotReplies.Spin(SlotReplies.Result(full, win, wins, "[]", 90)));
    }

    public static string Win(int symbol, int line, int multi = 1, long earning = 20) =>
        $$"""{"Symbol":{{symbol}},"Num":3,"Earning":{{earning}},"Multi":{{multi}},"LineIndex":{{line}},"LineKey":null,"WindowIndex":0}""";

    public static string Wins(params string[] wins) => "[" + string.Join(",", wins) + "]";
}
