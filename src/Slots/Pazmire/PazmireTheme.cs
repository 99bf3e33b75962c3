using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// Pazmire, the machine "pazmire": 6 reels of 4 rows paying all ways (its client data agrees with the stand-in's
/// math file), the circus symbols, a base and a free-spin board on the same place with the walking wilds' layer
/// over them, the engine's popups with the buy panel, its free-spin popup and its confetti transition. Its manager
/// shows the board of the coming sub-game itself once the rules are read.
/// </summary>
public sealed class PazmireTheme() : SameBoardTheme<
    SlotManager_Pazmire, SlotSpinStateManager_Pazmire, SlotClientDataManager_Pazmire, SlotRuleManager_Pazmire, SlotResultManager_Pazmire, SubGameStateManager_Pazmire, SlotBottomUI_Pazmire, PopBuyFeature_Pazmire>(
    new("Pazmire", Consts_Pazmire.MachineId, 6, Consts_Pazmire.SCATTER, PazmireArt.Register,
        PazmirePopupLayout.Popup, PazmireSymbolLayout.BuildPool))
{
    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        SlotReelSetLayout.Build<ReelMachine_Pazmire, ReelController_Pazmire, Reel_Pazmire, ReelSpinBehaviors_Pazmire>(
            parts.Machine, name, data, Reels, isFreeSpin, System.Numerics.Vector2.Zero);

    private float _buyX;

    /// <summary>
    /// The walking wilds stand over both boards, under the machine group, with the input block over all; the machine
    /// stands clear of the casino's bars column at the right, fitted between the buy panel and the bars.
    /// </summary>
    protected override void DressReels(SlotSceneParts parts)
    {
        PazmireSymbolLayout.BuildWildLayer(parts.Machine, parts.File.spinFreeData ?? parts.Data);
        CabinetBesideBars.Fit(parts);
        _buyX = CabinetBesideBars.BuyX(parts);
    }

    /// <summary>The buy panel docks beside the fitted cabinet's left.</summary>
    protected override UiNode BuyFeaturePanel(float x, float y) => base.BuyFeaturePanel(_buyX, y);
}
