/*
 * Draws the turn ring and spark of one seat and, in the view with index_seat 0, also drives the
 * countdown. A game status starts or stops that countdown; ProcessCountdown lowers currentTime
 * frame by frame and raises the share left through BJ_GameData, and OnTimerAction in the
 * subscribed views turns it into fill, colour and spark position. Visibility is decided separately
 * by InitData, from the game status and the seat's record. Hiding the view of seat 0 stops the
 * countdown, so it must stay shown for the other rings to move.
 */
using System.Collections;
using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The ring round a profile that shows whose turn it is and how much of the time is left, filling as the time runs
/// out with a spark running round it. The view of seat 0 runs the table's countdown, which every timer display
/// follows through <see cref="BJ_GameData.OnTimerAction"/>.
/// </summary>
public sealed class BJ_ViewProfileTimer : Component
{
    public const float SparkRadius = 33f;
    public const float TickVolume = 0.5f;

    private const int ColourSteps = 32;

    public int index_seat;

    /// <summary>The ring's colours as it fills.</summary>
    public ColorGradient gradient = ColorGradient.Between(Color.FromRgba32(92, 220, 120), Color.FromRgba32(235, 64, 52));

    public Image? img_timer;
    public ParticleSystem? fx_point;
    public ParticleSystem? fx_glow;
    public bool isActive;
    /// <summary>
    /// Seconds left, lowered by ProcessCountdown and also read by ProcessTick. StopTimer sets it to
    /// zero.
    /// </summary>
    public float currentTime;
    public float maxTime;
    /// <summary>
    /// Real time of the last tick sound. It is kept between timers, so a restart does not break the
    /// one-second spacing.
    /// </summary>
    public float time_sound;

    private Routine? _countdown;
    private Routine? _tick;
    /// <summary>
    /// One slot for each step from 0 to 32, hence the extra one. SingleColour fills a slot on first
    /// use, so changing the gradient later does not recolour slots already filled.
    /// </summary>
    private readonly ColorGradient?[] _steps = new ColorGradient?[ColourSteps + 1];
    private Action<int, C_BJPlayerSeatInfo>? _onSeat;
    private Action<C_BJGameStatus>? _onStatus;
    private Action<float>? _onTimer;

    public void OnGameStatus(C_BJGameStatus status)
    {
        // The other seats leave the clock alone, or several countdowns would raise OnTimerAction
        // in the same frame. The ring's visibility is still refreshed for each seat below.
        if (index_seat == 0)
        {
            if (status.statusType is BJStatusType.SelectBet or BJStatusType.SelectEvenInsur or BJStatusType.SelectTurn)
            {
                StartTimer(status);
            }
            else
            {
                StopTimer();
            }
        }
        InitData();
        DisplayTimer();
    }

    public void StartTimer(C_BJGameStatus status)
    {
        // Must come before the assignments, since it zeroes currentTime. It also keeps two
        // countdowns from lowering the same value.
        StopTimer();
        // Divided by 1000 to get seconds: 15000 left gives 15. If the end has already passed, the
        // result is zero or negative and the countdown loop does not run.
        currentTime = (status.rangeEnd - GameServerData.GetInstance().time_server) / 1000;
        maxTime = status.sec;
        _countdown = StartRoutine(ProcessCountdown());
        _tick = StartRoutine(ProcessTick());
    }

    public void StopTimer()
    {
        currentTime = 0f;
        if (_countdown is { } countdown)
        {
            StopRoutine(countdown);
        }
        if (_tick is { } tick)
        {
            StopRoutine(tick);
        }
        _countdown = null;
        _tick = null;
    }

    public void InitData()
    {
        // Starting from false hides the ring when there is no status or its type is neither of the
        // two below.
        isActive = false;
        var status = BJ_GameData.GetInstance().data_status;
        if (status is null)
        {
            return;
        }
        if (status.statusType == BJStatusType.SelectTurn)
        {
            isActive = status.seatIndex == index_seat;
        }
        else if (status.statusType == BJStatusType.SelectEvenInsur)
        {
            // Several rings can show at once here: one on each seat of the signed-in player that
            // has a bet and no choice made yet. Other players' seats stay dark.
            isActive = BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(index_seat) is { } seat
                && seat.GetTotalBetMoney() > 0 && BJ_Me.Is(seat.pid) && !seat.isSelectEvenInsur;
        }
    }

