using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The values the developer scenes make up for the stores: player ids, avatars, money and cards, each drawn from
/// the client's random source.
/// </summary>
public static class BJ_TestFabric
{
    /// <summary>A whole number from 1 to 999,998 written with six digits.</summary>
    public static string GetRandomId() =>
        Draw(1, 999_999).ToString("D6", CultureInfo.InvariantCulture);

    /// <summary>"AVATAR" and a number from 01 to 43.</summary>
    public static string GetRandomAvatar() =>
        "AVATAR" + Draw(1, 44).ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>10 to the power 4 + 9u, from 10,000 to 10,000,000,000,000.</summary>
    public static long GetRandomMoney() => (long)MathF.Pow(10f, 4f + 9f * UtilHooks.RandomValue());

    /// <summary>A whole number from 0 to 99 (win rates and hand counts).</summary>
    public static int GetRandomPercent() => Draw(0, 100);

    /// <summary>One of the 52 playing cards: suit 1 to 4, rank 2 to 14 (the ace as 14).</summary>
    public static CardType GetRandomCardType()
    {
        int suit = 1 + Draw(0, 4);
        int rank = 2 + Draw(0, 13);
        return (CardType)(suit * 100 + rank);
    }

    // A whole number from min up to but not including max; a draw of exactly 1 stays inside.
    private static int Draw(int min, int max) =>
        Math.Min(min + (int)(UtilHooks.RandomValue() * (max - min)), max - 1);
}
