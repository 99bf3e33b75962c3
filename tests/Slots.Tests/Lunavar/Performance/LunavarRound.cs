using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;
using static Cardlume.Slots.Tests.Lunavar.LunavarRig;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>
/// A whole bought round of the second kind, headless, its requests answered in process: the bought spin with three
/// lanterns, a free spin won through two wilds whose multipliers fly to the counter (the multiple from 1 to 6), one
/// without a win, the last one; the start and total popups confirmed as a player would; then rest. Each spin is
/// answered <see cref="WaitFrames"/> frames after its request.
/// </summary>
public sealed class LunavarRound : ThemeRound<LunavarRig>
{
    public const int RoundFrames = 60 * 60;

    private const int Price = 2_800_000;

    private static readonly int[][] Lanterns = [[12, 1, 2], [3, 4, 5], [12, 7, 8], [0, 1, 2], [12, 4, 5]];
    private static readonly int[][] TwoWilds = [[1, 2, 3], [11, 4, 5], [1, 11, 6], [7, 8, 9], [2, 3, 4]];
    private static readonly int[][] Multipliers = [[0, 0, 0], [3, 0, 0], [0, 2, 0], [0, 0, 0], [0, 0, 0]];
    private static readonly int[][] Blank = [[0, 6, 1], [7, 2, 8], [3, 5, 4], [6, 8, 0], [1, 6, 2]];

    private static readonly string TwoWildsWin = "[" + Way(1, 3, "1010", 100) + "]";

    private LunavarRound(LunavarRig rig)
        : base(rig, RoundFrames,
        [
            Reply(Result(Lanterns, next: "free_basic", addFreeSpins: 3, price: Price, method: 2, option: """{"CURRENT_BET_X":1}""")),
            Reply(Result(TwoWilds, TwoWildsWin, win: 600, multipliers: Multipliers, freeSpins: true, next: "free_basic", price: Price, method: 2, option: """{"CURRENT_BET_X":6}""")),
            Reply(Result(Blank, freeSpins: true, next: "free_basic", price: Price, method: 2, option: """{"CURRENT_BET_X":6}""")),
            Reply(Result(Blank, freeSpins: true, next: "base", price: Price, method: 2, option: """{"CURRENT_BET_X":6}""")),
        ])
    {
    }

    public static LunavarRound Open() => new(LunavarRig.Open());

    /// <summary>Buys the second kind through the buy popup and its confirmation.</summary>
    protected override void Start()
    {
        ReelSpinBehaviors.random = new Random(31);
        var panel = Rig.BuyPopup;
        panel.Button_Buyfeatures[PopBuyFeature_Lunavar.INDEX_SUPER_VELMORA]!.OnClick.Invoke();
        panel.btn_ok!.OnClick.Invoke();
    }

    /// <summary>The start popup half a second after it shows, the total popup after two and a half.</summary>
    protected override void Play(bool waiting)
    {
        if (SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Lunavar>(SubGameStateManager_NewGeneration.PopFreeSpinName) is { } popup && popup.Node.ActiveSelf)
        {
            if (popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE && popup.StartModeTime > 0.5f)
            {
                popup.btnStart!.OnClick.Invoke();
            }
            else if (popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE && popup.EndModeTime > 2.5f)
            {
                popup.OnClickConfirm();
            }
        }
    }

    private static ToC_SLOTMACHINE_SPIN Reply(string result) => SlotReplies.Spin(result, 10_000_000);
}
