namespace Cardlume.LocalServer.Web.Records;

public class ToC_ROULETTE_INFO : ToC_PACKETBASE
{
    public P_RouletteInfo? rouletteInfo;
}
