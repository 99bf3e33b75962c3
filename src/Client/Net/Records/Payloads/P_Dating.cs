namespace Cardlume.Net;

/// <summary>
/// Dating progress: prog progress, rcvd 1 once the dating's reward was received.
/// </summary>
public class P_Dating
{
    public long prog;
    public long rcvd;
}
