namespace Cardlume.Net;

/// <summary>
/// The second-password actions carried by ToS_SECOND_PASSWORD.action and echoed by its reply.
/// </summary>
public static class P_PASSWORD_ACTION
{
    public const string REMOVE = "REMOVE";
    public const string UPDATE = "UPDATE";
    public const string STATUS = "STATUS";
    public const string RESET_SECOND_PASSWORD = "RESET_SECOND_PASSWORD";
    public const string USING = "USING";
    public const string EMPTY = "EMPTY";
}
