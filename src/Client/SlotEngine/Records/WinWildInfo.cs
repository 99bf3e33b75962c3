namespace Cardlume.SlotEngine;

/// <summary>A wild multiplier and the cell that carries it.</summary>
public class WinWildInfo
{
    public int multiple;
    public Cell? cell;
}
