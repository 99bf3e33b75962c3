using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// The starting-hand grades: 84 two-card hands graded from 5 stars down to 1.5 in half steps, every other hand
/// 1. A key is the first card's rank, the second card's rank (A, K, Q, J, T, 9 to 2) and "s" when both have the
/// same suit; the table writes the higher rank first, so a hand given lower rank first is found on a second look
/// with its cards turned round.
/// </summary>
public static class HD_PocketGrade
{
    /// <summary>The grade of a key that is not in the table.</summary>
    public const float GRADE_OTHER = 1f;

    /// <summary>The rows of the table, best first; within a row the keys stand in the order the list popup shows them.</summary>
    public static readonly (float Grade, string[] Keys)[] Rows =
    [
        (5f, ["AA", "KK", "QQ", "JJ", "AKs"]),
        (4.5f, ["TT", "AQs", "AJs", "AK", "KQs"]),
        (4f, ["ATs", "KJs", "AQ", "99", "QJs", "KTs"]),
        (3.5f, ["88", "QTs", "A9s", "AJ", "JTs", "KQ", "A8s", "AT"]),
        (3f, ["K9s", "A7s", "KJ", "A5s", "Q9s", "T9s", "77", "J9s", "A6s", "QJ", "A4s", "KT", "QT", "A3s", "K8s", "JT", "A2s", "Q8s"]),
        (2.5f, ["T8s", "K7s", "98s", "66", "J8s", "A9", "K6s", "K5s", "A8"]),
        (2f, ["87s", "97s", "K4s", "Q7s", "T7s", "K9", "J7s", "T9", "55", "Q6s", "Q9", "K3s", "J9", "A7", "Q5s", "A5", "K2s"]),
        (1.5f, ["Q4s", "A6", "T6s", "J6s", "A4", "J5s", "K8", "Q3s", "44", "T8", "A3", "J8", "Q8", "K7", "A2", "K6"]),
    ];

    /// <summary>Key to grade, filled once from <see cref="Rows"/> in table order.</summary>
    public static readonly IReadOnlyDictionary<string, float> dic_pocketCard = Build();

    /// <summary>The key of the first two codes of a list; codes after the second are not read.</summary>
    public static string GetPocketKey(IReadOnlyList<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        string key = "";
        string suit1 = "";
        string suit2 = "";
        for (int i = 0; i < codes.Count && i < 2; i++)
        {
            string name = codes[i].ToString();
            string rank = name.Length > 0 ? name[1..] : "";
            string suit = name[..(name.Length - rank.Length)];
            key += rank == "10" ? "T" : rank;
            if (i == 0)
            {
                suit1 = suit;
            }
            else
            {
                suit2 = suit;
            }
        }
        if (suit1.Length > 0 && suit1 == suit2)
        {
            key += "s";
        }
        return key;
    }

    /// <summary>The table's grade of a key, or <see cref="GRADE_OTHER"/>.</summary>
    public static float GetPocketStar(string key) => dic_pocketCard.TryGetValue(key, out float grade) ? grade : GRADE_OTHER;

    /// <summary>
    /// The key under which the grade was found, and the grade. A two-card hand without a grade is looked up again
    /// with its first card moved to the end (the caller's list is changed); three cards are graded by the first two.
    /// </summary>
    public static string GetPocketKeyAndStar(List<CardType> codes, out float grade)
    {
        ArgumentNullException.ThrowIfNull(codes);
        string key = GetPocketKey(codes);
        grade = GetPocketStar(key);
        if (grade == GRADE_OTHER && codes.Count == 2)
        {
            var first = codes[0];
            codes.RemoveAt(0);
            codes.Add(first);
            key = GetPocketKey(codes);
            grade = GetPocketStar(key);
        }
        return key;
    }

    private static Dictionary<string, float> Build()
    {
        var table = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var (grade, keys) in Rows)
        {
            foreach (var key in keys)
            {
                table.Add(key, grade);
            }
        }
        return table;
    }
}
