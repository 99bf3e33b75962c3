using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// The free board's double-up of the fortune points: the effect layer, the two firecracker rockets, the banner, and
/// the states of a free spin's start that show them while the reels keep turning, then scale every shown badge up.
/// </summary>
public sealed partial class ReelMachine_Lunavar
{
    public const string FreeSpinMachineName = "ReelMachine_FreeSpin";
    public const string CanvasFXName = "CanvasFX";
    public const string RocketsName = "DirRocket";
    public const string LeftRocketName = "LSkeleton";
    public const string RightRocketName = "RSkeleton";
    public const string BannerName = "DoubleFortunePoints";

    /// <summary>How far the rockets climb when they burst, in item heights.</summary>
    public const float RocketClimbItems = 2.5f;

    public bool IsFreeSpinReelMachine { get; set; }

    /// <summary>The double-up's effect layer (free board only).</summary>
    public Node? CanvasFX { get; set; }

    /// <summary>The left and right rockets (free board only).</summary>
    public Node?[] Animators { get; set; } = new Node?[2];

    /// <summary>The double-up banner (free board only).</summary>
    public Node? DoubleFortunePoints { get; set; }

    private readonly Vector3[] _rocketHome = new Vector3[2];

    private static ConfigData_Lunavar_Fortune Fortune => SlotClientDataManager_Lunavar.GetInstance()?.Fortune_ConfigData ?? new ConfigData_Lunavar_Fortune();

    private void InitDoubleUp()
    {
        IsFreeSpinReelMachine = Node.Name == FreeSpinMachineName || reelControllList is [{ reel.isFreeSpinReel: true }, ..];
        if (!IsFreeSpinReelMachine)
        {
            return;
        }
        CanvasFX = Node.Find(CanvasFXName);
        CanvasFX?.SetActive(false);
        Animators = [Node.Find(RocketsName + "/" + LeftRocketName), Node.Find(RocketsName + "/" + RightRocketName)];
        for (int i = 0; i < Animators.Length; i++)
        {
            _rocketHome[i] = Animators[i]?.LocalPosition ?? Vector3.Zero;
            Animators[i]?.SetActive(false);
        }
        DoubleFortunePoints = Node.Find(BannerName);
        DoubleFortunePoints?.SetActive(false);
    }

    /// <summary>Shows or hides the banner when it exists.</summary>
    public void OnOffDoubleFortunePoints(bool isActive) => DoubleFortunePoints?.SetActive(isActive);

    /// <summary>Hides one effect object.</summary>
    public static void OffFireCrackerFx(Node? fx) => fx?.SetActive(false);

    /// <summary>The rockets light up at the frame's sides: shown at their places with a wobble.</summary>
    public void PlayAnimation_FireCrackerDemage()
    {
        for (int i = 0; i < Animators.Length; i++)
        {
            if (RocketHome(i) is not { } rocket)
            {
                continue;
            }
            rocket.SetActive(true);
            rocket.TweenScale(new Vector3(1.15f, 0.9f, 1f), 0.15f).OnComplete(() => rocket.TweenScale(Vector3.One, 0.15f));
        }
    }

    /// <summary>The rockets climb and burst: they grow while they rise, then hide.</summary>
    public void PlayAnimation_FireCrackerBomb()
    {
        float climb = SlotClientDataManager.Get().itemHeight * RocketClimbItems;
        for (int i = 0; i < Animators.Length; i++)
        {
            if (Animators[i] is not { } rocket || !rocket.ActiveInHierarchy)
            {
                continue;
            }
            Tweens.Kill(rocket);
            rocket.TweenScale(new Vector3(1.4f, 1.4f, 1f), 0.5f);
            rocket.TweenMove(_rocketHome[i] + new Vector3(0f, climb, 0f), 0.5f).OnComplete(() => rocket.SetActive(false));
        }
    }

    /// <summary>The rockets back at their places, hidden, for the next double-up.</summary>
    public void PlayAnimation_FireCrackerAppear()
    {
        for (int i = 0; i < Animators.Length; i++)
        {
            RocketHome(i)?.SetActive(false);
        }
    }

    /// <summary>Rocket <paramref name="i"/> stopped and back at its place and size; none where there is no rocket.</summary>
    private Node? RocketHome(int i)
    {
        if (Animators[i] is not { } rocket)
        {
            return null;
        }
        Tweens.Kill(rocket);
        rocket.LocalPosition = _rocketHome[i];
        rocket.LocalScale = Vector3.One;
        return rocket;
    }

