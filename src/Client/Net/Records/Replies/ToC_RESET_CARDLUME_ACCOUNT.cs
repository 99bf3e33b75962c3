namespace Cardlume.Net;

/// <summary>
/// accountId; result: one of the P_CARDLUME_ACCOUNT words.
/// </summary>
public class ToC_RESET_CARDLUME_ACCOUNT
{
    public string? accountId;
    public string? result;
}
