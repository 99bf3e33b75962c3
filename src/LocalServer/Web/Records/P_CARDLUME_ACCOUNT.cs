/*
 * Holds text constants only, each value spelled exactly like its name, for the result field of
 * ToC_JOIN_CARDLUME_ACCOUNT. The values are compared as text, so changing one changes what the
 * client receives.
 */
namespace Cardlume.LocalServer.Web.Records;

/// <summary>The result words of the product account commands.</summary>
public static class P_CARDLUME_ACCOUNT
{
    public const string JOIN_CARDLUME_ACCOUNT = "JOIN_CARDLUME_ACCOUNT";
    public const string RESET_CARDLUME_ACCOUNT = "RESET_CARDLUME_ACCOUNT";
    public const string INVALID_ACCOUNT_ID = "INVALID_ACCOUNT_ID";
    public const string ALREADY_EXISTS_ACCOUNT_ID = "ALREADY_EXISTS_ACCOUNT_ID";
    public const string JOINABLE = "JOINABLE";
    public const string AVAILABLE = "AVAILABLE";
    public const string OK = "OK";
}
