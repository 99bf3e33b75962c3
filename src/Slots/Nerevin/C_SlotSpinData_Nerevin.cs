using System.Globalization;
using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// Nerevin's view of one spin: the engine's, with the special symbol of the spin (the option "expanding_symbol", a
/// number or numeric text; -1 when absent), the line wins alone in <see cref="C_SlotSpinData.listWinPayLineAll"/>
/// (the scatter wins apart in <see cref="listWinPayLineAllScatter"/>), and the second reading of the same lines with
/// their descriptions in <see cref="listExtandWinPayLineAll"/>, entry for entry.
/// </summary>
public sealed class C_SlotSpinData_Nerevin : C_SlotSpinData
{
    public const string OptionExpandingSymbol = "expanding_symbol";

    public int specialExpandingSymbol = -1;

    public List<WinPayLineData> listWinPayLineAllScatter = new();

    public List<WinPayLineDataNerevin> listExtandWinPayLineAll = new();

    public C_SlotSpinData_Nerevin(S_SlotSpinData data, IReadOnlyList<WinPayLineDataNerevin>? secondReading = null)
        : base(data)
    {
        specialExpandingSymbol = ReadSymbol(data.option);
        listWinPayLineAll.Clear();
        listWinPayLineAll.AddRange(data.winPayLine ?? new List<WinPayLineData>());
        listWinPayLineAllScatter.AddRange(data.scatterBonus ?? new List<WinPayLineData>());
        if (secondReading is not null)
        {
            listExtandWinPayLineAll.AddRange(secondReading);
        }
    }

    /// <summary>Whether line entry <paramref name="index"/> is an extra line (its second reading has a description).</summary>
    public bool IsExtraLine(int index) =>
        index >= 0 && index < listExtandWinPayLineAll.Count && !string.IsNullOrEmpty(listExtandWinPayLineAll[index].Desc);

    private static int ReadSymbol(IReadOnlyDictionary<string, object?>? option)
    {
        if (option is null || !option.TryGetValue(OptionExpandingSymbol, out var value) || value is null)
        {
            return -1;
        }
        var text = value switch
        {
            JsonElement { ValueKind: JsonValueKind.Number or JsonValueKind.String } element => element.ToString(),
            IConvertible convertible => convertible.ToString(CultureInfo.InvariantCulture),
            _ => null,
        };
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var symbol) ? symbol : -1;
    }

    /// <summary>
    /// The "winPayLine" entries of a reply's data text with their descriptions; empty when the text has none or
    /// cannot be read (the lines are then all ordinary).
    /// </summary>
    public static List<WinPayLineDataNerevin> ReadSecond(string? text)
    {
        var lines = new List<WinPayLineDataNerevin>();
        if (string.IsNullOrEmpty(text))
        {
            return lines;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("spinResult", out var result) || result.ValueKind != JsonValueKind.Object
                || !result.TryGetProperty("spin", out var spin) || spin.ValueKind != JsonValueKind.Object
                || !spin.TryGetProperty("winPayLine", out var wins) || wins.ValueKind != JsonValueKind.Array)
            {
                return lines;
            }
            foreach (var entry in wins.EnumerateArray())
            {
                lines.Add(new WinPayLineDataNerevin
                {
                    Symbol = Int(entry, "Symbol"),
                    Num = Int(entry, "Num"),
                    Earning = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("Earning", out var e) && e.TryGetInt64(out var earning) ? earning : 0,
                    Multi = Int(entry, "Multi"),
                    LineIndex = Int(entry, "LineIndex"),
                    Desc = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("Desc", out var d) && d.ValueKind == JsonValueKind.String ? d.GetString() : null,
                });
            }
        }
        catch (JsonException e)
        {
            Log.Warning($"Nerevin result: the line descriptions cannot be read ({e.Message}).");
            lines.Clear();
        }
        return lines;
    }

    private static int Int(JsonElement entry, string name) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var read) ? read : 0;
}
