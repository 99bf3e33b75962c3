namespace Cardlume.LocalServer.Web.Records;

/// <summary>The action and result words of the second-password command.</summary>
public static class P_PASSWORD_ACTION
{
    public const string REMOVE = "REMOVE";
    public const string UPDATE = "UPDATE";
    public const string STATUS = "STATUS";
    public const string RESET_SECOND_PASSWORD = "RESET_SECOND_PASSWORD";
    public const string USING = "USING";
    public const string EMPTY = "EMPTY";
}
