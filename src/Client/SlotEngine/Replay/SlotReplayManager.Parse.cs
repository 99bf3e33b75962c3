/*
 * Turns a recorded run of slot spins into a SlotReplayData, or into a refusal text. A packed
 * record is unpacked to JSON text, which then goes through the same reading and checking as text
 * that arrives unpacked. Bad record content comes back as false with a reason, while a null record
 * or null JSON text throws. IsOwnSpin stands apart from that path: it needs the machine's symbol
 * pool, so the player calls it just before it hands over each spin. The methods are static and
 * keep no state between calls.
 */
using System.Text;
using System.Text.Json;

namespace Cardlume.SlotEngine;

public sealed partial class SlotReplayManager
{
    /// <summary>The record read, or none when it cannot be played (the reason is logged).</summary>
    public static SlotReplayData? ParseReplayData(ToC_RECORD_DATA record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (TryParseReplayData(record.data, out var replay, out string refusal))
        {
            return replay;
        }
        Log.Warning("Slot replay refused: " + refusal);
        return null;
    }

    /// <summary>Reads Base64 of raw DEFLATE of UTF-8 JSON; false with the reason for anything that cannot be played.</summary>
    public static bool TryParseReplayData(string? data, out SlotReplayData? replay, out string refusal)
    {
        replay = null;
        if (string.IsNullOrWhiteSpace(data))
        {
            refusal = "the record is empty.";
            return false;
        }
        byte[] inflated;
        try
        {
            inflated = ZipUtil.Decompress(Convert.FromBase64String(data.Trim()), MaxInflatedBytes);
        }
        catch (FormatException)
        {
            refusal = "the record is not Base64.";
            return false;
        }
        catch (InvalidDataException e)
        {
            refusal = "the record does not inflate (" + e.Message + ").";
            return false;
        }
        // GetString does not throw on invalid UTF-8 but puts replacement characters in its place,
        // so damaged bytes show up, if at all, in the JSON checks.
        return TryReadReplayJson(Encoding.UTF8.GetString(inflated), out replay, out refusal);
    }

    /// <summary>Reads a record's JSON text (as the tutorial reply carries it); false with the reason for anything that cannot be played.</summary>
    public static bool TryReadReplayJson(string json, out SlotReplayData? replay, out string refusal)
    {
        ArgumentNullException.ThrowIfNull(json);
        replay = null;
        try
        {
            replay = Read(json);
        }
        catch (JsonException e)
        {
            refusal = "the record is not readable JSON (" + e.Message + ").";
            return false;
        }
        catch (InvalidOperationException e)
        {
            refusal = "the record is not readable JSON (" + e.Message + ").";
            return false;
        }
        if (replay is null)
        {
            refusal = "the record is not a JSON object.";
            return false;
        }
        if (replay.replayDatas.Count == 0)
        {
            // Cleared so that a false return leaves no half-checked replay with the caller.
            replay = null;
            refusal = "the record holds no spin.";
            return false;
        }
        for (int i = 0; i < replay.replayDatas.Count; i++)
        {
            // Only spin 0 must carry a whole-number total bet, because GetTotalBet takes the stake
            // of the whole replay from it.
            if (!IsSpinReply(replay.replayDatas[i], out string? totalBet) || (i == 0 && !long.TryParse(totalBet, out _)))
            {
                // IsSpinReply leaves totalBet null when it fails, so a non-null text at spin 0
                // means the reply was sound and only its bet did not parse.
                refusal = i == 0 && totalBet is not null ? "the first spin has no total bet." : "spin " + i + " is not a spin reply.";
                replay = null;
                return false;
            }
        }
        refusal = "";
        return true;
    }

    /// <summary>Every symbol of the recorded spin's window is one this machine has.</summary>
    public static bool IsOwnSpin(string json, SymbolPoolManager pool)
    {
        ArgumentNullException.ThrowIfNull(pool);
        var window = SlotJson.Deserialize<SlotResultData>(json)?.spinResult?.spin?.window;
        if (window is null)
        {
            return false;
        }
        // A window without columns passes, as there is no id to look up.
        foreach (var column in window)
        {
            foreach (int id in column)
            {
                if (!pool.dicTemplate.ContainsKey(id))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Missing fields keep their defaults, and so does a number that does not fit: a betCoin of 1.5
    /// leaves 0. The strings are copied out, so the result outlives the disposed document.
    /// </summary>
    private static SlotReplayData? Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            return null;
        }
        var replay = new SlotReplayData();
        if (root.TryGetProperty("betCoin", out var bet) && bet.TryGetInt32(out int betCoin))
        {
            replay.betCoin = betCoin;
        }
        if (root.TryGetProperty("winningCoin", out var win) && win.TryGetInt64(out long winning))
        {
            replay.winningCoin = winning;
        }
        if (root.TryGetProperty("velmoraSpinType", out var type) && type.TryGetInt32(out int spinType))
        {
            replay.velmoraSpinType = spinType;
        }
        if (root.TryGetProperty("replayTimestamp", out var times) && times.ValueKind == JsonValueKind.Array)
        {
            foreach (var time in times.EnumerateArray())
            {
                // A number that is no 64-bit integer becomes 0 instead of being skipped, so later
                // times keep their index.
                replay.replayTimestamp.Add(time.TryGetInt64(out long t) ? t : 0);
            }
        }
        if (root.TryGetProperty("replayDatas", out var spins) && spins.ValueKind == JsonValueKind.Array)
        {
            foreach (var spin in spins.EnumerateArray())
            {
                // An element that is not a string still takes its place as empty text, so the spin
                // number in a refusal matches the position in the recorded array.
                replay.replayDatas.Add(spin.ValueKind == JsonValueKind.String ? spin.GetString() ?? "" : "");
            }
        }
        return replay;
    }

    // A spin reply is a JSON object with a spin result; its "totalBet" as text (from a string or a number), or none.
    private static bool IsSpinReply(string json, out string? totalBet)
    {
        totalBet = null;
        try
        {
            var result = SlotJson.Deserialize<SlotResultData>(json);
            if (result?.spinResult?.spin?.window is null)
            {
                return false;
            }
            string text = result.GetTotalBet();
            totalBet = text.Length == 0 ? "" : text;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
