using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;
using static Cardlume.Slots.Tests.Fernhollow.FernhollowRig;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>
/// A whole bought round of Fernhollow, headless, its requests answered in process: the bought spin with three acorns,
/// the start popup's bought look, a free spin won through golden wilds (x3 on the third reel), one without a win, the
/// last one; the total popup confirmed as a player would; then rest. Each spin is answered <see cref="WaitFrames"/>
/// frames after its request. Shared by the allocation test and the benchmark.
/// </summary>
public sealed class FernhollowRound
{
    public const int WaitFrames = 30;

    /// <summary>Frames of a whole round and a few seconds at rest after it.</summary>
    public const int RoundFrames = 60 * 60;

    private const int Price = 74_000;

    private static readonly int[][] Acorns = [[10, 1, 2], [3, 4, 5], [10, 7, 8], [0, 1, 2], [10, 4, 5]];
    private static readonly int[][] GoldenLine = [[1, 1, 2], [3, 9, 5], [6, 9, 8], [0, 4, 2], [3, 4, 5]];
    private static readonly int[][] GoldenMulti = [[0, 0, 0], [0, 1, 0], [0, 3, 0], [0, 0, 0], [0, 0, 0]];
    private static readonly int[][] Blank = [[0, 6, 1], [7, 2, 8], [3, 5, 4], [6, 8, 0], [1, 6, 2]];

    private readonly FernhollowRig _rig;
    private readonly ToC_SLOTMACHINE_SPIN[] _replies;
    private int _next;
    private int _pendingFrames;

    private FernhollowRound(FernhollowRig rig)
    {
        _rig = rig;
        _replies =
        [
            Reply(Result(Nine(Acorns), price: Price, next: "free_basic", addFreeSpins: 3)),
            Reply(Result(Nine(GoldenLine), Nine(GoldenMulti), Wins(Win(1, 3, 0, earning: 900)), win: 900, price: Price, subGame: "free_basic", next: "free_basic", left: 2)),
            Reply(Result(Nine(Blank), Nine(new int[5][].Select(_ => new int[3]).ToArray()), price: Price, subGame: "free_basic", next: "free_basic", left: 1)),
            Reply(Result(Nine(Blank), price: Price, subGame: "free_basic", next: "base", left: 0)),
        ];
    }

    public FernhollowRig Rig => _rig;

    /// <summary>The phase of the frame just stepped: a spin waiting for its reply, the machine at rest, or anything else.</summary>
    public enum Phase
    {
        Presenting,
        Waiting,
        Resting,
    }

    public bool AtRest => SlotManager_Base.Instance is { EndState: true, cur_state: null, ManagerState: SlotManagerState.Waiting }
        && SlotSpinStateManager.instance is { current_state: SpinState.SPIN, freespin_flag: false };

    /// <summary>Opens the machine, its rules parsed.</summary>
    public static FernhollowRound Open()
    {
        var round = new FernhollowRound(FernhollowRig.Open());
        round._rig.Host.StepSeconds(1);
        return round;
    }

    /// <summary>Buys the round through the buy panel and its confirmation; every spin draws the same strip places.</summary>
    public void Press()
    {
        ReelSpinBehaviors.random = new Random(31);
        _next = 0;
        var panel = SlotPopupManager.Instance!.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)!;
        panel.btn_buy_feature!.OnClick.Invoke();
        panel.btn_ok!.OnClick.Invoke();
    }

    /// <summary>One frame of the round: the reply of a request waiting long enough, the popups pressed; the phase of the frame.</summary>
    public Phase Step()
    {
        var server = _rig.Server;
        bool waiting = server.Requests.Any(request => request.data is ToS_SLOTMACHINE_SPIN && request.OnComplete is not null);
        if (waiting && ++_pendingFrames >= WaitFrames && _next < _replies.Length)
        {
            _pendingFrames = 0;
            server.Answer<ToS_SLOTMACHINE_SPIN>(_replies[_next++]);
            waiting = false;
        }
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
        bool resting = AtRest && _next == _replies.Length;
        _rig.Host.Step();
        return waiting ? Phase.Waiting : resting ? Phase.Resting : Phase.Presenting;
    }

    /// <summary>A whole round from the press: <see cref="RoundFrames"/> frames.</summary>
    public void Run()
    {
        Press();
        for (int i = 0; i < RoundFrames; i++)
        {
            Step();
        }
    }

    /// <summary>Forgets the requests answered so far (they are kept only for tests that read them).</summary>
    public void ForgetRequests() => _rig.Server.Requests.RemoveAll(request => request.OnComplete is null);

    private static ToC_SLOTMACHINE_SPIN Reply(string result) => SlotReplies.Spin(result, 10_000_000);
}
