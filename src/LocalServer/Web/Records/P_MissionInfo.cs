namespace Cardlume.LocalServer.Web.Records;

/// <summary>The mission phase: clears, clears needed, rerolls used, seconds left.</summary>
public class P_MissionInfo
{
    public int phase;
    public int clear_cnt;
    public int clear_goal;
    public int reroll_cnt;
    public long remain_time;
}
