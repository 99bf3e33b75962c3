namespace Cardlume.Slots.Morvath;

/// <summary>
/// The reach of a mega wild on its reel: a run of wilds touching the top of the window (<see cref="UP"/>), touching
/// the bottom (<see cref="DOWN"/>), every visible row (<see cref="ALL"/>), or no shape (<see cref="NONE"/>, a mega
/// wild just taken from the pool or reset).
/// </summary>
public enum MEGA_WILD_TYPE
{
    UP = 0,
    DOWN = 1,
    ALL = 2,
    NONE = 3,
}
