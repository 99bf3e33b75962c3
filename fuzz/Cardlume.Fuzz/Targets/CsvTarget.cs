using System.Text;
using Cardlume.Core;

namespace Cardlume.Fuzz.Targets;

/// <summary>
/// The downloaded language file: its text read by the comma-separated parser, which never throws and
/// gives only records of at least two fields with a key.
/// </summary>
public sealed class CsvTarget : FuzzTarget
{
    public override string Name => "csv";

    public override void Run(ReadOnlySpan<byte> data)
    {
        var text = Encoding.UTF8.GetString(data);
        var records = CSVParser.Parser(text);
        if (records is null)
        {
            return;
        }
        Check(records.Count > 0, "no records reads as null, never as an empty list");
        long characters = 0;
        foreach (var fields in records)
        {
            Check(fields.Length > 1 && fields[0].Length > 0, "every record has a key and a value");
            foreach (var field in fields)
            {
                characters += field.Length;
            }
        }
        Check(characters <= text.Length, "the fields hold no more text than the file");
    }

    public override IEnumerable<(string Name, byte[] Data)> Samples()
    {
        if (BuiltInText.Read("Data/lang.csv") is { } lang)
        {
            // The head of the real file keeps the sample small enough to mutate quickly.
            var lines = lang.Split('\n');
            yield return ("lang-head", Encoding.UTF8.GetBytes(string.Join('\n', lines.Take(40))));
        }
        yield return ("quoted", Encoding.UTF8.GetBytes("KEY,\"a, b\",\"say \"\"hi\"\"\"\r\nMULTI,\"line one\nline two\",x\n,skipped\n"));
    }
}
