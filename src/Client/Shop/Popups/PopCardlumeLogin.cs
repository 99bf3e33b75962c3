namespace Cardlume.Shop;

/// <summary>The product account popup (login, join, id list, password change).</summary>
public class PopCardlumeLogin : Component
{
    private static readonly SessionValue<string> s_secondPasswdSession = new(static () => "");

    /// <summary>The account's user id that the password login joins to the typed password; set by the start
    /// screen from the "USERID" option of a "PASSWORD" error.</summary>
    public static string secondPasswd
    {
        get => s_secondPasswdSession.Value;
        set => s_secondPasswdSession.Value = value;
    }
}
