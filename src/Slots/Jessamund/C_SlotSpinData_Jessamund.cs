using System.Globalization;
using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund's view of a spin: every drop phase, its multipliers, the scatter wins and the last phase's scatter cells,
/// plus the server's running total multiplier of the free spins ("CURRENT_BET_X"), whether any phase holds a
/// multiplier, and per phase and reel whether the reel holds more multiplier symbols than in the phase before.
/// </summary>
public sealed class C_SlotSpinData_Jessamund : TumblingSpinData
{
    public const string TotalMultiplierKey = "CURRENT_BET_X";

    /// <summary>The server's total multiplier of the free spins; 0 without one.</summary>
    public int total_multi;

    /// <summary>Some phase holds a multiplier value above 0.</summary>
    public bool is_exist_multi;

    /// <summary>Per phase, per reel: the reel gained multiplier symbols in that phase.</summary>
    // Field initialisers run before the base's construction, which calls the hooks below.
    public readonly List<List<bool>> list_multi_effect = new();

    public C_SlotSpinData_Jessamund(S_SlotSpinData? record)
        : base(record)
    {
    }

    protected override void ReadOptions(S_SlotSpinData record)
    {
        if (record.option is { } options && options.TryGetValue(TotalMultiplierKey, out var value))
        {
            total_multi = ToInt(value);
        }
    }

    protected override void OnMultiplierCopied(int value)
    {
        if (value > 0)
        {
            is_exist_multi = true;
        }
    }

    protected override void Finish() => SetMultiReelEffect();

    /// <summary>For every phase and reel of the copied windows: more multiplier symbols than the reel held in the phase before (none before phase 0).</summary>
    public void SetMultiReelEffect()
    {
        list_multi_effect.Clear();
        if (cWindowModify is not { } phases)
        {
            return;
        }
        for (int p = 0; p < phases.Count; p++)
        {
            var flags = new List<bool>();
            var phase = phases[p];
            for (int r = 0; r < phase.Count; r++)
            {
                flags.Add(Count(phase[r]) > GetPreMultiCount(p, r));
            }
            list_multi_effect.Add(flags);
        }
    }

    /// <summary>The multiplier symbols of the reel in the phase before <paramref name="phase"/>; 0 for phase 0.</summary>
    public int GetPreMultiCount(int phase, int reel)
    {
        if (phase <= 0 || cWindowModify is not { } phases || phase - 1 >= phases.Count || reel >= phases[phase - 1].Count)
        {
            return 0;
        }
        return Count(phases[phase - 1][reel]);
    }

    private static int Count(List<int>? column)
    {
        int count = 0;
        if (column is not null)
        {
            foreach (int id in column)
            {
                count += id == MultiplierId ? 1 : 0;
            }
        }
        return count;
    }

    private static int ToInt(object? value) => value switch
    {
        int i => i,
        long l => (int)l,
        double d => (int)d,
        string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) => parsed,
        JsonElement { ValueKind: JsonValueKind.Number } e when e.TryGetInt32(out int n) => n,
        JsonElement { ValueKind: JsonValueKind.Number } e => (int)e.GetDouble(),
        JsonElement { ValueKind: JsonValueKind.String } e when int.TryParse(e.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) => parsed,
        _ => 0,
    };
}
