using System.Globalization;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Content;

/// <summary>
/// Goods lists as the web texts write them: entries of a goods word, ":" and an amount joined by
/// ",". The words are "COIN", "CHIP", "RUBY" and "VOUCHER"; "FREE" names no goods (a free price).
/// </summary>
public static class GoodsText
{
    public const string Free = "FREE";

    public static bool TryParseKind(string word, out GoodsKind kind)
    {
        (var known, kind) = word switch
        {
            "COIN" => (true, GoodsKind.Coin),
            "CHIP" => (true, GoodsKind.Chip),
            "RUBY" => (true, GoodsKind.Ruby),
            "VOUCHER" => (true, GoodsKind.Voucher),
            _ => (false, default(GoodsKind)),
        };
        return known;
    }

    /// <summary>The goods of a list, each with a positive amount; null when an entry is not of that form.</summary>
    public static IReadOnlyList<GoodsChange>? Parse(string text)
    {
        var changes = new List<GoodsChange>();
        foreach (var entry in text.Split(','))
        {
            var parts = entry.Split(':');
            if (parts.Length != 2 || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
            {
                return null;
            }

            if (parts[0] == Free)
            {
                continue;
            }

            if (!TryParseKind(parts[0], out var kind))
            {
                return null;
            }

            changes.Add(new GoodsChange(kind, amount));
        }

        return changes;
    }

    /// <summary>The goods a price takes: every entry of <see cref="Parse"/> as a negative change.</summary>
    public static IReadOnlyList<GoodsChange>? ParseCost(string price) =>
        Parse(price)?.Select(change => change with { Delta = -change.Delta }).ToList();

    public static string Word(GoodsKind kind) => kind.ToString().ToUpperInvariant();

    public static string Entry(GoodsChange change) => Word(change.Kind) + ":" + change.Delta.ToString(CultureInfo.InvariantCulture);
}
