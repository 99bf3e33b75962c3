using System.Text.Json.Nodes;

namespace Cardlume.LocalServer.Web.Records;

public class ToC_MESSAGE_DATA : ToC_PACKETBASE
{
    /// <summary>Message id to message.</summary>
    public JsonObject? messages;
}
