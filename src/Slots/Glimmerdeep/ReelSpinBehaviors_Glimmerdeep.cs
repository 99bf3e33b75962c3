using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's reel motions: the generation's, landing the first visible row (list index 1, under the upper buffer
/// row). The whole spin keeps one speed: the network wait spin's, worked out when that state is built, which the run
/// and the landing then reuse.
/// </summary>
public sealed class ReelSpinBehaviors_Glimmerdeep : ReelSpinBehaviors_NewGeneration
{
    protected override int LandingIndex => 1;

    /// <summary>Seconds the network wait spin lasts, and so the wait for the spin's answer before the time-out.</summary>
    public float m_reelInitTime => REEL_INIT_TIME;

    /// <summary>The height the network wait spin heads for, set each time that state is built.</summary>
    public float m_reelInitDeltaPos { get; private set; }

    /// <summary>The network wait spin's speed in units a second; the later motions of the same spin move at it.</summary>
    public float m_reelInitVelocity
    {
        get => ReelInitVelocity;
        set => ReelInitVelocity = value;
    }

    public override State GetNetworkDummySpinReelState(Reel_Base reel)
    {
        var state = base.GetNetworkDummySpinReelState(reel);
        var data = SlotClientDataManager.Get();
        float v = reel.reel_index >= 0 && reel.reel_index < data.reelVelocity.Count ? data.reelVelocity[reel.reel_index] : 0f;
        m_reelInitDeltaPos = reel.origin_pos_y - v * m_reelInitTime * data.itemHeight;
        return state;
    }
}
