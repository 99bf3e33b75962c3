using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Orvanta;

/// <summary>
/// Orvanta, the machine "orvanta": 5 reels whose windows each show a group of 2 to 7 symbols, paying all ways (its
/// client data agrees with the stand-in's math file), the treasure-vault symbols, a base and a free-spin board on
/// the same place, the engine's popups with the buy panel, its free-spin popup and its gold transition. Its manager
/// shows the board of the coming sub-game itself once the rules are read.
/// </summary>
public sealed class OrvantaTheme() : SameBoardTheme<
    SlotManager_Orvanta, SlotSpinStateManager_Orvanta, SlotClientDataManager_Orvanta, SlotRuleManager_Orvanta, SlotResultManager_Orvanta, SubGameStateManager_Orvanta, SlotBottomUI_Orvanta, PopBuyFeature_Orvanta>(
    new("Orvanta", Consts_Orvanta.MachineId, 5, Consts_Orvanta.SCATER, OrvantaArt.Register,
        OrvantaPopupLayout.Popup, OrvantaSymbolLayout.BuildPool))
{
    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        OrvantaReelSetLayout.Build(parts, name, data, Reels, isFreeSpin);

    private float _buyX;

    /// <summary>The cabinet is wider than the room between the buy panel and the casino's bars: the machine is fitted between them.</summary>
    protected override void DressReels(SlotSceneParts parts)
    {
        CabinetBesideBars.Fit(parts);
        _buyX = CabinetBesideBars.BuyX(parts);
    }

    /// <summary>The buy panel docks beside the fitted cabinet's left.</summary>
    protected override UiNode BuyFeaturePanel(float x, float y) => base.BuyFeaturePanel(_buyX, y);
}
