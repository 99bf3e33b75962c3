using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep, the machine "glimmerdeep": 5 reels of 3 rows on 20 lines (its client data agrees with the stand-in's
/// math file), the glimmering cavern's gems and deep-sea treasures, a base and a free-spin board on the same place,
/// the two-ring wheel and the card-pick bonus board over them, the engine's popups with a buy panel of two kinds (mega
/// free spins, mega bonus), its free-spin popup and its two transitions. Its manager shows the board of the coming
/// sub-game itself once the rules are read, the bonus game included.
/// </summary>
public sealed class GlimmerdeepTheme() : PartsTheme<
    SlotManager_Glimmerdeep, SlotClientDataManager_Glimmerdeep, SlotRuleManager_Glimmerdeep, SlotResultManager_Glimmerdeep, SubGameStateManager_Glimmerdeep>(
    new("Glimmerdeep", Consts_Glimmerdeep.MachineId, 5, Consts_Glimmerdeep.SYMBOL_BONUS, GlimmerdeepArt.Register,
        SymbolPool: GlimmerdeepSymbolLayout.BuildPool, TransitionLayer: GlimmerdeepPopupLayout.TransitionLayer, PayTable: GlimmerdeepPopupLayout.PayTablePages))
{
    public const string ConfigResource = "Glimmerdeep/config.json";

    private static readonly System.Text.Json.JsonSerializerOptions s_fields = new() { IncludeFields = true };

    /// <summary>Both reel sets stand shown when the rules arrive, so that every reel lays itself out; the manager then hides one.</summary>
    public override bool HideFreeSpinReelsAtStart => false;

    protected override void RegisterExtras(ClientRegistry registry) => GlimmerdeepTestScenes.Register(registry);

    protected override SlotSpinStateManager AddSpinStateManager(Node managers) => managers.AddComponent<SlotSpinStateManager_Glimmerdeep>();

    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file)
    {
        var holder = AddClientDataManager<SlotClientDataManager_Glimmerdeep>(managers, file);
        var config = LoadConfig();
        config.Init();
        holder.configData = config;
        return holder;
    }

    /// <summary>The theme's own settings as the machine's content gives them.</summary>
    public static ConfigData_Glimmerdeep LoadConfig()
    {
        using var stream = typeof(GlimmerdeepTheme).Assembly.GetManifestResourceStream(ConfigResource)
            ?? throw new InvalidOperationException("Glimmerdeep has no settings.");
        return System.Text.Json.JsonSerializer.Deserialize<ConfigData_Glimmerdeep>(stream, s_fields) ?? new ConfigData_Glimmerdeep();
    }

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        SlotReelSetLayout.Build<ReelMachine_Glimmerdeep, ReelController_Glimmerdeep, Reel_Glimmerdeep, ReelSpinBehaviors_Glimmerdeep>(
            parts.Machine, name, data, Reels, isFreeSpin, System.Numerics.Vector2.Zero);

    private float _buyX;

    /// <summary>
    /// The free board's multiplier, the bonus board, the wheel and the flights over the reels; the machine stands
    /// clear of the casino's bars column at the right, fitted between the buy panel and the bars.
    /// </summary>
    protected override void DressReels(SlotSceneParts parts)
    {
        GlimmerdeepPopupLayout.BuildMachineParts(parts);
        CabinetBesideBars.Fit(parts);
        _buyX = CabinetBesideBars.BuyX(parts);
    }

    protected override void BuildBottomBar(SlotSceneParts parts)
    {
        var bar = SlotHudLayout.BuildBottomBar<SlotBottomUI_Glimmerdeep>(parts.Hud);
        GlimmerdeepPopupLayout.BonusBarPanel().Build(bar.Node);
        bar.BindBonusParts();
    }

    /// <summary>The buy panel docks beside the fitted cabinet's left.</summary>
    protected override UiNode BuyFeaturePanel(float x, float y) => GlimmerdeepPopupLayout.BuyFeature(_buyX, y);

    protected override void BuildFreeSpinBigWin(Node layer) =>
        SlotWinPopupLayout.FreeSpinBigWin<PopFreeSpinWin_Glimmerdeep>().Do(static n => n.Name = PopFreeSpinWin_Glimmerdeep.PopupName).Build(layer);

    protected override void BuildPopups(SlotSceneParts parts)
    {
        GlimmerdeepPopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
        GlimmerdeepPopupLayout.BlockingLayer().Build(parts.PopupLayer);
    }
}
