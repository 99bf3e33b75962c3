namespace Cardlume.LocalServer.Web.Records;

public class ToS_RECOMMENDED_FRIENDS : ToS_PACKETBASE
{
}
