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
public sealed class LunavarRound
{
    public const int WaitFrames = 30;

    /// <summary>Frames of a whole round and a few seconds at rest after it.</summary>
    public const int RoundFrames = 60 * 60;

    private const int Price = 2_800_000;

    private static readonly int[][] Lanterns = [[12, 1, 2], [3, 4, 5], [12, 7, 8], [0, 1, 2], [12, 4, 5]];
    private static readonly int[][] TwoWilds = [[1, 2, 3], [11, 4, 5], [1, 11, 6], [7, 8, 9], [2, 3, 4]];
    private static readonly int[][] Multipliers = [[0, 0, 0], [3, 0, 0], [0, 2, 0], [0, 0, 0], [0, 0, 0]];
    private static readonly int[][] Blank = [[0, 6, 1], [7, 2, 8], [3, 5, 4], [6, 8, 0], [1, 6, 2]];

    private readonly LunavarRig _rig;
    private readonly ToC_SLOTMACHINE_SPIN[] _replies;
    private int _next;
    private int _pendingFrames;

    private LunavarRound(LunavarRig rig)
    {
        _rig = rig;
        string win = "[" + Way(1, 3, "1010", 100) + "]";
        _replies =
        [
            Reply(Result(Lanterns, next: "free_basic", addFreeSpins: 3, price: Price, method: 2, option: """{"CURRENT_BET_X":1}""")),
            Reply(Result(TwoWilds, win, win: 600, multipliers: Multipliers, freeSpins: true, next: "free_basic", price: Price, method: 2, option: """{"CURRENT_BET_X":6}""")),
            Reply(Result(Blank, freeSpins: true, next: "free_basic", price: Price, method: 2, option: """{"CURRENT_BET_X":6}""")),
            Reply(Result(Blank, freeSpins: true, next: "base", price: Price, method: 2, option: """{"CURRENT_BET_X":6}""")),
        ];
    }

    public LunavarRig Rig => _rig;

    public enum Phase
    {
        Presenting,
        Waiting,
        Resting,
    }

    public bool AtRest => SlotManager_Base.Instance is { EndState: true, cur_state: null, ManagerState: SlotManagerState.Waiting }
        && SlotSpinStateManager.instance is { current_state: SpinState.SPIN, freespin_flag: false };

    public static LunavarRound Open()
    {
        var round = new LunavarRound(LunavarRig.Open());
        round._rig.Host.StepSeconds(1);
        return round;
    }

    /// <summary>Buys the second kind through the buy popup and its confirmation; every spin draws the same strip places.</summary>
    public void Press()
    {
        ReelSpinBehaviors.random = new Random(31);
        _next = 0;
        var panel = _rig.BuyPopup;
        panel.Button_Buyfeatures[PopBuyFeature_Lunavar.INDEX_SUPER_VELMORA]!.OnClick.Invoke();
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
        bool resting = AtRest && _next == _replies.Length;
        _rig.Host.Step();
        return waiting ? Phase.Waiting : resting ? Phase.Resting : Phase.Presenting;
    }

    public void Run()
    {
        Press();
        for (int i = 0; i < RoundFrames; i++)
        {
            Step();
        }
    }

    /// <summary>Forgets the requests answered so far.</summary>
    public void ForgetRequests() => _rig.Server.Requests.RemoveAll(request => request.OnComplete is null);

    private static ToC_SLOTMACHINE_SPIN Reply(string result) => SlotReplies.Spin(result, 10_000_000);
}
