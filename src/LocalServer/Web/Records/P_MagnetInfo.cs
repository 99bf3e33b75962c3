/*
 * Travels as the C_MagnetData block of a session reply, where a null block leaves the client's
 * state alone; collections not filled here are null, not empty.
 */
namespace Cardlume.LocalServer.Web.Records;

/// <summary>Magnet box board state.</summary>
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
