namespace Cardlume.LocalServer.Web.Records;

/// <summary><c>result</c> is one of the <see cref="P_CARDLUME_ACCOUNT"/> words.</summary>
public class ToC_JOIN_CARDLUME_ACCOUNT
{
    public string? accountId;
    public string? result;
}
