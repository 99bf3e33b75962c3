namespace Cardlume.Core;

/// <summary>
/// Reads the comma-separated format of the language file. Fields may be quoted; inside quotes a
/// comma or a line break is part of the field and a doubled quote stands for one quote.
/// </summary>
public static class CSVParser
{
    // Spreadsheet exports write a carriage return inside a cell as this escape.
    private const string CarriageReturnEscape = "_x000D_";

    /// <summary>The built-in text resource of that name, parsed; null when there is no such resource.</summary>
    public static List<string[]>? parseCSV(string name)
    {
        var text = BuiltInText.Read(name);
        return text is null ? null : Parser(text);
    }

    /// <summary>The file at the path, read whole and parsed; null when the file does not exist.</summary>
    public static List<string[]>? parseCSVPatch(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return File.Exists(path) ? Parser(File.ReadAllText(path)) : null;
    }

    /// <summary>
    /// The records of the text, each an array of its fields. A record with fewer than two fields or
    /// with an empty first field is skipped; null when every record is skipped.
    /// </summary>
    public static List<string[]>? Parser(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        text = text.Replace(CarriageReturnEscape, string.Empty, StringComparison.Ordinal);

        var records = new List<string[]>();
        foreach (var record in SplitRecords(text))
        {
            var fields = SplitFields(record);
            if (fields.Length > 1 && fields[0].Length > 0)
            {
                records.Add(fields);
            }
        }

        return records.Count == 0 ? null : records;
    }

    // A line feed (with an optional carriage return before it) separates records only where the rest
    // of the text holds an even number of quotes, that is outside any quoted field.
    private static List<string> SplitRecords(string text)
    {
        var records = new List<string>();
        var quotesAfter = CountQuotes(text, 0, text.Length);
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '"')
            {
                quotesAfter--;
            }
            else if (c == '\n' && quotesAfter % 2 == 0)
            {
                var end = i > start && text[i - 1] == '\r' ? i - 1 : i;
                records.Add(text[start..end]);
                start = i + 1;
            }
        }

        records.Add(text[start..]);
        return records;
    }

    // The same rule for commas over the rest of the record.
    private static string[] SplitFields(string record)
    {
        var fields = new List<string>();
        var quotesAfter = CountQuotes(record, 0, record.Length);
        var start = 0;
        for (var i = 0; i < record.Length; i++)
        {
            var c = record[i];
            if (c == '"')
            {
                quotesAfter--;
            }
            else if (c == ',' && quotesAfter % 2 == 0)
            {
                fields.Add(Unquote(record[start..i]));
                start = i + 1;
            }
        }

        fields.Add(Unquote(record[start..]));
        return fields.ToArray();
    }

    // A field that opens with a quote loses its first and last character and its doubled quotes
    // become single. A field made of one quote alone has nothing inside and reads as empty.
    private static string Unquote(string field)
    {
        if (field.Length == 0 || field[0] != '"')
        {
            return field;
        }

        return field.Length < 2 ? string.Empty : field[1..^1].Replace("\"\"", "\"", StringComparison.Ordinal);
    }

    private static int CountQuotes(string text, int start, int end)
    {
        var count = 0;
        for (var i = start; i < end; i++)
        {
            if (text[i] == '"')
            {
                count++;
            }
        }

        return count;
    }
}
