namespace Cardlume.Net;

/// <summary>
/// Magnet box board: phase, magnetPoint, magnetBoxs (boxes by id with their counts), magnetBoards (boards by
/// number with their cells), magnetBoardRewardCheck, newMagnetList, lastGainBox. Carried by C_MagnetData,
/// which no part of the client reads.
/// </summary>
public class P_MagnetInfo
{
    public int phase;
    public int magnetPoint;
    public Dictionary<string, int>? magnetBoxs;
    public Dictionary<string, string[]>? magnetBoards;
    public string[]? magnetBoardRewardCheck;
    public string[]? newMagnetList;
    public string? lastGainBox;
}
