namespace Cardlume.Net;

/// <summary>
/// remainSec: seconds until the ranking closes; rank: the player's rank; myRankHistory, history: free-form
/// JSON read by the ranking screens.
/// </summary>
public class ToC_HISTORY_DATA : ToC_PACKETBASE
{
    public long remainSec;
    public long rank;
    public object? myRankHistory;
    public object? history;
}
