namespace Cardlume.LocalServer.Web.Records;

/// <summary>The player's friend list, requests and referral rewards.</summary>
public class ToS_FRIEND_INFO : ToS_PACKETBASE
{
}