    /// <summary>
    /// A free spin's start, before its reels land: the effect layer hidden and every reel turning on (through the
    /// double-up's time on a double-up below the cap); on a double-up, the banner and rockets beside them, then the
    /// badges' scale-up. <paramref name="doubleUp"/> says whether this spin doubles (tested when the spin's tree is
    /// built).
    /// </summary>
    public SequencialState Sequence_FakeFortuneSpinReel(bool doubleUp)
    {
        var sequence = new SequencialState();
        sequence.insert(0, State_PreDoubleFortunePoints());
        foreach (var controller in reelControllList)
        {
            if (controller is ReelController_Lunavar reel && reel.Node.ActiveInHierarchy)
            {
                sequence.insert(0, reel.Sequence_FakeFortuneSpinReel(doubleUp));
            }
        }
        if (doubleUp)
        {
            sequence.insert(0, State_DoubleFortunePoints());
            sequence.insert(0, State_DoubleFortuneMulti());
        }
        sequence.insert(doubleUp ? 1 : 0, State_UpdateAllSymbolMultiple(doubleUp));
        return sequence;
    }

    /// <summary>The effect layer hidden at every free spin's start.</summary>
    public State State_PreDoubleFortunePoints() => MakeState(state =>
    {
        CanvasFX?.SetActive(false);
        AllOffEnableAnimatorDirGO();
        state.setDone();
    });

    /// <summary>
    /// The banner and rockets: at once at the cap; otherwise unskippable, the pop sound and the rockets lit; after
    /// the fortune set's bomb delay the double-up sound and the burst; after its banner delay the banner shows;
    /// after its banner time the banner hides and the state ends, and a further rocket delay later the effect
    /// layer shows again from its start.
    /// </summary>
    public State State_DoubleFortunePoints() => MakeState(state =>
    {
        var manager = SM_Luna.Instance;
        if (manager is null || manager.IsMaxFortune())
        {
            state.setDone();
            return;
        }
        var fortune = Fortune;
        // Only cells that carry a multiplier in the result show a badge (a badge of 0 means no wild there).
        float rest = Free.SymbolMultipleAlpha;
        (manager.ReelMachine_Free ?? this).ForEachFreeBadge((badge, value) =>
        {
            badge.SetText(value);
            badge.SetColorAlpha(rest);
            badge.OnOffActive(true);
        });
        SlotSpinStateManager.instance?.SetCurrentState(SpinState.NOSKIPABLE);
        manager.PlaySFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectPopupDoubleFortunePoint);
        PlayAnimation_FireCrackerDemage();
        After(fortune.Delay_FireCrackerBomb, () =>
        {
            SM_Luna.Instance?.PlaySFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectFortunePointMultiDoubleUp);
            PlayAnimation_FireCrackerBomb();
        });
        After(fortune.Delay_DoubleFortunePoints, () => OnOffDoubleFortunePoints(true));
        After(fortune.Duration_DoubleFortunePoints, () =>
        {
            OnOffDoubleFortunePoints(false);
            state.setDone();
            After(fortune.Delay_FireCrackerIn, () =>
            {
                CanvasFX?.SetActive(false);
                CanvasFX?.SetActive(true);
            });
        });
    });

    /// <summary>
    /// The doubling: at once at the cap; otherwise unskippable; after the banner time the visible wilds show their
    /// (doubled) multipliers and, a doubling delay later, those badges grow by the direction manager's double-up
    /// scale; the state lasts the whole double-up.
    /// </summary>
    public State State_DoubleFortuneMulti() => MakeState(state =>
    {
        if (SM_Luna.Instance is not { } manager || manager.IsMaxFortune())
        {
            state.setDone();
            return;
        }
        var fortune = Fortune;
        SlotSpinStateManager.instance?.SetCurrentState(SpinState.NOSKIPABLE);
        After(fortune.Duration_DoubleFortunePoints, () =>
        {
            ForEachFreeBadge(static (badge, value) =>
            {
                badge.SetText(value);
                badge.SetColorAlpha(1f);
                badge.OnOffActive(true);
            });
            After(fortune.Delay_FortuneMulti, ScaleUpShownBadges);
        });
        After(fortune.Duration_DoubleFortunePoints + fortune.Delay_DoubleFortunePoints + fortune.Delay_FortuneMulti + fortune.Duration_PlayFreeScaleUp, state.setDone);
    });

    /// <summary>Every shown multiplier badge of the wild reels (2 to 4) grows by the double-up scale.</summary>
    public void ScaleUpShownBadges()
    {
        if (DirManager_Lunavar.GetInstance() is not { } directions)
        {
            return;
        }
        foreach (var badge in AllBadges())
        {
            if (badge.Node.ActiveInHierarchy && badge.DirGO is { } background)
            {
                directions.PlayDirFreeScaleUp(background);
            }
        }
    }

    private void After(float seconds, Action action)
    {
        if (seconds <= 0f || !Node.ActiveInHierarchy)
        {
            action();
            return;
        }
        StartRoutine(SlotCommonCallback.SetTimeout(action, seconds));
    }

    private static State MakeState(Action<State> begin)
    {
        var state = new State();
        state.addOnStartCallback(() => begin(state));
        return state;
    }
}
