namespace Cardlume.Slots.Fernhollow;

/// <summary>The piece of a golden wild's gold band a symbol shows: none, the top, the middle, the bottom, or a single cell.</summary>
public enum BG_TYPE
{
    NONE = 0,
    UP = 1,
    MIDDLE = 2,
    DOWN = 3,
    SINGLE = 4,
}
