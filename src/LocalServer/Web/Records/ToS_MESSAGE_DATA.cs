namespace Cardlume.LocalServer.Web.Records;

/// <summary>The inbox list.</summary>
public class ToS_MESSAGE_DATA : ToS_PACKETBASE
{
}
