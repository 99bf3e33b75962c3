namespace Cardlume.LocalServer.Content;

/// <summary>The monthly attendance rewards, day 1 to 30.</summary>
public static class Attendance
{
    public const int Days = 30;

    public static string RewardOf(int day) => day % 5 == 0 ? $"COIN:{50_000 * (day / 5)}" : $"COIN:{10_000 + 1_000 * day}";
}
