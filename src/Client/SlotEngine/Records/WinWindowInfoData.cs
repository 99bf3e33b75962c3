namespace Cardlume.SlotEngine;

/// <summary>One win prepared for display by the theme: the symbol, the pay line and the cells to animate.</summary>
public class WinWindowInfoData
{
    public int symbolId;
    public int payLine;
    public List<Cell> listCell = new();
}
