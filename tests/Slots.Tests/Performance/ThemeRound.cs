using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Tests;

/// <summary>The phase of the frame a round just stepped: a request waiting for its reply, the machine at rest, or anything else.</summary>
public enum RoundPhase
{
    Presenting,
    Waiting,
    Resting,
}

/// <summary>
/// A whole scripted round of a theme, headless, its requests answered in process: the theme gives the replies in the
/// order they are asked for, how the round starts (a spin button or a bought feature) and what a player presses while
/// it plays (the popups' buttons, a pick); each request is answered <see cref="WaitFrames"/> frames after it is sent.
/// Shared by the round tests and the benchmarks.
/// </summary>
public abstract class ThemeRound
{
    public const int WaitFrames = 30;

    private readonly ToC_SLOTMACHINE_SPIN[] _replies;
    private int _next;
    private int _pendingFrames;

    protected ThemeRound(SlotThemeRig rig, int frames, ToC_SLOTMACHINE_SPIN[] replies)
    {
        ThemeRig = rig;
        Frames = frames;
        _replies = replies;
        // The scene settles: its rules parsed, its counters counted.
        rig.Host.StepSeconds(1);
    }

    public SlotThemeRig ThemeRig { get; }

    /// <summary>Frames of a whole round and a few seconds at rest after it.</summary>
    public int Frames { get; }

    /// <summary>The replies of a whole round.</summary>
    public int Replies => _replies.Length;

    /// <summary>Requests answered so far.</summary>
    public int Answered => _next;

    /// <summary>The machine waits for a press in the base game.</summary>
    public virtual bool AtRest => SlotManager_Base.Instance is { EndState: true, cur_state: null, ManagerState: SlotManagerState.Waiting }
        && SlotSpinStateManager.instance is { current_state: SpinState.SPIN, freespin_flag: false };

    /// <summary>Replies answered before a waiting request counts as <see cref="RoundPhase.Waiting"/> (a round whose
    /// first spin waits as part of its presentation says 1).</summary>
    protected virtual int WaitingCountsFrom => 0;

    /// <summary>Starts the round; every round draws the same strip places.</summary>
    public void Press()
    {
        _next = 0;
        _pendingFrames = 0;
        Start();
    }

    /// <summary>One frame of the round: the reply of a request waiting long enough, what the player presses; the phase of the frame.</summary>
    public RoundPhase Step()
    {
        var server = ThemeRig.Server;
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
        Play(waiting);
        bool resting = AtRest && _next == _replies.Length;
        bool countedWaiting = waiting && _next >= WaitingCountsFrom;
        ThemeRig.Host.Step();
        return countedWaiting ? RoundPhase.Waiting : resting ? RoundPhase.Resting : RoundPhase.Presenting;
    }

    /// <summary>A whole round from the press: <see cref="Frames"/> frames.</summary>
    public void Run()
    {
        Press();
        for (int i = 0; i < Frames; i++)
        {
            Step();
        }
    }

    /// <summary>Forgets the requests answered so far (they are kept only for tests that read them).</summary>
    public void ForgetRequests() => ThemeRig.Server.Requests.RemoveAll(request => request.OnComplete is null);

    /// <summary>
    /// Seeds the random draws and presses what starts the round: in the base, the reel strips' draws seeded with 31
    /// and the base game's spin button pressed.
    /// </summary>
    protected virtual void Start()
    {
        ReelSpinBehaviors.random = new Random(31);
        SlotBottomUI.Instance!.spinButtonController!.btn_regular_spin!.OnClick.Invoke();
    }

    /// <summary>What the player presses this frame; <paramref name="waiting"/> says a request still waits for its reply.</summary>
    protected abstract void Play(bool waiting);
}

/// <summary>A <see cref="ThemeRound"/> with its theme's rig.</summary>
public abstract class ThemeRound<TRig> : ThemeRound
    where TRig : SlotThemeRig
{
    protected ThemeRound(TRig rig, int frames, ToC_SLOTMACHINE_SPIN[] replies)
        : base(rig, frames, replies)
    {
        Rig = rig;
    }

    public TRig Rig { get; }
}
