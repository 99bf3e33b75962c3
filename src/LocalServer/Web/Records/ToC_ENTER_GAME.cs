namespace Cardlume.LocalServer.Web.Records;

/// <summary>The game server and table ticket of the entered table.</summary>
public class ToC_ENTER_GAME : ToC_PACKETBASE
{
    public P_ConnectGame? connectGame;
}
