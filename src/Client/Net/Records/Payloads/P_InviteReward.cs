namespace Cardlume.Net;

/// <summary>
/// Invitation rewards: Accepter (reward for the invited player), Maker (reward for the inviting player).
/// </summary>
public class P_InviteReward
{
    public string? Accepter;
    public string? Maker;
}
