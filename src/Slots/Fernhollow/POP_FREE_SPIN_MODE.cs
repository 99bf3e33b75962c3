namespace Cardlume.Slots.Fernhollow;

/// <summary>The start look of Fernhollow's free-spin popup: none yet, plain free spins, or bought free spins with golden wilds.</summary>
public enum POP_FREE_SPIN_MODE
{
    NONE = -1,
    FREESPIN = 0,
    MEGA_FREESPIN = 1,
}
