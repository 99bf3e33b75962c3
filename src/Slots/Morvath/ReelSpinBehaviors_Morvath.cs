using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's motion states of one reel, each a tween of the reel's local y: the lift before a spin, the placeholder
/// spin while the request is out (which fixes the reel's speed for the spin), the dummy spin, the bonus-and-power
/// anticipation, the result spin and the last bounce. All-wild free-spin reels take the mega-wild timings, reels 1
/// and 3 wholly wild in a powered free spin cut the dummy spin of the reel to their right short, and the first reel
/// bounces deeper by its offset. Each motion keeps its callbacks in the object made with its state.
/// </summary>
public sealed class ReelSpinBehaviors_Morvath : ReelSpinBehaviors_NewGeneration
{
    /// <summary>Morvath's result column lands with its second symbol on the window's top row.</summary>
    protected override int LandingIndex => 1;

    /// <summary>The time and speed of an anticipation reel's first result-spin move of <paramref name="m"/>.</summary>
    public static new (float Time, float Speed) GetReelEffectTime(Reel_Base reel, float m)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var data = SlotClientDataManager.Get();
        var config = SlotClientDataManager_Morvath.Config;
        int s = SlotResultManager.Instance?.reelEffectStartIndex ?? 0;
        int i = reel.reel_index;
        float h = data.itemHeight;
        float t, speed;
        if (SM_Morvath.Instance?.SubGameStateManager?.IsAllHaveWild(i) == true)
        {
            t = config.reelMegaWildDuration + config.reelMegaWildDelayTime * (i - s);
            speed = GetSpeed(config.reelMegaWildVelocity * h * t, t);
        }
        else
        {
            t = data.reelEffectDuration + data.reelEffectDelayTime * (i - s);
            speed = GetSpeed(data.reelEffectVelocity * h * t, t);
        }
        return (GetTime(m, speed), speed);
    }

    protected override (float Time, float Speed) ReelEffectTime(Reel_Base reel, float moveY) => GetReelEffectTime(reel, moveY);

    /// <summary>The run of the generation; a wholly wild reel 1 or 3 of a powered free spin cuts the run of the reel to its right short when its own ends.</summary>
    public override State GetDummySpinReelState(Reel_Base reel)
    {
        var state = base.GetDummySpinReelState(reel);
        state.addOnEndCallback(() => CutNextDummySpin(reel));
        return state;
    }

    /// <summary>The bonus-and-power anticipation drop of a reel at or right of the anticipation start; ends at once elsewhere.</summary>
    public State State_ExpectedBonusAndPower(Reel_Base reel) => new Expected(reel).State;

    /// <summary>The first reel comes back from its stop bounce <see cref="Reel_Morvath.OFFSETY_FIRSTREEL"/> lower.</summary>
    protected override float LastBounceShift(Reel_Base reel) => reel.reel_index == 0 ? Reel_Morvath.OFFSETY_FIRSTREEL : 0f;

    /// <summary>In free spins the fixed mega wilds of a wholly wild reel 1 or 3 bounce with it.</summary>
    protected override void OnLastBounce(Reel_Base reel)
    {
        int i = reel.reel_index;
        if (SlotSpinStateManager.instance is { freespin_flag: true } && i is 1 or 3 && IsAllHaveWild(i))
        {
            SM_Morvath.Instance?.Dir_MegaWildUpDown(i);
        }
    }

    private static void CutNextDummySpin(Reel_Base reel)
    {
        int i = reel.reel_index;
        if (reel.isFreeSpinReel && i is 1 or 3 && SlotResultManager_Morvath.GetInstance() is { IsStartPower: true } && IsAllHaveWild(i)
            && SM_Morvath.Instance?.ReelMachine_Free?.reelControllList is { } controllers && i + 1 < controllers.Count
            && controllers[i + 1] is ReelController_Morvath { DummySpinReelState: { } next })
        {
            next.setDone();
        }
    }

    private static bool IsAllHaveWild(int reel) => SM_Morvath.Instance?.SubGameStateManager?.IsAllHaveWild(reel) == true;

    private sealed class Expected : ReelMotion
    {
        public Expected(Reel_Base reel)
            : base(reel, skippable: false)
        {
        }

        protected override void Begin()
        {
            var spin = SlotSpinStateManager.instance;
            var results = SlotResultManager.Instance;
            int s = results?.reelEffectStartIndex ?? -1;
            int i = Reel.reel_index;
            var data = SlotClientDataManager.Get();
            if (spin is not { effectspin_flag: true } || results is null || i < s || (data.buttonStopScatterEffect && !spin.effectspin_stop_flag))
            {
                State.setDone();
                return;
            }
            var config = SlotClientDataManager_Morvath.Config;
            float t = data.reelEffectDuration, l = data.reelEffectDelayTime, v = data.reelEffectVelocity, c = 0f;
            bool f = false;
            if (Reel.isFreeSpinReel)
            {
                if (i > 2)
                {
                    c = data.reelEffectDuration + data.reelEffectDelayTime * (1 - s);
                    f = IsAllHaveWild(1);
                }
                if (IsAllHaveWild(i))
                {
                    t = config.reelMegaWildDuration;
                    l = config.reelMegaWildDelayTime;
                    v = config.reelMegaWildVelocity;
                }
            }
            t += l * (i - s);
            if (Reel.isFreeSpinReel && i > 2)
            {
                bool w = IsAllHaveWild(i);
                if (f && !w)
                {
                    t -= c;
                }
                else if (!f && w)
                {
                    t += c;
                }
            }
            Reel.Node.TweenLocalMoveY(Y - v * t * data.itemHeight, t).OnComplete(Done);
            State.flagSkipActive = true;
        }
    }
}
