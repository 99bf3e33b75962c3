namespace Cardlume.LocalServer.Web.Records;

/// <summary>Progress of a mission or quest.</summary>
public class P_Mission
{
    public long prog;
    public long goal;
    public bool completed;
}
