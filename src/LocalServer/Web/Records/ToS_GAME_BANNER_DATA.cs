namespace Cardlume.LocalServer.Web.Records;

/// <summary>Big-win banner list.</summary>
public class ToS_GAME_BANNER_DATA : ToS_PACKETBASE
{
}
