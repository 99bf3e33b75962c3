namespace Cardlume.Net;

/// <summary>
/// connectGame: the game server and session key of the table.
/// </summary>
public class ToC_ENTER_GAME : ToC_PACKETBASE
{
    public P_ConnectGame? connectGame;
}
