using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Jessamund;
using static Cardlume.Slots.Tests.Halcyra.TumblingReplies;

namespace Cardlume.Slots.Tests.Jessamund;

/// <summary>
/// A whole free-spin round of Jessamund, headless, its requests answered in process: a base spin whose four eyes win
/// three free spins, a free spin whose cascade brings a new orb and whose orbs fly to the total multiplier and onto
/// the box, one without a win, and the last with orbs again; the start and end popups pressed as a player would; then
/// rest. Each spin is answered <see cref="WaitFrames"/> frames after its request. Shared by the round test and the
/// benchmark.
/// </summary>
public sealed class JessamundRound : ThemeRound<JessamundRig>
{
    public const int RoundFrames = 60 * 75;

    // Four eyes and nothing that reaches eight.
    private static readonly int[][] FourEyes = Reels(
        [9, 4, 8, 3, 8, 3],
        [0, 5, 0, 4, 0, 4],
        [1, 9, 1, 5, 1, 5],
        [2, 6, 9, 6, 2, 6],
        [3, 7, 2, 7, 9, 7]);

    private JessamundRound(JessamundRig rig)
        : base(rig, RoundFrames, Script(rig.Stake))
    {
    }

    /// <summary>The round is over and the machine waits for a press in the base game.</summary>
    public override bool AtRest => Answered == Replies && Rig.AtRest && SlotSpinStateManager.instance is { freespin_flag: false };

    /// <summary>Opens the machine, its rules parsed.</summary>
    public static JessamundRound Open() => new(JessamundRig.Open());

    /// <summary>Presses the spin button of the base game; every round lays the same strips.</summary>
    protected override void Start()
    {
        TumblingReel.random = new Random(4);
        Symbol_Jessamund.random = new Random(5);
        TumblingMultiplier.random = new Random(6);
        SlotBottomUI.Instance!.spinButtonController!.btn_regular_spin!.OnClick.Invoke();
    }

    /// <summary>The start popup half a second after it shows, the end popup after two and a half.</summary>
    protected override void Play(bool waiting)
    {
        if (SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Jessamund>(SubGameStateManager_Jessamund.PopupName) is { Node.ActiveSelf: true } popup)
        {
            if (popup.isStartMode && popup.startModeTime > 0.5f)
            {
                popup.btnStart!.OnClick.Invoke();
            }
            else if (popup.is_end_mode && popup.end_mode_time > 2.5f)
            {
                popup.btnConfirm!.OnClick.Invoke();
            }
        }
    }

    private static ToC_SLOTMACHINE_SPIN[] Script(long stake)
    {
        var first = JessamundWindows.First;
        var second = JessamundWindows.Second;
        var values = new[] { JessamundWindows.FirstMultipliers, JessamundWindows.SecondMultipliers };
        string line = List(Win(0, 8, 500, 0));
        return
        [
            Reply(Result([FourEyes], scatters: List(Win(9, 4, 600, 0)), win: 600, totalBet: stake, next: "free_basic", addFreeSpins: 3)),
            Reply(Result([first, second], values, line, win: 4000, totalBet: stake, subGame: "free_basic", next: "free_basic", left: 2, option: Total(8))),
            Reply(Result([second], [values[1]], totalBet: stake, subGame: "free_basic", next: "free_basic", left: 1, option: Total(8))),
            Reply(Result([first, second], values, line, win: 8000, totalBet: stake, subGame: "free_basic", next: "base", left: 0, option: Total(16))),
        ];
    }

    private static string Total(int total) => "{\"CURRENT_BET_X\":" + total.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}";

    private static ToC_SLOTMACHINE_SPIN Reply(string result) => SlotReplies.Spin(result, 1_000_000);
}
