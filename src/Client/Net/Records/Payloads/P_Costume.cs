namespace Cardlume.Net;

/// <summary>
/// An owned costume. It has no members (an empty JSON object); only its key, the costume id, carries
/// information.
/// </summary>
public class P_Costume
{
}
