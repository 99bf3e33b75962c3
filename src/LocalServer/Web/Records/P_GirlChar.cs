namespace Cardlume.LocalServer.Web.Records;

/// <summary>A held dating character: seconds left and the costume it wears.</summary>
public class P_GirlChar
{
    public long leftSec;
    public string? costume;
}
