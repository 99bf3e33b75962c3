using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// Esparon's own settings: the spinning strips of the base game and of both free-spin kinds (JSON: reels of
/// strips of ids), the free-spin reel speeds and times, the overlay's depth and the heat wild reveal times.
/// </summary>
public sealed class ConfigData_Esparon
{
    public string str_symbol_dummy = "";
    public string str_symbol_dummy_freespin_gooey = "";
    public string str_symbol_dummy_freespin_heat = "";
    public int free_wild_depth = 400;
    public List<float> reelVelocity = new();
    public List<float> reelDuration = new();
    public float wild_show_min_time = 0.5f;
    public float wild_show_max_time = 0.7f;
    public float wild_between_min_time = 0.5f;
    public float wild_between_max_time = 0.7f;
    public float wild_appear_time;
    public float wild_between_time;

    private static readonly Seam<Func<float, float, float>> s_range = new(static (min, max) => min + (float)(ReelSpinBehaviors.random.NextDouble() * (max - min)));

    /// <summary>The uniform draw in [min, max], both ends included.</summary>
    public static Func<float, float, float> Range
    {
        get => s_range.Value;
        set => s_range.Value = value;
    }

    public float GetAppearTime => wild_appear_time;

    public float GetBetweenTime => wild_between_time;

    /// <summary>The sum of the reel times up to <paramref name="index"/>, both ends included.</summary>
    public float GetReelDuration(int index)
    {
        float sum = 0f;
        for (int i = 0; i <= index && i < reelDuration.Count; i++)
        {
            sum += reelDuration[i];
        }
        return sum;
    }

    public float GetHeatChiliWildShowTime()
    {
        wild_appear_time = Range(wild_show_min_time, wild_show_max_time);
        return wild_appear_time;
    }

    public float GetHeatChiliWildBetweenTime()
    {
        wild_between_time = Range(wild_between_min_time, wild_between_max_time);
        return wild_between_time;
    }
}
