namespace Cardlume.Rewards;

/// <summary>
/// The ad-spins wheel's manager. Only the popup recomputes <see cref="state"/>; while it is closed the manager
/// keeps the last value, which the lobby's popup list reads on the day's first visit.
/// </summary>
/// <remarks>The wheel's popup and its spin requests are not part of this client yet.</remarks>
public sealed class AdSpinsManager : cSingletonObject<AdSpinsManager>
{
    /// <summary>What the wheel offers now.</summary>
    public enum STATE
    {
        SPIN_FREE = 0,
        PLAYING = 1,
        WAITING = 2,
        SPIN_AD = 3,
        END = 4,
    }

    /// <summary>What the wheel offers now; a new manager offers a free spin.</summary>
    public STATE state = STATE.SPIN_FREE;
}
