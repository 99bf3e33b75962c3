namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The cash respin board of free spins: the first reel's three cells, the big centre (the 3 x 3 symbol, worth nine
/// of its label) and the last reel's three cells, mirroring the free-spin reels.
/// </summary>
public sealed class RollingRespinFree_Ironmere : RollingRespin_Ironmere
{
    public override int[] Shape => [3, 1, 3];

    /// <summary>Column 0 is window reel 0, the centre is the middle row of reel 2, column 2 is reel 4.</summary>
    protected override (int Col, int Row) WindowCell(Cell cell) => cell.Col switch
    {
        0 => (0, cell.Row),
        1 => (2, 1),
        _ => (4, cell.Row),
    };
}
