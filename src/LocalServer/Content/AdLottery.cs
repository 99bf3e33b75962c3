using System.Globalization;
using System.Security.Cryptography;

namespace Cardlume.LocalServer.Content;

/// <summary>
/// The ad station's daily video: each watched video pays one lottery ticket the server draws, a grade by its
/// weight and a coin prize of that grade, sent as the ticket popup the client uncovers.
/// </summary>
public static class AdLottery
{
    public const string Type = "DAILY";
    public const string PopupType = "LOTTERYTICKET";

    /// <summary>The grades: the ticket's title, its weight out of the total and its coin prizes (the last the top prize).</summary>
    public static readonly IReadOnlyList<(string Grade, int Weight, long[] Prizes)> Grades =
    [
        ("LOTTERYTICKET_NORMAL", 70, [10_000, 20_000, 30_000]),
        ("LOTTERYTICKET_LUCKY", 25, [50_000, 100_000, 200_000]),
        ("LOTTERYTICKET_JACKPOT", 5, [500_000, 1_000_000, 3_000_000]),
    ];

    /// <summary>Draws a ticket: its grade, the coins won and the grade's top prize.</summary>
    public static (string Grade, long Coins, long Top) Draw()
    {
        var roll = RandomNumberGenerator.GetInt32(Grades.Sum(static g => g.Weight));
        foreach (var (grade, weight, prizes) in Grades)
        {
            if (roll < weight)
            {
                return (grade, prizes[RandomNumberGenerator.GetInt32(prizes.Length)], prizes[^1]);
            }
            roll -= weight;
        }
        throw new InvalidOperationException("The grade weights do not cover the roll.");
    }

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
