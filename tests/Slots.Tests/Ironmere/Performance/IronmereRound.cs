using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>
/// A whole cash respin round of Ironmere, headless, its requests answered in process: a base spin of six coins that
/// holds the board (its cash respin face closed with its button as a player does), a respin that lands a coin (the
/// respins set back to three), three respins that land nothing, the last paying every coin; then rest. Each request is answered <see cref="WaitFrames"/> frames after it is sent.
/// Shared by the allocation test and the benchmark.
/// </summary>
public sealed class IronmereRound
{
    public const int WaitFrames = 30;

    /// <summary>Frames of a whole round and a few seconds at rest after it.</summary>
    public const int RoundFrames = 60 * 60;

    public const int Requests = 5;

    private const long TotalBet = 2_000;

    private static readonly int[][] Trigger = [[10, 10, 10], [10, 10, 10], [0, 1, 2], [3, 4, 5], [6, 7, 0]];

    private const string TriggerLabels = """[["","1","2","MINI",""],["","3","1","2",""],["","","","",""],["","","","",""],["","","","",""]]""";

    private const string Landed = """[[10,10,10],[10,10,10],[12,10,12],[12,12,12],[12,12,12]]""";

    private const string LandedLabels = """[["1","2","MINI"],["3","1","2"],["","5",""],["","",""],["","",""]]""";

    private readonly IronmereRig _rig;
    private readonly ToC_SLOTMACHINE_SPIN[] _replies;
    private int _next;
    private int _pendingFrames;

    private IronmereRound(IronmereRig rig)
    {
        _rig = rig;
        long paid = (1 + 2 + 30 + 3 + 1 + 2 + 5) * TotalBet;
        _replies =
        [
            SlotReplies.Spin(IronmereRig.SpinText(Trigger, TriggerLabels, """{"RESPIN_STARTCOUNT":3}""", next: Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN)),
            SlotReplies.Spin(IronmereRig.RespinText(Landed, LandedLabels, left: 3)),
            SlotReplies.Spin(IronmereRig.RespinText(Landed, LandedLabels, left: 2)),
            SlotReplies.Spin(IronmereRig.RespinText(Landed, LandedLabels, left: 1)),
            SlotReplies.Spin(IronmereRig.RespinText(Landed, LandedLabels, left: 0, next: "base", win: paid)),
        ];
    }

    public IronmereRig Rig => _rig;

    /// <summary>The phase of the frame just stepped: a request waiting for its reply, the machine at rest, or anything else.</summary>
    public enum Phase
    {
        Presenting,
        Waiting,
        Resting,
    }

    public bool AtRest => SlotManager_Base.Instance is { EndState: true, cur_state: null, ManagerState: SlotManagerState.Waiting }
        && SlotSpinStateManager.instance is { current_state: SpinState.SPIN, freespin_flag: false }
        && SM_Iron.Instance is { IsRespin: false };

    /// <summary>Opens the machine, its rules parsed.</summary>
    public static IronmereRound Open()
    {
        var round = new IronmereRound(IronmereRig.Open());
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

    /// <summary>One frame of the round: the reply of a request waiting long enough; the phase of the frame.</summary>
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
        if (SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Ironmere>(SubGameStateManager_NewGeneration.PopFreeSpinName) is { } popup && popup.Node.ActiveSelf
            && popup.CurrentTypeIronmere == PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_CASHRESPIN && popup.StartModeTime > 1f)
        {
            popup.btnStartRespin!.OnClick.Invoke();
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
}
