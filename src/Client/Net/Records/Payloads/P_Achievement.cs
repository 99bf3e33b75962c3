namespace Cardlume.Net;

/// <summary>
/// Achievement progress: prog, goal, completed.
/// </summary>
public class P_Achievement
{
    public long prog;
    public long goal;
    public bool completed;
}