    public void DisplayTimer() => img_timer?.Node.SetActive(isActive);

    /// <summary>The ring fills as the time runs out; the spark goes once round it, from its top back to its top.</summary>
    public void OnTimerAction(float progress)
    {
        if (img_timer is null)
        {
            return;
        }
        // The argument is the share of time left, so 0.25 gives a fill of 0.75.
        float fill = 1f - progress;
        img_timer.FillAmount = fill;
        img_timer.Color = gradient.Evaluate(fill);
        // The added 90 degrees put the start at the top: 1 gives 450, the same point as 90, while
        // 0.5 gives 270, the bottom, and 0 gives 90 again. Values outside 0 to 1 hold the spark at
        // the top.
        float angle = progress < 0f ? 90f : Math.Min(progress, 1f) * 360f + 90f;
        float radians = angle * MathF.PI / 180f;
        if (fx_point is not null)
        {
            fx_point.Node.LocalPosition = new Vector3(SparkRadius * MathF.Cos(radians), SparkRadius * MathF.Sin(radians), 0f);
        }
        var single = SingleColour(fill);
        if (fx_point is not null)
        {
            fx_point.ColorOverLifetime = single;
        }
        if (fx_glow is not null)
        {
            fx_glow.ColorOverLifetime = single;
        }
    }

    protected override void OnWake()
    {
        img_timer = Node.Find("img_timer")?.GetComponent<Image>();
        fx_point = Node.Find("img_timer/fx/point")?.GetComponent<ParticleSystem>();
        fx_glow = Node.Find("img_timer/fx/point/glow")?.GetComponent<ParticleSystem>();
        img_timer?.Node.SetActive(false);
    }

    protected override void OnShow()
    {
        _onSeat ??= (_, _) =>
        {
            InitData();
            DisplayTimer();
        };
        _onStatus ??= OnGameStatus;
        _onTimer ??= OnTimerAction;
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnUpdate += _onSeat;
        seats.OnRemove += _onSeat;
        var data = BJ_GameData.GetInstance();
        data.OnGameStatus += _onStatus;
        data.OnTimerAction += _onTimer;
    }

    protected override void OnHide()
    {
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnUpdate -= _onSeat;
        seats.OnRemove -= _onSeat;
        var data = BJ_GameData.GetInstance();
        data.OnGameStatus -= _onStatus;
        data.OnTimerAction -= _onTimer;
        StopTimer();
    }

    private IEnumerator ProcessCountdown()
    {
        var data = BJ_GameData.GetInstance();
        while (currentTime > 0f)
        {
            // With 6 of 15 seconds left this raises 0.4. A maxTime of zero or less raises 0
            // instead of dividing by it.
            data.OnTimerAction?.Invoke(maxTime > 0f ? currentTime / maxTime : 0f);
            yield return null;
            currentTime -= Time.DeltaTime;
        }
    }

    private IEnumerator ProcessTick()
    {
        // Checked once at the start. The loop below has no end of its own and relies on StopTimer.
        if (BJ_GameData.GetInstance().CurrentStatusType != BJStatusType.SelectTurn)
        {
            yield break;
        }
        while (true)
        {
            yield return CommonCallback.WaitForEndOfFrame;
            float now = Time.RealtimeSinceStartup;
            // Ticks only in the second half and more than a second apart: with a maxTime of 20,
            // from below 10 seconds left.
            if (now - time_sound > 1f && maxTime > 0f && currentTime / maxTime < 0.5f)
            {
                time_sound = now;
                SoundManager.GetInstance().PlaySFX("BJ_TIME_FLOW", TickVolume);
            }
        }
    }

    // The particles' colour over their life: one colour, taken in a few steps so a frame makes no new gradient.
    private ColorGradient SingleColour(float fill)
    {
        // Rounded to the nearest step, so 0.76 * 32 = 24.32 uses slot 24. The clamp keeps the
        // index valid when the fill leaves 0 to 1.
        int step = Math.Clamp((int)MathF.Round(fill * ColourSteps), 0, ColourSteps);
        if (_steps[step] is not { } single)
        {
            var colour = gradient.Evaluate(step / (float)ColourSteps).WithAlpha(1f);
            single = new ColorGradient((0f, colour), (1f, colour));
            _steps[step] = single;
        }
        return single;
    }
}
