namespace Cardlume.SlotEngine;

/// <summary>One position of the visible window: the reel and the row from the top.</summary>
public class Cell
{
    public int col;
    public int row;

    public Cell(int col, int row)
    {
        this.col = col;
        this.row = row;
    }
}
