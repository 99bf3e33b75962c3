/*
 * Turns a reply's JSON into typed lists and numbers beside the values the engine's view builds
 * from the record. All reading happens in the constructor: Build takes the record, then Read picks
 * blocks of the JSON and hands them to ReadSpinBlock or ReadRespinBlock, which fill the lists
 * through the append and conversion helpers. Absent or misshapen blocks are passed over, leaving
 * lists as they were and numbers at their earlier values, so callers test the validity properties
 * or use the range-checked getters. Only the start count can mark the object malformed, and it
 * comes from the record's options, not from the JSON.
 */
using System.Globalization;
using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's view of one spin or respin: the engine's view, and what it reads from the reply's text: the cash label
/// of every window cell ("windowLabel" of a spin), the respin board ("ReelDisplay", "BetX", "Label", "CashSymbolNum",
/// "AddRespinNum", "Left", "Mega" of a respin) and the respins granted at the start (the spin option
/// "RESPIN_STARTCOUNT"). A start count that is not a whole number makes the record unusable (<see cref="IsMalformed"/>).
/// </summary>
public sealed class C_SlotSpinData_Ironmere : C_SlotSpinData
{
    public const string StartCountOption = "RESPIN_STARTCOUNT";

    /// <summary>
    /// Indexed by column, then row, like the other three lists.
    /// </summary>
    public readonly List<List<string>> listWindowLabel = new();
    public readonly List<List<int>> listReelDisplay = new();
    public readonly List<List<int>> listBetX = new();
    public readonly List<List<string>> listWindowLabelRespin = new();

    public C_SlotSpinData_Ironmere(S_SlotSpinData? slotSpinData, string? json, bool isPreview, bool isPrevResult)
        : base()
    {
        if (slotSpinData is not null)
        {
            Build(slotSpinData);
        }
        // Runs without a record too: labels and boards can come from the JSON alone, while the
        // start count then stays 0.
        Read(slotSpinData, json, isPreview, isPrevResult);
    }

    public int Respin_Startcount { get; set; }

    public int CashSymbolNum { get; set; }

    public int AddRespinNum { get; set; }

    public int Left { get; set; }

    public ulong Mega { get; set; }

    /// <summary>The spin's start count could not be read as a whole number.</summary>
    public bool IsMalformed { get; private set; }

    /// <summary>
    /// Counts columns, not cells: a reply of [[]] adds one empty column and makes this true, while
    /// [] leaves it false.
    /// </summary>
    public bool IsVaildWindowLabel => listWindowLabel.Count > 0;

    public bool IsVaildReelDisplay => listReelDisplay.Count > 0;

    public bool IsVaildBetX => listBetX.Count > 0;

    public bool IsValidWindowLabelRespin => listWindowLabelRespin.Count > 0;

    /// <summary>
    /// Hands out the live list, so a caller's edits change this object; GetWindowLabelClone copies
    /// each column instead.
    /// </summary>
    public List<List<int>> GetListReelDisplay => listReelDisplay;

    public int CountWindowLabel(int index) => index >= 0 && index < listWindowLabel.Count ? listWindowLabel[index].Count : 0;

    /// <summary>
    /// Columns may differ in length, so the row is checked against its own column, after the column
    /// index has passed.
    /// </summary>
    public bool IsValidWindowLabelRange(int col, int row) => col >= 0 && row >= 0 && col < listWindowLabel.Count && row < listWindowLabel[col].Count;

    public bool IsValidWindowLabelRespinRange(int col, int row) =>
        col >= 0 && row >= 0 && col < listWindowLabelRespin.Count && row < listWindowLabelRespin[col].Count;

    public string GetWindowLabel(int col, int row) => IsValidWindowLabelRange(col, row) ? listWindowLabel[col][row] : string.Empty;

    public string GetWindowLabelRespin(int col, int row) =>
        IsValidWindowLabelRespin && IsValidWindowLabelRespinRange(col, row) && listWindowLabelRespin[col][row] is { Length: > 0 } label ? label : string.Empty;

    public List<List<string>> GetWindowLabelClone() => [.. listWindowLabel.Select(column => new List<string>(column))];

    public bool IsWinMegaRespin() => Mega != 0;

