namespace Cardlume.Net;

/// <summary>
/// Friend registration by another player's linked id: linkedId.
/// </summary>
public class ToS_FRIEND_REGIST : ToS_PACKETBASE
{
    public string? linkedId;
}
