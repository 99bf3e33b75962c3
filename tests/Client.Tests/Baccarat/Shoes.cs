using Cardlume.Baccarat;

namespace Cardlume.Client.Tests.Baccarat;

/// <summary>
/// A shoe written as rounds: "B6" a banker win with 6, "P5p" a player win with 5 and a player pair, "T7b" a tie of 7
/// with a banker pair; rounds are separated by spaces, and "8B" repeats a round eight times.
/// </summary>
internal static class Shoes
{
    public static List<BCR_NL_ScoreboardCellData> Parse(string shoe)
    {
        var cells = new List<BCR_NL_ScoreboardCellData>();
        foreach (var token in shoe.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int repeat = 1;
            int at = 0;
            while (at < token.Length && char.IsDigit(token[at]))
            {
                at++;
            }
            if (at > 0)
            {
                repeat = int.Parse(token[..at], System.Globalization.CultureInfo.InvariantCulture);
            }
            var round = token[at..];
            int type = round[0] switch
            {
                'P' => BCR_NL_ScoreboardCellData.TYPE_PLAYER,
                'B' => BCR_NL_ScoreboardCellData.TYPE_BANKER,
                'T' => BCR_NL_ScoreboardCellData.TYPE_TIE,
                _ => throw new ArgumentException("unknown round " + token),
            };
            int number = round.Length > 1 && char.IsDigit(round[1]) ? round[1] - '0' : 1;
            bool ppair = round.Contains('p');
            bool bpair = round.Contains('b');
            for (int n = 0; n < repeat; n++)
            {
                cells.Add(new BCR_NL_ScoreboardCellData(type, number, ppair, bpair));
            }
        }
        return cells;
    }

    /// <summary>Every cell a road placed, in placing order, as "column,row:letter" (P, T, B, or r/b for red and blue entries).</summary>
    public static string Placed(BCR_NL_ScoreboardData.TYPE kind, string shoe)
    {
        var road = new BCR_NL_ScoreboardData(kind);
        var placed = new List<string>();
        road.OnDraw += (column, row, cell) => placed.Add($"{column},{row}:{Letter(kind, cell)}");
        road.AddDatas(Parse(shoe));
        return string.Join(" ", placed);
    }

    private static char Letter(BCR_NL_ScoreboardData.TYPE kind, BCR_NL_ScoreboardCellData cell)
    {
        if (kind is BCR_NL_ScoreboardData.TYPE.beadPlate or BCR_NL_ScoreboardData.TYPE.bigRoad)
        {
            return cell.type switch { 1 => 'P', 2 => 'T', 3 => 'B', _ => '?' };
        }
        return cell.type switch { 1 => 'b', 3 => 'r', _ => '?' };
    }
}
