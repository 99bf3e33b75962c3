namespace Cardlume.LocalServer.Web.Records;

/// <summary>A dating's progress, and rcvd 1 once its reward was collected.</summary>
public class P_Dating
{
    public long prog;
    public long rcvd;
}
