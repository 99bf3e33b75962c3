namespace Cardlume.LocalServer.Content;

/// <summary>Player levels, avatars and VIP grades as the level, avatar and VIP tables list them.</summary>
public static class Levels
{
    public const int MaxLevel = 100;

    /// <summary>Coins staked (at a slot machine or a table) for one point of experience.</summary>
    public const long CoinsPerExperience = 10;

    public static IReadOnlyList<(string Id, string Name, int UnlockLevel)> Avatars { get; } =
    [
        ("AVT00", "딜러", 1), ("AVT01", "금발 미녀", 1), ("AVT02", "안경 신사", 1), ("AVT03", "카우보이", 5),
        ("AVT04", "리본 소녀", 10), ("AVT05", "마술사", 15), ("AVT06", "분홍 올림머리", 20), ("AVT07", "캡 모자", 30),
        ("AVT08", "킹", 40), ("AVT09", "초록 머리", 50),
    ];

    public static IReadOnlyList<(int Id, string Name, int RequiredPoint)> VipGrades { get; } =
    [
        (0, "뉴비", 0), (1, "브론즈", 1_000), (2, "실버", 5_000), (3, "골드", 20_000),
    ];

    /// <summary>Experience needed to pass <paramref name="level"/>.</summary>
    public static int ExperienceFor(int level) => 1_000 * level;

    /// <summary>Coins credited on reaching <paramref name="level"/>.</summary>
    public static long RewardFor(int level) => 10_000L * level;

    /// <summary>The experience <paramref name="staked"/> coins earn.</summary>
    public static long ExperienceOf(long staked) => Math.Max(0, staked) / CoinsPerExperience;

    public static bool OwnsAvatar(int level, string avatarId) =>
        Avatars.Any(avatar => avatar.Id == avatarId && avatar.UnlockLevel <= level);
}
