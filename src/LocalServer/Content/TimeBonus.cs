namespace Cardlume.LocalServer.Content;

/// <summary>
/// The time bonus: free coins every so often, in four phases that come round again. Each phase pays its base
/// coins plus a level bonus (one percent per level) and a VIP bonus (the grade's reward bonus, in percent), and
/// then waits longer until the next phase is ready.
/// </summary>
public static class TimeBonus
{
    public const int Phases = 4;

    /// <summary>The base coins of a phase (1 to <see cref="Phases"/>).</summary>
    public static long RewardOf(int phase) => 10_000L * Math.Clamp(phase, 1, Phases);

    /// <summary>The wait after a phase is paid until the next one is ready.</summary>
    public static TimeSpan WaitAfter(int phase) => phase switch
    {
        1 => TimeSpan.FromMinutes(15),
        2 => TimeSpan.FromMinutes(30),
        3 => TimeSpan.FromMinutes(45),
        _ => TimeSpan.FromHours(1),
    };

    /// <summary>The phase after a paid one.</summary>
    public static int Next(int phase) => phase >= Phases ? 1 : phase + 1;

    /// <summary>The level bonus in percent of the base.</summary>
    public static int LevelBonusRate(int level) => Math.Max(0, level);

    /// <summary>The VIP bonus in percent of the base (the VIP table's reward bonus of the grade).</summary>
    public static int VipBonusRate(int vipGrade) => 10 * Math.Max(0, vipGrade);

    /// <summary>A percentage of a base, cut to whole coins.</summary>
    public static long Share(long baseReward, int percent) => baseReward * percent / 100;
}
