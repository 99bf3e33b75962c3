namespace Cardlume.LocalServer.Web.Records;

/// <summary>Lobby entry.</summary>
public class ToS_LOBBY : ToS_PACKETBASE
{
}
