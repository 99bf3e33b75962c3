namespace Cardlume.LocalServer.Web.Records;

/// <summary>Progress of an achievement.</summary>
public class P_Achievement
{
    public long prog;
    public long goal;
    public bool completed;
}
