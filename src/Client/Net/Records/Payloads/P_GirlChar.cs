namespace Cardlume.Net;

/// <summary>
/// An owned dating character: leftSec, costume (the costume it wears).
/// </summary>
public class P_GirlChar
{
    public long leftSec;
    public string? costume;
}
