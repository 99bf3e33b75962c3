namespace Cardlume.LocalServer.Content;

/// <summary>
/// The published odds of the card shop's draws: every outcome of a box with its weight (its chance is the weight
/// over the box's total). A lucky-box outcome is one reward entry; an avatar draw gives an avatar for some days
/// and, beside it, a ruby companion.
/// </summary>
public static class CardShopOdds
{
    public static IReadOnlyList<(string Reward, int Weight)> NormalBox { get; } =
    [
        ("COIN:50000", 40), ("COIN:200000", 25), ("CHIP:100000000", 20), ("RUBY:1", 10), ("RUBY:5", 4), ("COIN:5000000", 1),
    ];

    public static IReadOnlyList<(string Reward, int Weight)> MemberBox { get; } =
    [
        ("COIN:200000", 30), ("CHIP:500000000", 30), ("RUBY:3", 20), ("RUBY:15", 12), ("CHIP:10000000000", 6), ("COIN:50000000", 2),
    ];

    /// <summary>Avatar ids and days of the avatar draw.</summary>
    public static IReadOnlyList<(string Reward, int Weight)> Avatars { get; } =
    [
        ("AVT03*7", 30), ("AVT04*7", 25), ("AVT05*30", 20), ("AVT06*30", 12), ("AVT07*30", 8), ("AVT08*90", 4), ("AVT09*90", 1),
    ];

    /// <summary>The ruby companion of each avatar draw.</summary>
    public static IReadOnlyList<(string Reward, int Weight)> AvatarCompanions { get; } =
    [
        ("RUBY:1", 60), ("RUBY:3", 30), ("RUBY:10", 10),
    ];

    /// <summary>The odds a box key draws from.</summary>
    public static IReadOnlyList<(string Reward, int Weight)> ForBox(string boxKey) =>
        boxKey.Contains("NORMAL", StringComparison.Ordinal) ? NormalBox : MemberBox;

    /// <summary>The outcome that a uniform number from 0 to the total weight - 1 falls on.</summary>
    public static string Pick(IReadOnlyList<(string Reward, int Weight)> odds, int roll)
    {
        foreach (var (reward, weight) in odds)
        {
            if (roll < weight)
            {
                return reward;
            }

            roll -= weight;
        }

        throw new ArgumentOutOfRangeException(nameof(roll), "The roll lies beyond the total weight.");
    }

    public static int Total(IReadOnlyList<(string Reward, int Weight)> odds) => odds.Sum(outcome => outcome.Weight);
}
