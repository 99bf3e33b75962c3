/*
 * Plain data for one attendance entry, sent by string key in the C_AttendanceData block of a
 * session reply.
 */
namespace Cardlume.LocalServer.Web.Records;

/// <summary>Attendance state.</summary>
public class P_Attendance
{
    public int type;
    public string? attendance_date;
    public int attendance_count;
    public bool ad_reward;
    public long remain_time;
}
