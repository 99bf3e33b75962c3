namespace Cardlume.LocalServer.Web.Records;

/// <summary>Asks for the day's roulette data.</summary>
public class ToS_ROULETTE_INFO : ToS_PACKETBASE
{
}
