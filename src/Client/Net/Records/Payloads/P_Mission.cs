namespace Cardlume.Net;

/// <summary>
/// Mission or quest progress: prog progress, goal target, completed.
/// </summary>
public class P_Mission
{
    public long prog;
    public long goal;
    public bool completed;
}
