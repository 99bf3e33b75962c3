using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;
using static Cardlume.Slots.Tests.Fernhollow.FernhollowRig;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>
/// A whole bought round of Fernhollow, headless, its requests answered in process: the bought spin with three acorns,
/// the start popup's bought look, a free spin won through golden wilds (x3 on the third reel), one without a win, the
/// last one; the total popup confirmed as a player would; then rest. Each spin is answered
/// <see cref="ThemeRound.WaitFrames"/> frames after its request.
/// </summary>
public sealed class FernhollowRound : ThemeRound<FernhollowRig>
{
    public const int RoundFrames = 60 * 60;

    private const int Price = 74_000;

    private static readonly int[][] Acorns = [[10, 1, 2], [3, 4, 5], [10, 7, 8], [0, 1, 2], [10, 4, 5]];
    private static readonly int[][] GoldenLine = [[1, 1, 2], [3, 9, 5], [6, 9, 8], [0, 4, 2], [3, 4, 5]];
    private static readonly int[][] GoldenMulti = [[0, 0, 0], [0, 1, 0], [0, 3, 0], [0, 0, 0], [0, 0, 0]];
    private static readonly int[][] Blank = [[0, 6, 1], [7, 2, 8], [3, 5, 4], [6, 8, 0], [1, 6, 2]];

    private FernhollowRound(FernhollowRig rig)
        : base(rig, RoundFrames,
        [
            Reply(Result(Nine(Acorns), price: Price, next: "free_basic", addFreeSpins: 3)),
            Reply(Result(Nine(GoldenLine), Nine(GoldenMulti), Wins(Win(1, 3, 0, earning: 900)), win: 900, price: Price, subGame: "free_basic", next: "free_basic", left: 2)),
            Reply(Result(Nine(Blank), Nine(new int[5][].Select(_ => new int[3]).ToArray()), price: Price, subGame: "free_basic", next: "free_basic", left: 1)),
            Reply(Result(Nine(Blank), price: Price, subGame: "free_basic", next: "base", left: 0)),
        ])
    {
    }

    /// <summary>Opens the machine, its rules parsed.</summary>
    public static FernhollowRound Open() => new(FernhollowRig.Open());

    /// <summary>Buys the round through the buy panel and its confirmation.</summary>
    protected override void Start()
    {
        ReelSpinBehaviors.random = new Random(31);
        var panel = SlotPopupManager.Instance!.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)!;
        panel.btn_buy_feature!.OnClick.Invoke();
        panel.btn_ok!.OnClick.Invoke();
    }

    /// <summary>The start popup's bought look half a second after it shows, the total popup after its count.</summary>
    protected override void Play(bool waiting)
    {
        if (SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Fernhollow>(SubGameStateManager_Fernhollow.POP_FREESPIN) is { } popup && popup.Node.ActiveSelf)
        {
            var bought = popup.modes[(int)POP_FREE_SPIN_MODE.MEGA_FREESPIN];
            if (popup.isStartMode && popup.startModeTime > 0.5f && bought.ActiveRoot)
            {
                bought.btnStart!.OnClick.Invoke();
            }
            else if (popup.is_end_mode && popup.end_mode_time > PopFreeSpin_Screens.CountSeconds + 0.5f)
            {
                popup.btnConfirm!.OnClick.Invoke();
            }
        }
    }

    private static ToC_SLOTMACHINE_SPIN Reply(string result) => SlotReplies.Spin(result, 10_000_000);
}
