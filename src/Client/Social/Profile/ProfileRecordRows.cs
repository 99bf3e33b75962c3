using System.Globalization;

namespace Cardlume.Social;

/// <summary>
/// The rows of a record panel, each a "num" label read from a list of the record's values by one of four kinds:
/// a count, wins/ties/losses, the win rate (with the wins read again from their place), or a count with its rate.
/// A key the record lacks reads as 0.
/// </summary>
public static class ProfileRecordRows
{
    public enum Kind
    {
        Count,
        Record,
        WinRate,
        CountWithRate,
    }

    public static void Fill(IReadOnlyList<Text?> rows, Dictionary<string, long>? record, string[] keys, Kind[] kinds, int winsAt)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var values = new long[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            values[i] = UIProfileBase.Value(record, keys[i]);
        }
        int at = 0;
        for (int row = 0; row < kinds.Length && row < rows.Count; row++)
        {
            string text;
            switch (kinds[row])
            {
                case Kind.Record:
                    text = Plain(Get(values, at)) + "/" + StringUtil.GetComma(Get(values, at + 1)) + "/" + StringUtil.GetComma(Get(values, at + 2));
                    at += 3;
                    break;
                case Kind.WinRate:
                    text = StringUtil.GetComma(Get(values, winsAt)) + "(" + Plain(Get(values, at)) + "%)";
                    at += 1;
                    break;
                case Kind.CountWithRate:
                    text = StringUtil.GetComma(Get(values, at)) + "(" + Plain(Get(values, at + 1)) + "%)";
                    at += 2;
                    break;
                default:
                    text = StringUtil.GetComma(Get(values, at));
                    at += 1;
                    break;
            }
            if (rows[row] is { } label)
            {
                label.Content = text;
            }
        }
    }

    /// <summary>The "num" labels of the rows found under each path, in order.</summary>
    public static List<Text?> Find(Node panel, params string[] paths)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var rows = new List<Text?>();
        foreach (var path in paths)
        {
            var (parent, all, onlyParents) = path.EndsWith("/*", StringComparison.Ordinal)
                ? (panel.Find(path[..^2]), true, false)
                : path.EndsWith("/+", StringComparison.Ordinal) ? (panel.Find(path[..^2]), true, true) : (panel.Find(path), false, false);
            if (parent is null)
            {
                continue;
            }
            if (!all)
            {
                rows.Add(parent.Find("num")?.GetComponent<Text>());
                continue;
            }
            for (int i = 0; i < parent.ChildCount; i++)
            {
                var child = parent.GetChild(i);
                if (!onlyParents || child.ChildCount > 0)
                {
                    rows.Add(child.Find("num")?.GetComponent<Text>());
                }
            }
        }
        return rows;
    }

    private static long Get(long[] values, int index) => index >= 0 && index < values.Length ? values[index] : 0;

    private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);
}
