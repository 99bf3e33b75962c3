namespace Cardlume.Net;

/// <summary>
/// Attendance state: type, attendance_date, attendance_count, ad_reward (the advert bonus was taken),
/// remain_time (seconds). Carried by C_AttendanceData, which no part of the client reads.
/// </summary>
public class P_Attendance
{
    public int type;
    public string? attendance_date;
    public int attendance_count;
    public bool ad_reward;
    public long remain_time;
}
