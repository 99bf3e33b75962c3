namespace Cardlume.LocalServer.Web.Records;

/// <summary>Seconds until the ranking closes, the player's rank (below 1 when unranked), the player's row and the ranked rows.</summary>
public class ToC_HISTORY_DATA : ToC_PACKETBASE
{
    public long remainSec;
    public long rank;
    public System.Text.Json.Nodes.JsonNode? myRankHistory;
    public System.Text.Json.Nodes.JsonNode? history;
}
