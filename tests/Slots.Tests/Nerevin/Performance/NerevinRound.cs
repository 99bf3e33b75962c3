using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Nerevin;

namespace Cardlume.Slots.Tests.Nerevin;

/// <summary>
/// A whole free-spin round of Nerevin, headless, its requests answered in process: a base spin whose three books
/// start three free spins with the special symbol 2, a free spin paying that symbol on extra lines (expanded over
/// reels 0, 2 and 4), one with an ordinary line win, the last without a win; the start and end popups pressed as a
/// player would; then rest. Each spin is answered <see cref="WaitFrames"/> frames after its request. Shared by the
/// allocation test and the benchmark.
/// </summary>
public sealed class NerevinRound
{
    public const int WaitFrames = 30;

    /// <summary>Frames of a whole round and a few seconds at rest after it.</summary>
    public const int RoundFrames = 60 * 70;

    private const int Book = ConfigData_Nerevin.SCATERANDWILD;
    private const string Special = "\"expanding_symbol\":2";

    private static readonly int[][] Trigger = [[Book, 0, 1], [3, Book, 4], [5, 6, Book], [7, 8, 0], [1, 3, 4]];
    private static readonly int[][] Expanding = [[2, 0, 1], [3, 4, 5], [6, 7, 2], [0, 1, 3], [3, 2, 5]];
    private static readonly int[][] Line = [[0, 4, 1], [3, 4, 5], [5, 4, 6], [7, 8, 0], [1, 3, 6]];
    private static readonly int[][] Blank = [[0, 5, 1], [7, 2, 8], [3, 6, 4], [8, 5, 0], [1, 6, 2]];

    private readonly NerevinRig _rig;
    private readonly ToC_SLOTMACHINE_SPIN[] _replies;
    private int _next;
    private int _pendingFrames;
    private int _popupFrames;

    private NerevinRound(NerevinRig rig)
    {
        _rig = rig;
        _replies =
        [
            Reply(Trigger, "base", "free_basic", 3, 200, "[]", NerevinRig.Wins(NerevinRig.Win(Book, 3, -1, earning: 200))),
            Reply(Expanding, "free_basic", "free_basic", 0, 900,
                NerevinRig.Wins(NerevinRig.Win(2, 3, 0, 300, "expanding"), NerevinRig.Win(2, 3, 1, 300, "expanding"), NerevinRig.Win(2, 3, 2, 300, "expanding")), "[]"),
            Reply(Line, "free_basic", "free_basic", 0, 500, NerevinRig.Wins(NerevinRig.Win(4, 3, 0, 500)), "[]"),
            Reply(Blank, "free_basic", "base", 0, 0, "[]", "[]"),
        ];
    }

    public NerevinRig Rig => _rig;

    /// <summary>The phase of the frame just stepped: a spin waiting for its reply, the machine at rest, or anything else.</summary>
    public enum Phase
    {
        Presenting,
        Waiting,
        Resting,
    }

    public bool AtRest => SlotManager_Base.Instance is { EndState: true, cur_state: null, ManagerState: SlotManagerState.Waiting }
        && SlotSpinStateManager.instance is { current_state: SpinState.SPIN, freespin_flag: false };

    /// <summary>Opens the machine, its rules parsed and its counters counted.</summary>
    public static NerevinRound Open()
    {
        var round = new NerevinRound(NerevinRig.Open());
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
        PressPopup();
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

    // Half a second after a screen of the free-spin popup shows (the end screen after its count), its button.
    private void PressPopup()
    {
        if (SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Nerevin>(SubGameStateManager_Nerevin.PopupName) is not { } popup || !popup.Node.ActiveSelf)
        {
            _popupFrames = 0;
            return;
        }
        _popupFrames++;
        if (popup.objStartMode is { ActiveSelf: true } && _popupFrames > 30)
        {
            popup.btnStart!.OnClick.Invoke();
        }
        else if (popup.objEndMode is { ActiveSelf: true } && _popupFrames > 60 * (PopFreeSpin_Screens.CountSeconds + 0.5f))
        {
            popup.btnConfirm!.OnClick.Invoke();
        }
    }

    private static ToC_SLOTMACHINE_SPIN Reply(int[][] window, string subGame, string next, int added, long win, string wins, string scatters) =>
        SlotReplies.Spin(SlotReplies.Result(NerevinRig.Full(window), win, wins, scatters, 100, subGame, next, added)
            .Replace("\"option\":{}", "\"option\":{" + Special + "}", StringComparison.Ordinal));
}
