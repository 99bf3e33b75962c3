using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Dunvale;

/// <summary>
/// Dunvale, the machine "dunvale": 5 reels of 4 rows on all ways (its client data agrees with the stand-in
/// server's machine file), a base and a free-spin reel set, the valley symbols, its own bottom bar and bet
/// progress bar, the engine's popups with the buy panel, and its own free-spin popup and transition.
/// </summary>
public sealed class DunvaleTheme() : PartsTheme<SlotManager_Dunvale, SlotClientDataManager_Dunvale, SlotRuleManager, SlotResultManager_Dunvale, SubGameStateManager_Dunvale>(
    new("Dunvale", Consts_Dunvale.MachineId, 5, Consts_Dunvale.SYMBOL_DUNVALE, DunvaleArt.Register,
        FreeSpinPopup: DunvalePopupLayout.FreeSpinPopup, TransitionLayer: DunvalePopupLayout.TransitionLayer, PayTable: DunvalePopupLayout.PayTablePages))
{
    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        parts.ReelSet<ReelMachine_Dunvale, ReelController_Dunvale, Reel_Dunvale>(name, data, Reels, isFreeSpin);

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node) => DunvaleSymbolLayout.BuildPool(node, parts.Data);

    protected override void BuildBottomBar(SlotSceneParts parts) => SlotHudLayout.BuildBottomBar<SlotBottomUI_Dunvale, BetProgress_Dunvale>(parts.Hud);
}
