namespace Cardlume.SlotEngine;

/// <summary>
/// The bottom bar's texts of one result's win entries: the spin's win with thousands separators and one line per
/// entry, made once per result (the win cycle repeats them while the machine rests).
/// </summary>
internal sealed class WinEntryTexts
{
    private readonly List<string> _lines = new();
    private object? _madeFor;

    /// <summary>The spin's win of the result the lines were last made for.</summary>
    public string Win { get; private set; } = "";

    /// <summary>The entries' lines of <paramref name="results"/>, each made by <paramref name="line"/> when the result is new.</summary>
    public IReadOnlyList<string> Of(SlotResultManager results, Func<SlotResultManager, WinWindowInfoData, string> line)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(line);
        if (!ReferenceEquals(_madeFor, results.slotResultData))
        {
            _madeFor = results.slotResultData;
            Win = SlotStringUtil.GetComma(results.creditChange);
            _lines.Clear();
            foreach (var win in results.listWinWindowInfoData)
            {
                _lines.Add(line(results, win));
            }
        }
        return _lines;
    }
}
