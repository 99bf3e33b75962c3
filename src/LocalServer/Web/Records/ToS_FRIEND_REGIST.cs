namespace Cardlume.LocalServer.Web.Records;

/// <summary>A newcomer registers another player's referral code.</summary>
public class ToS_FRIEND_REGIST : ToS_PACKETBASE
{
    public string? linkedId;
}
