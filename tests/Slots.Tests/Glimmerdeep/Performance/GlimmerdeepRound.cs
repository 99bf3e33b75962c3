using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// A whole card-pick bonus round of Glimmerdeep, headless, its requests answered in process: the base spin whose three
/// chests start it, the transition, the bonus wheel and its flights, then three picks as a player makes them (the first
/// face-down card whenever the board takes a pick): a card, its pair, and the losing card; the end and rest. Each spin is
/// answered <see cref="WaitFrames"/> frames after its request. Shared by the allocation test and the benchmark.
/// </summary>
public sealed class GlimmerdeepRound
{
    public const int WaitFrames = 30;

    /// <summary>Frames of a whole round and a few seconds at rest after it.</summary>
    public const int RoundFrames = 60 * 45;

    private static readonly int[][] Chests = [[12, 0, 1], [2, 3, 4], [5, 12, 6], [7, 0, 1], [2, 3, 12]];

    private readonly GlimmerdeepRig _rig;
    private readonly ToC_SLOTMACHINE_SPIN[] _replies;
    private int _next;
    private int _pendingFrames;

    private GlimmerdeepRound(GlimmerdeepRig rig)
    {
        _rig = rig;
        _replies =
        [
            SlotReplies.Spin(GlimmerdeepRig.SpinText(Chests, """{"HOOD_BONUS_START_BETX":2,"HOOD_BONUS_START_PAY":4000}""", next: Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS)),
            SlotReplies.Spin(GlimmerdeepRig.PickText(["5:0|multi:2|pay:4000"], complete: false)),
            SlotReplies.Spin(GlimmerdeepRig.PickText(["5:0|multi:2|pay:4000", "5:1|multi:2|pay:12000"], complete: false)),
            SlotReplies.Spin(GlimmerdeepRig.PickText(["5:0|multi:2|pay:4000", "5:1|multi:2|pay:12000", "-1:2|multi:2|pay:12000"], complete: true, next: "base", win: 24_000)),
        ];
    }

    public GlimmerdeepRig Rig => _rig;

    public int Replies => _replies.Length;

    /// <summary>The phase of the frame just stepped: a pick waiting for its reply, the machine at rest, or anything else (the base spin's wait included).</summary>
    public enum Phase
    {
        Presenting,
        Waiting,
        Resting,
    }

    public bool AtRest => SlotManager_Base.Instance is { EndState: true, cur_state: null, ManagerState: SlotManagerState.Waiting }
        && SlotSpinStateManager.instance is { current_state: SpinState.SPIN, freespin_flag: false }
        && SubGameStateManager_Glimmerdeep.GetInstance() is { IsBonusEnded: true };

    /// <summary>Opens the machine, its rules parsed.</summary>
    public static GlimmerdeepRound Open()
    {
        var round = new GlimmerdeepRound(GlimmerdeepRig.Open());
        round._rig.Host.StepSeconds(1);
        return round;
    }

    /// <summary>Presses the spin button of the base game; every spin draws the same strip places.</summary>
    public void Press()
    {
        ReelSpinBehaviors.random = new Random(31);
        _next = 0;
        SlotBottomUI.Instance!.spinButtonController!.btn_regular_spin!.OnClick.Invoke();
    }

    /// <summary>One frame of the round: the reply of a request waiting long enough, a pick when the board takes one; the phase of the frame.</summary>
    public Phase Step()
    {
        var server = _rig.Server;
        bool waiting = false;
        foreach (var request in server.Requests)
        {
            waiting |= request.data is ToS_SLOTMACHINE_SPIN && request.OnComplete is not null;
        }
        if (waiting && ++_pendingFrames >= WaitFrames && _next < _replies.Length)
        {
            _pendingFrames = 0;
            server.Answer<ToS_SLOTMACHINE_SPIN>(_replies[_next++]);
            waiting = false;
        }
        var board = _rig.Board;
        if (!waiting && board.IsClickEnable && board.Node.ActiveSelf)
        {
            foreach (var card in board.list_go)
            {
                if (card.IsBack && card.Node.ActiveSelf)
                {
                    card.btn!.OnClick.Invoke();
                    break;
                }
            }
        }
        bool resting = AtRest && _next == _replies.Length;
        bool pickWaiting = waiting && _next > 0;
        _rig.Host.Step();
        return pickWaiting ? Phase.Waiting : resting ? Phase.Resting : Phase.Presenting;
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
}
