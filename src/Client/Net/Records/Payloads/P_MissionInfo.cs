namespace Cardlume.Net;

/// <summary>
/// Mission phase: phase, clear_cnt missions cleared in the phase, clear_goal clears needed, reroll_cnt
/// rerolls used, remain_time seconds until the phase ends.
/// </summary>
public class P_MissionInfo
{
    public int phase;
    public int clear_cnt;
    public int clear_goal;
    public int reroll_cnt;
    public long remain_time;
}
