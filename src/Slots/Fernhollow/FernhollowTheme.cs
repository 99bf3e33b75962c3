using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Fernhollow, the machine "fernhollow": 5 reels of 3 rows on 20 lines from the server's nine-row columns (its
/// client data agrees with the stand-in server's machine file), a base and a free-spin reel set, the forest symbols,
/// the golden wilds of bought free spins with their gold bands, the engine's popups with the buy panel, its own
/// free-spin popup and transition.
/// </summary>
public sealed class FernhollowTheme() : PartsTheme<
    SlotManager_Fernhollow, SlotClientDataManager_Fernhollow, SlotRuleManager_Fernhollow, SlotResultManager_Fernhollow, SubGameStateManager_Fernhollow>(
    new("Fernhollow", Consts_Fernhollow.MachineId, 5, Consts_Fernhollow.SYMBOL_SCATTER, FernhollowArt.Register,
        SymbolPool: FernhollowSymbolLayout.BuildPool, TransitionLayer: FernhollowPopupLayout.TransitionLayer, PayTable: FernhollowPopupLayout.PayTablePages))
{
    public override IReadOnlyList<int> SymbolIds => FernhollowSymbolLayout.SymbolIds;

    protected override SlotSpinStateManager AddSpinStateManager(Node managers) => managers.AddComponent<SlotSpinStateManager_Fernhollow>();

    /// <summary>The theme's holder of the client data, the file refused when a reel would move at a speed of 0.</summary>
    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file)
    {
        SlotClientDataManager_Fernhollow.CheckSpeeds(file, Reels);
        return AddClientDataManager<SlotClientDataManager_Fernhollow>(managers, file);
    }

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        SlotReelSetLayout.Build<ReelMachine_Fernhollow, ReelController_Fernhollow, Reel_Fernhollow, ReelSpinBehaviors_Fernhollow>(
            parts.Machine, name, data, Reels, isFreeSpin, System.Numerics.Vector2.Zero);

    protected override void BuildBottomBar(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        SlotHudLayout.BuildBottomBar<SlotBottomUI_Fernhollow>(parts.Hud);
    }

    private float _buyX;

    /// <summary>The machine stands clear of the casino's bars column at the right: it is fitted between the buy panel and the bars.</summary>
    protected override void DressReels(SlotSceneParts parts)
    {
        CabinetBesideBars.Fit(parts);
        _buyX = CabinetBesideBars.BuyX(parts);
    }

    /// <summary>The buy panel docks beside the fitted cabinet's left.</summary>
    protected override UiNode BuyFeaturePanel(float x, float y) => SlotBuyPopupLayout.BuyFeature<PopBuyFeature_Fernhollow>(_buyX, y);

    protected override void BuildPopups(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        FernhollowPopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
        FernhollowPopupLayout.ExtraCountPanel().Build(parts.PopupLayer);
    }
}
