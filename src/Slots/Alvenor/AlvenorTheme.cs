using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// Alvenor, the machine "alvenor": 5 reels of 3 rows on 20 lines (its client data agrees with the stand-in
/// server's machine file), a base and a free-spin reel set, the jewel symbols, the engine's popups with the buy
/// panel under a popup root of their own, its own free-spin popup and transition, and its developer scenes.
/// </summary>
public sealed class AlvenorTheme() : PartsTheme<SlotManager_Alvenor, SlotClientDataManager_Alvenor, SlotRuleManager, SlotResultManager_Alvenor, SubGameStateManager_Alvenor>(
    new("Alvenor", Consts_Alvenor.MachineId, 5, Consts_Alvenor.SYMBOL_TIGER, AlvenorArt.Register,
        AlvenorPopupLayout.Popup, AlvenorSymbolLayout.BuildPool))
{
    public override bool PopupsOnOwnRoot => true;

    protected override void RegisterExtras(ClientRegistry registry) => AlvenorTestScenes.Register(registry);

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        parts.ReelSet<ReelMachine_Alvenor, ReelController_Alvenor, Reel_Alvenor>(name, data, Reels, isFreeSpin);

    private float _buyX;

    /// <summary>The machine stands clear of the casino's bars column at the right: it is fitted between the buy panel and the bars.</summary>
    protected override void DressReels(SlotSceneParts parts)
    {
        CabinetBesideBars.Fit(parts);
        _buyX = CabinetBesideBars.BuyX(parts);
    }

    /// <summary>The buy panel docks beside the fitted cabinet's left.</summary>
    protected override UiNode BuyFeaturePanel(float x, float y) => base.BuyFeaturePanel(_buyX, y);
}
