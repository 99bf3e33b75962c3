using Cardlume.SlotEngine;
using ETYPE_SPIN = Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep.ETYPE_SPIN;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>The wheel's turn: the rings filled for the spin, both turned to the decided values, the win effect.</summary>
public sealed partial class Wheel
{
    /// <summary>Seconds the looped start sound plays at most.</summary>
    public const float StartSoundSeconds = 15f;

    private static readonly long[] FreeOut3 = [8, 10, 12, 15], FreeOut4 = [10, 12, 15, 20], FreeOut5 = [12, 15, 20, 25];
    private static readonly int[] FreePics3 = [0, 1, 2, 3], FreePics4 = [1, 2, 3, 4], FreePics5 = [2, 3, 4, 5];
    private static readonly long[] BonusIn = [1, 2, 3], MegaBonusIn = [2, 3, 5];
    private static readonly long[] BonusOut = [1, 2, 3, 5], MegaBonusOut = [2, 3, 5, 8];

    private readonly RingTurn _inTurn = new();
    private readonly RingTurn _outTurn = new();
    private readonly LeaveState _leaveFree = new();
    private readonly LeaveState _leaveBonus = new();
    private Action<int>? _innerFirstPhase;
    private Action<int>? _outerFirstPhase;
    private Action<bool>? _ringLanded;
    private Action<bool>? _callback;
    private ETYPE_SPIN _turnKind;
    private ETYPE_SPIN _winKind;
    private float _stopOutIn = -1f;
    private float _winEffectIn = -1f;

    /// <summary>A ring is turning now.</summary>
    public bool IsTurning => _inTurn.Active || _outTurn.Active;

    /// <summary>The overshoot, in degrees, of the last turn of the inner and outer ring.</summary>
    public int InnerOvershoot => _inTurn.Overshoot;

    public int OuterOvershoot => _outTurn.Overshoot;

    /// <summary>The travel, in degrees, of the first phase of the last turn of the inner and outer ring.</summary>
    public float InnerTravel => _inTurn.Travel;

    public float OuterTravel => _outTurn.Travel;

    /// <summary>
    /// Fills the rings of <paramref name="kind"/> for the spin and turns the inner ring forward to
    /// <paramref name="multiplier"/> and the outer ring backward to <paramref name="prize"/>, both at once;
    /// <paramref name="onComplete"/> gets true when the outer ring has settled. An outer value the ring does not carry,
    /// a kind without a wheel, or a wheel not on screen completes at once.
    /// </summary>
    public void StartWheel(long multiplier, long prize, ETYPE_SPIN kind, Action<bool>? onComplete)
    {
        Init();
        SlotSoundManager.Instance?.PlaySFX(Consts_Glimmerdeep.Clip("EffectWheelgameStart"), false, 1f, true, StartSoundSeconds);
        if (kind == ETYPE_SPIN.FREE)
        {
            SetFreeSpinWheelListOutNumber();
        }
        else if (kind == ETYPE_SPIN.BONUS)
        {
            SetBonusWheelListInNumber();
            SetBonusWheelListOutNumber(prize);
        }
        else
        {
            StopStartSound();
            onComplete?.Invoke(true);
            return;
        }
        var data = DataOf(kind)!;
        _turnKind = kind;
        _callback = onComplete;
        WheelRotateForward(InPieceOf(kind), data.listInNumbers, multiplier, _innerFirstPhase, _ringLanded);
        if (!WheelRotateBack(OutPieceOf(kind), data.listOutNumbers, prize, _outerFirstPhase, _ringLanded))
        {
            StopStartSound();
            _callback = null;
            onComplete?.Invoke(true);
            return;
        }
        if (!Node.ActiveInHierarchy)
        {
            SettleAll();
        }
    }

    /// <summary>The free-spin outer ring takes the counts (and their pictures) of the spin's scatter count.</summary>
    public void SetFreeSpinWheelListOutNumber()
    {
        int scatters = SlotResultManager.Instance?.slotResultData.spinResult?.spinInfo?.total_scatter_count ?? 0;
        var (values, pictures) = scatters switch
        {
            4 => (FreeOut4, FreePics4),
            5 => (FreeOut5, FreePics5),
            _ => (FreeOut3, FreePics3),
        };
        var ring = freeSpinWheelData.listOutNumbers;
        for (int i = 0; i < ring.Count; i++)
        {
            ring[i].price = values[i % 4];
            ring[i].SetPicture(freeSpinOutSprites[pictures[i % 4]]);
        }
    }

