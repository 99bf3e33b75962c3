using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Fernhollow's settings holder: the engine's client data plus the theme's golden-wild timings. A file whose reels
/// would move at a speed of 0 (a reel velocity missing or not above 0, an anticipation velocity not above 0) is
/// refused when the machine is set up: a motion at that speed would last for ever.
/// </summary>
public sealed class SlotClientDataManager_Fernhollow : SlotClientDataManager
{
    public ConfigData_Fernhollow configData = new();

    private static readonly SessionValue<ConfigData_Fernhollow> s_defaultsSession = new(static () => new ConfigData_Fernhollow());

    private static ConfigData_Fernhollow s_defaults => s_defaultsSession.Value;

    public static SlotClientDataManager_Fernhollow? GetInstance() => Instance as SlotClientDataManager_Fernhollow;

    /// <summary>The running machine's settings, or the defaults when no Fernhollow scene holds them.</summary>
    public static ConfigData_Fernhollow Config => GetInstance()?.configData ?? s_defaults;

    /// <summary>Refuses a file with a speed of 0 on any of its assets for <paramref name="reels"/> reels.</summary>
    /// <exception cref="InvalidOperationException">An asset has a reel velocity missing or not above 0, or an anticipation velocity not above 0.</exception>
    public static void CheckSpeeds(SlotClientDataFile file, int reels)
    {
        ArgumentNullException.ThrowIfNull(file);
        foreach (var (name, asset) in new (string, SlotClientData?)[]
        {
            ("spinBaseData", file.spinBaseData), ("spinFreeData", file.spinFreeData), ("spinTurboData", file.spinTurboData), ("spinVelmoraData", file.spinVelmoraData),
        })
        {
            if (asset is null)
            {
                continue;
            }
            for (int reel = 0; reel < reels; reel++)
            {
                if (!(reel < asset.reelVelocity.Count && asset.reelVelocity[reel] > 0f))
                {
                    throw new InvalidOperationException($"The client data \"{name}\" needs a reel velocity above 0 for reel {reel}.");
                }
            }
            if (!(asset.reelEffectVelocity > 0f))
            {
                throw new InvalidOperationException($"The client data \"{name}\" needs an anticipation velocity above 0.");
            }
        }
    }
}
