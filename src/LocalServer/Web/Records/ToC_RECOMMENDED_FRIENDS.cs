namespace Cardlume.LocalServer.Web.Records;

/// <summary>Players the server recommends, and the server time (Unix seconds) from which it recommends anew.</summary>
public class ToC_RECOMMENDED_FRIENDS : ToC_PACKETBASE
{
    public Dictionary<string, P_FriendData?>? recommendedList;
    public long nextPossibleSec;
}