    /// <summary>The bonus inner ring takes the multipliers of the play (bought play the richer ones) and their pictures.</summary>
    public void SetBonusWheelListInNumber()
    {
        var values = SlotRuleManager_Glimmerdeep.IsMegaFreeSpin ? MegaBonusIn : BonusIn;
        var ring = bonusWheelData.listInNumbers;
        for (int i = 0; i < ring.Count; i++)
        {
            long multiplier = values[i % 3];
            ring[i].price = multiplier;
            ring[i].SetPicture(multiplier - 1 < bonusSpinInSprites.Length ? bonusSpinInSprites[multiplier - 1] : null);
        }
    }

    /// <summary>
    /// The bonus outer ring takes the four prizes of the bet (bought play the richer ones), labels grouped; a prize
    /// that is not one of them, or a ring not of eight segments, leaves the ring as it is.
    /// </summary>
    public void SetBonusWheelListOutNumber(long prize)
    {
        long bet = Bet();
        var factors = SlotRuleManager_Glimmerdeep.IsMegaFreeSpin ? MegaBonusOut : BonusOut;
        var ring = bonusWheelData.listOutNumbers;
        bool found = false;
        foreach (var factor in factors)
        {
            found |= checked(bet * factor) == prize;
        }
        if (!found || ring.Count != 8)
        {
            return;
        }
        for (int i = 0; i < ring.Count; i++)
        {
            long amount = checked(bet * factors[i % 4]);
            ring[i].price = amount;
            foreach (var label in ring[i].listTexts)
            {
                label.Content = SlotStringUtil.GetComma(amount);
            }
        }
    }

    private static long Bet()
    {
        long bet = SlotResultManager_Glimmerdeep.GetInstance()?.Bet ?? 0;
        return bet > 0 ? bet : SlotRuleManager.Instance?.TotalBet ?? 0;
    }

    /// <summary>Turns <paramref name="ring"/> forward onto the first segment of <paramref name="value"/>; false (nothing turns) when none carries it.</summary>
    public bool WheelRotateForward(Node? ring, List<WheelNumber> segments, long value, Action<int>? firstPhase, Action<bool>? completion) =>
        Rotate(_inTurn, ring, segments, value, forward: true, firstPhase, completion);

    /// <summary>Turns <paramref name="ring"/> backward onto the first segment of <paramref name="value"/>; false (nothing turns) when none carries it.</summary>
    public bool WheelRotateBack(Node? ring, List<WheelNumber> segments, long value, Action<int>? firstPhase, Action<bool>? completion) =>
        Rotate(_outTurn, ring, segments, value, forward: false, firstPhase, completion);

    private bool Rotate(RingTurn turn, Node? ring, List<WheelNumber> segments, long value, bool forward, Action<int>? firstPhase, Action<bool>? completion)
    {
        if (ring is null || First(segments, value) is not { } target)
        {
            return false;
        }
        foreach (var segment in segments)
        {
            segment.SetShown(true);
        }
        float duration = MathF.Max(0.1f, SlotClientDataManager_Glimmerdeep.GetConfigData.wheelDuringTime);
        int a = Math.Clamp(Overshoot(1, 15), 1, 14);
        float speed = (720f + a) / duration;
        float z = AngleOf(ring);
        float r = target.rotZ;
        float travel = forward ? 1080f + a - z - r : 1080f + a + z + r;
        turn.Begin(ring, z, forward ? z + travel : z - travel, travel / speed, forward ? -a : a, a / (0.05f * speed), a, travel, lastTweenType, firstPhase, completion);
        return true;
    }

    private void OnInnerFirstPhase(int overshoot)
    {
        if (_turnKind == ETYPE_SPIN.FREE)
        {
            SlotManager_Glimmerdeep.StopSound("EffectWheelgameStopIn");
        }
        SlotManager_Glimmerdeep.PlaySound("EffectWheelgameStopIn");
    }

    private void OnOuterFirstPhase(int overshoot)
    {
        DelayPlaySound_EffectWheelgameStop(overshoot * 0.01f);
        StopStartSound();
    }

    /// <summary>
    /// The turn ends once both rings have landed (the inner ring's turn can outlast the outer's): the caller hears of
    /// the end first; then the wheel's own step: the free-spin wheel's end sound (not in added mode) and the win effect.
    /// </summary>
    private void OnRingLanded(bool done)
    {
        if (_inTurn.Active || _outTurn.Active)
        {
            return;
        }
        var callback = _callback;
        _callback = null;
        callback?.Invoke(done);
        if (_turnKind == ETYPE_SPIN.FREE && !(SM_Glimmerdeep.Instance?.IsAdd ?? IsAddLook))
        {
            SlotManager_Glimmerdeep.PlaySound("EffectWheelgameScatterIntroEnd");
        }
        PlayFXWin(_turnKind);
    }

