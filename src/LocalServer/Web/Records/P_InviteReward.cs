namespace Cardlume.LocalServer.Web.Records;

/// <summary>The referral rewards: the newcomer's (Accepter) and the inviter's (Maker), each a type word, ":" and an amount.</summary>
public class P_InviteReward
{
    public string? Accepter;
    public string? Maker;
}
