namespace Cardlume.LocalServer.Web.Records;

/// <summary>An owned costume; its key, the costume id, is all it says.</summary>
public class P_Costume
{
}