    /// <summary>Plays "EffectWheelgameStopOut" after <paramref name="delay"/> seconds.</summary>
    public void DelayPlaySound_EffectWheelgameStop(float delay) => _stopOutIn = MathF.Max(0f, delay);

    /// <summary>The win effect of <paramref name="kind"/>'s wheel, after the configured delay.</summary>
    public void PlayFXWin(ETYPE_SPIN kind)
    {
        if (kind is not (ETYPE_SPIN.FREE or ETYPE_SPIN.BONUS))
        {
            return;
        }
        _winKind = kind;
        _winEffectIn = MathF.Max(0f, SlotClientDataManager_Glimmerdeep.GetConfigData.delay_SFXWinAreaWinTime);
    }

    private void RunWinEffect()
    {
        SlotManager_Glimmerdeep.PlaySound("EffectWheelgamePrizeWin");
        if (fx_WinAreaWin is { } fx)
        {
            fx.SetActive(false);
            fx.SetActive(true);
        }
        PlayFinale(_winKind);
        WinEffects++;
    }

    private static void StopStartSound() => SlotManager_Glimmerdeep.StopSound("EffectWheelgameStart");

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        _inTurn.Step(dt);
        _outTurn.Step(dt);
        if (_stopOutIn >= 0f && (_stopOutIn -= dt) < 0f)
        {
            SlotManager_Glimmerdeep.PlaySound("EffectWheelgameStopOut");
        }
        if (_winEffectIn >= 0f && (_winEffectIn -= dt) < 0f)
        {
            RunWinEffect();
        }
        StepLeave(ETYPE_SPIN.FREE, _leaveFree, dt);
        StepLeave(ETYPE_SPIN.BONUS, _leaveBonus, dt);
    }

    /// <summary>A wheel hidden mid-turn lands its rings at once and reports the end, and a leaving wheel is gone, so no feature waits on it.</summary>
    protected override void OnHide()
    {
        SettleAll();
        if (_leaveFree.Active)
        {
            EndLeave(ETYPE_SPIN.FREE, _leaveFree);
        }
        if (_leaveBonus.Active)
        {
            EndLeave(ETYPE_SPIN.BONUS, _leaveBonus);
        }
    }

    private void SettleAll()
    {
        _inTurn.Settle();
        _outTurn.Settle();
    }

    /// <summary>One ring's turn: the first phase eased out (sine), then the settle back by the overshoot.</summary>
    private sealed class RingTurn
    {
        private Node? _ring;
        private float _from;
        private float _to;
        private float _duration;
        private float _time;
        private float _settleBy;
        private float _settleDuration;
        private Ease _settleEase;
        private Ease _ease;
        private bool _settling;
        private Action<int>? _firstPhase;
        private Action<bool>? _completion;

        public bool Active { get; private set; }

        public int Overshoot { get; private set; }

        public float Travel { get; private set; }

        public void Begin(Node ring, float from, float to, float duration, float settleBy, float settleDuration, int overshoot, float travel,
            Ease settleEase, Action<int>? firstPhase, Action<bool>? completion)
        {
            _ring = ring;
            _from = from;
            _to = to;
            _duration = MathF.Max(0.0001f, duration);
            _time = 0f;
            _settleBy = settleBy;
            _settleDuration = MathF.Max(0.0001f, settleDuration);
            _settleEase = settleEase;
            _ease = Ease.OutSine;
            _settling = false;
            _firstPhase = firstPhase;
            _completion = completion;
            Overshoot = overshoot;
            Travel = travel;
            Active = true;
        }

        public void Step(float dt)
        {
            if (!Active)
            {
                return;
            }
            _time += dt;
            float t = MathF.Min(1f, _time / _duration);
            Apply(_from + ((_to - _from) * Easing.Evaluate(_ease, t)));
            if (t < 1f)
            {
                return;
            }
            if (!_settling)
            {
                _settling = true;
                _from = _to;
                _to += _settleBy;
                _duration = _settleDuration;
                _ease = _settleEase;
                _time = 0f;
                _firstPhase?.Invoke(Overshoot);
                return;
            }
            End();
        }

        /// <summary>Lands the ring at its end at once, running what is left of its actions.</summary>
        public void Settle()
        {
            if (!Active)
            {
                return;
            }
            if (!_settling)
            {
                _firstPhase?.Invoke(Overshoot);
                _to += _settleBy;
            }
            Apply(_to);
            End();
        }

        private void End()
        {
            Active = false;
            _firstPhase = null;
            var completion = _completion;
            _completion = null;
            completion?.Invoke(true);
        }

        private void Apply(float angle)
        {
            if (_ring is not null)
            {
                _ring.LocalRotation = Engine.Rotation.AroundZ(angle);
            }
        }
    }
}
