namespace Cardlume.LocalServer.Web.Records;

/// <summary>Asks for the card tables' jackpot history.</summary>
public class ToS_JACKPOT_INFO : ToS_PACKETBASE
{
}
