namespace Cardlume.LocalServer.Web.Records;

/// <summary><c>result</c> is one of the <see cref="P_CARDLUME_ACCOUNT"/> words, or the id list joined by "|".</summary>
public class ToC_RESET_CARDLUME_ACCOUNT
{
    public string? accountId;
    public string? result;
}
