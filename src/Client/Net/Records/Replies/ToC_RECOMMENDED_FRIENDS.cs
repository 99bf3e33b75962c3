namespace Cardlume.Net;

/// <summary>
/// recommendedList: players by id; nextPossibleSec: seconds until the next recommendation may be asked for.
/// </summary>
public class ToC_RECOMMENDED_FRIENDS : ToC_PACKETBASE
{
    public Dictionary<string, P_FriendData>? recommendedList;
    public long nextPossibleSec;
}
