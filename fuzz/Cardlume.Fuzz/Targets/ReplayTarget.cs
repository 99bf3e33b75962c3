using Cardlume.Core;

namespace Cardlume.Fuzz.Targets;

/// <summary>
/// Replay data as downloaded: raw DEFLATE inflated and split into length-prefixed records. Every
/// failure is an <see cref="InvalidDataException"/>, and what comes out is bounded by what went in.
/// </summary>
public sealed class ReplayTarget : FuzzTarget
{
    // DEFLATE's densest code turns two bits into a 258-byte copy: 1032 bytes of output per input byte.
    private const long MaxRatio = 1032;

    public override string Name => "replay";

    public override void Run(ReadOnlySpan<byte> data)
    {
        var input = data.ToArray();
        byte[] inflated;
        try
        {
            inflated = ZipUtil.Decompress(input);
        }
        catch (InvalidDataException)
        {
            return;
        }
        Check(inflated.Length <= ZipUtil.MaxInflatedBytes, "inflating stops at the bound");
        Check(inflated.Length <= input.Length * MaxRatio, "inflated data is no larger than DEFLATE can describe");

        List<byte[]> records;
        try
        {
            records = ZipUtil.DecompressDataList(input);
        }
        catch (InvalidDataException)
        {
            return;
        }
        long total = 0;
        foreach (var record in records)
        {
            total += 2 + record.Length;
        }
        Check(total == inflated.Length, "the records are the inflated data, nothing lost or invented");
    }

    public override IEnumerable<(string Name, byte[] Data)> Samples()
    {
        // A hand of a seven-card table as the replay screens store it: one record per message.
        var records = new List<byte[]>();
        foreach (var (_, body) in SampleMessages.All())
        {
            records.Add(body);
        }
        for (var i = 0; i < 40; i++)
        {
            records.Add(System.Text.Encoding.UTF8.GetBytes($"seat {i % 6} {(i % 3 == 0 ? "raise" : "call")} {i * 7919 % 100000};"));
        }
        var joined = new List<byte>();
        foreach (var record in records)
        {
            joined.Add((byte)record.Length);
            joined.Add((byte)(record.Length >> 8));
            joined.AddRange(record);
        }
        yield return ("hand-records", ZipUtil.Compress([.. joined]));
        yield return ("one-record", ZipUtil.Compress([2, 0, 0x41, 0x42]));
        yield return ("empty", ZipUtil.Compress([]));
    }
}
