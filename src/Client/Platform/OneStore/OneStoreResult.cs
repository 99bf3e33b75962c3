namespace Cardlume.Platform;

/// <summary>A ONE store billing result: its numeric code (0 success, 1 cancelled by the user, 10 login needed, 11 store app update or installation needed) and its message.</summary>
public sealed record OneStoreResult(int code, string message)
{
    public const int OK = 0;
    public const int USER_CANCELED = 1;
    public const int NEED_LOGIN = 10;
    public const int NEED_UPDATE = 11;

    public bool IsSuccess => code == OK;
}
