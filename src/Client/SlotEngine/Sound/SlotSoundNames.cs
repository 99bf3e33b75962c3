namespace Cardlume.SlotEngine;

/// <summary>
/// The sounds common to every slot machine. No sound file ships: each name is synthesised on first use
/// (a clip under "Sounds/Slot/"), so every name the engine plays has a clip.
/// </summary>
public static class SlotSoundNames
{
    /// <summary>The resource folder of the generated slot clips.</summary>
    public const string ClipFolder = "Sounds/Slot/";

    public const string CoBaseButton = "CoBaseButton";
    public const string CoReelFocus = "CoReelFocus";
    public const string EffectReelStart = "EffectReelStart";
    public const string EffectSymbolScatterHit = "EffectSymbolScatterHit";

    /// <summary>Every common slot sound, numbered families spelled out.</summary>
    public static readonly IReadOnlyList<string> Common = BuildCommon();

    private static readonly EngineValue<bool> s_generating = new();

    /// <summary>Makes every name under <see cref="ClipFolder"/> a generated clip (once per engine reset).</summary>
    public static void GenerateClips()
    {
        if (!s_generating.Value)
        {
            AudioClips.GenerateUnder(ClipFolder);
            s_generating.Value = true;
        }
    }

    /// <summary>The clips of the names, synthesised on first use and shared afterwards.</summary>
    public static List<AudioClip> Clips(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        GenerateClips();
        var clips = new List<AudioClip>();
        foreach (var name in names)
        {
            if (!string.IsNullOrEmpty(name) && AudioClips.Load(ClipFolder + name) is { } clip)
            {
                clips.Add(clip);
            }
        }
        return clips;
    }

    private static string[] BuildCommon()
    {
        var names = new List<string>
        {
            CoBaseButton, CoReelFocus, "CoSpinHoldSelect", "CoSpinHoldStart", "CoSpinHoldStop", "CoSpinHoldTrubospinOn",
            EffectReelStart, EffectSymbolScatterHit,
            "CoWinBgmBigWinStart", "CoWinBgmBigWinStop", "CoWinBgmHugeWinStart", "CoWinBgmHugeWinStop",
            "CoWinBgmMassiveWinStart", "CoWinBgmMassiveWinStop", "CoWinBgmMegaWinStart", "CoWinBgmMegaWinStop",
            "CoWinBgmSuperMegaWinStart", "CoWinBgmSuperMegaWinStop",
            "CoWinCoinCountBasicStart", "CoWinCoinCountBasicStop", "CoWinCoinCountBiggerwinStart", "CoWinCoinCountBiggerwinStop",
            "CoWinEffectAllHitTurbospin",
            "CoWinEffectBigWinStart", "CoWinEffectBigWinStop", "CoWinEffectFreespinsWinStart", "CoWinEffectFreespinsWinStop",
            "CoWinEffectHugeWinStart", "CoWinEffectHugeWinStop", "CoWinEffectMassiveWinStart", "CoWinEffectMassiveWinStop",
            "CoWinEffectMegaWinStart", "CoWinEffectMegaWinStop", "CoWinEffectSuperMegaWinStart", "CoWinEffectSuperMegaWinStop",
        };
        for (int i = 1; i <= 13; i++)
        {
            names.Add("CoTotalBetButton" + i);
        }
        for (int i = 1; i <= 4; i++)
        {
            names.Add("CoWinBgmFreespins" + i);
            names.Add("CoWinEffectAllHit" + i);
        }
        return names.ToArray();
    }
}
