namespace Cardlume.Slots.Lunavar;

/// <summary>The four jackpot grades of the theme's jackpot set, and none.</summary>
public enum JackpotGrade_Lunavar
{
    NONE = 0,
    MINI = 1,
    MINOR = 2,
    MAJOR = 3,
    GRAND = 4,
}