    private void Read(S_SlotSpinData? spin, string? json, bool isPreview, bool isPrevResult)
    {
        // Returning here also skips the start count, even when the record has it, because only
        // ReadSpinBlock looks at that option.
        if (string.IsNullOrEmpty(json))
        {
            return;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            // Text that does not parse counts as no text; IsMalformed is not set by it.
            return;
        }
        // Values are copied into strings and numbers before the document is disposed; a
        // JsonElement kept beyond this block would throw when read.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return;
            }
            if (Object(root, "spinResult") is { } result)
            {
                // When a result holds both blocks, "spin" wins and "respin" is not read.
                if (Object(result, "spin") is not null)
                {
                    ReadSpinBlock(result, spin);
                }
                else if (Object(result, "respin") is not null)
                {
                    ReadRespinBlock(result, spin);
                }
            }
            // Adds to what the result gave rather than replacing it: after five columns from
            // "spinResult", the first column of "prevWindow" lands at index 5.
            if (isPreview && Object(root, "prevWindow") is { } window)
            {
                ReadSpinBlock(window, spin);
            }
            if (isPrevResult && Object(root, "prevResult") is { } previous)
            {
                ReadRespinBlock(previous, spin);
            }
        }
    }

    private void ReadSpinBlock(JsonElement holder, S_SlotSpinData? spin)
    {
        if (Object(holder, "spin") is { } block && block.TryGetProperty("windowLabel", out var labels))
        {
            AppendTexts(listWindowLabel, labels);
        }
        // Stands apart from the label check, so the count is read even when the holder has no
        // labels. An absent option leaves 0 and no flag; one present but unreadable sets the flag,
        // which nothing here clears.
        if (spin?.option is { } option && option.TryGetValue(StartCountOption, out var count))
        {
            if (ToInt(count) is { } parsed)
            {
                Respin_Startcount = parsed;
            }
            else
            {
                IsMalformed = true;
            }
        }
    }

    private void ReadRespinBlock(JsonElement holder, S_SlotSpinData? spin)
    {
        // Matters for "prevResult", which may hold either kind; Read has already sent a
        // "spinResult" with a spin elsewhere.
        if (Object(holder, "spin") is not null)
        {
            ReadSpinBlock(holder, spin);
            return;
        }
        if (Object(holder, "respin") is not { } block)
        {
            return;
        }
        if (block.TryGetProperty("ReelDisplay", out var display))
        {
            AppendNumbers(listReelDisplay, display);
        }
        if (block.TryGetProperty("BetX", out var betX))
        {
            AppendNumbers(listBetX, betX);
        }
        if (block.TryGetProperty("Label", out var labels))
        {
            AppendTexts(listWindowLabelRespin, labels);
        }
        // An absent or unreadable number keeps the value already held: a 6 from "spinResult"
        // survives a "prevResult" without the field.
        CashSymbolNum = Int(block, "CashSymbolNum") ?? CashSymbolNum;
        AddRespinNum = Int(block, "AddRespinNum") ?? AddRespinNum;
        Left = Int(block, "Left") ?? Left;
        // Accepts digits alone: 250 and "250" both give 250, while -1, 2.5 and 1e3 change nothing.
        // Parsing the text directly keeps large values exact.
        if (block.TryGetProperty("Mega", out var mega) && ulong.TryParse(TextOf(mega), NumberStyles.None, CultureInfo.InvariantCulture, out var won))
        {
            Mega = won;
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetProperty throws on anything but an object. A null or
    /// an array under the name counts as absent.
    /// </summary>
    private static JsonElement? Object(JsonElement holder, string name) =>
        holder.ValueKind == JsonValueKind.Object && holder.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Object ? value : null;

    private static int? Int(JsonElement block, string name) =>
        block.TryGetProperty(name, out var value) && int.TryParse(TextOf(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : null;

    /// <summary>
    /// Raw text lets one parser serve quoted and bare numbers; 12.0 stays "12.0", which the integer
    /// parsers refuse.
    /// </summary>
    private static string TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString() ?? string.Empty,
        JsonValueKind.Number => value.GetRawText(),
        _ => string.Empty,
    };

    /// <summary>
    /// 3, 3L and "3" all give 3; null, 3.5 or the long 3000000000 give null, which marks the record
    /// malformed. The range test keeps the cast from wrapping.
    /// </summary>
    private static int? ToInt(object? value) => value switch
    {
        int i => i,
        long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
        JsonElement { ValueKind: JsonValueKind.Number } e when e.TryGetInt32(out var i) => i,
        JsonElement { ValueKind: JsonValueKind.String } e when int.TryParse(e.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) => i,
        string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) => i,
        _ => null,
    };

    /// <summary>
    /// A text read as a number: a 32-bit integer or an unsigned 64-bit integer when <typeparamref name="T"/> is one and
    /// the text holds one; the type's default otherwise (no text, another text, another type).
    /// </summary>
    public static T? SafeParse<T>(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return default;
        }
        if (typeof(T) == typeof(int))
        {
            // The cast goes through object because int has no direct conversion to T. Failure
            // gives 0, indistinguishable from a real "0".
            return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? (T)(object)i : default;
        }
        if (typeof(T) == typeof(ulong))
        {
            return ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var u) ? (T)(object)u : default;
        }
        return default;
    }

    /// <summary>An array of arrays of strings, appended column by column; any other shape is passed over.</summary>
    private static void AppendTexts(List<List<string>> into, JsonElement value)
    {
        // The whole shape is checked before the first add, so one bad cell, as in [["5"],[null]],
        // adds nothing instead of half a board.
        if (value.ValueKind != JsonValueKind.Array || !value.EnumerateArray().All(inner => inner.ValueKind == JsonValueKind.Array && inner.EnumerateArray().All(cell => cell.ValueKind == JsonValueKind.String)))
        {
            return;
        }
        foreach (var inner in value.EnumerateArray())
        {
            into.Add([.. inner.EnumerateArray().Select(cell => cell.GetString() ?? string.Empty)]);
        }
    }

    /// <summary>An array of arrays of whole numbers, appended column by column; any other shape is passed over.</summary>
    private static void AppendNumbers(List<List<int>> into, JsonElement value)
    {
        // A cell of 1.5 or 3000000000 rejects the whole board, and passing this test means
        // GetInt32 below cannot throw.
        if (value.ValueKind != JsonValueKind.Array || !value.EnumerateArray().All(inner => inner.ValueKind == JsonValueKind.Array && inner.EnumerateArray().All(cell => cell.ValueKind == JsonValueKind.Number && cell.TryGetInt32(out _))))
        {
            return;
        }
        foreach (var inner in value.EnumerateArray())
        {
            into.Add([.. inner.EnumerateArray().Select(cell => cell.GetInt32())]);
        }
    }
}
