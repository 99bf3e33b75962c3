namespace Cardlume.Slots.Fernhollow;

/// <summary>The golden wild's animation states; each plays the animation its <see cref="Symbol_Fernhollow.GetSkeletonAniName"/> names.</summary>
public enum GOLDEN_ANI_STATE
{
    STAY = 0,
    STOP = 1,
    STOP_3X = 2,
    STOP_5X = 3,
    STOP_WILD = 4,
    WIN1_3X = 5,
    WIN1_5X = 6,
    WIN1_WILD = 7,
    WIN_3X = 8,
    WIN_5X = 9,
    WIN_WILD = 10,
}
