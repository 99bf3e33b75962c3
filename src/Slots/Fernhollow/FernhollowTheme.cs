using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Fernhollow, the machine "fernhollow": 5 reels of 3 rows on 20 lines from the server's nine-row columns (its
/// client data agrees with the stand-in server's machine file), a base and a free-spin reel set, the forest symbols,
/// the golden wilds of bought free spins with their gold bands, the engine's popups with the buy panel, its own
/// free-spin popup and transition.
/// </summary>
public sealed class FernhollowTheme : SlotTheme
{
    public override string Name => "Fernhollow";

    public override IReadOnlyList<string> MachineIds { get; } = [Consts_Fernhollow.MachineId];

    public override int Reels => 5;

    public override IReadOnlyList<int> SymbolIds => FernhollowSymbolLayout.SymbolIds;

    /// <summary>The machine's lobby tile shows its own symbol in the floating emblem.</summary>

    public override string? EmblemSprite(string machineId) => ArtNames.Slot(Consts_Fernhollow.MachineId, Consts_Fernhollow.SYMBOL_SCATTER);


    protected override void RegisterArt() => FernhollowArt.Register();

    protected override SlotManager_Base AddManager(Node managers) => managers.AddComponent<SlotManager_Fernhollow>();

    protected override SlotSpinStateManager AddSpinStateManager(Node managers) => managers.AddComponent<SlotSpinStateManager_Fernhollow>();

    /// <summary>The theme's holder of the client data, the file refused when a reel would move at a speed of 0.</summary>
    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file)
    {
        SlotClientDataManager_Fernhollow.CheckSpeeds(file, Reels);
        return AddClientDataManager<SlotClientDataManager_Fernhollow>(managers, file);
    }

    protected override SlotRuleManager AddRuleManager(Node managers) => managers.AddComponent<SlotRuleManager_Fernhollow>();

    protected override SlotResultManager AddResultManager(Node managers) => managers.AddComponent<SlotResultManager_Fernhollow>();

    protected override SubGameStateManager_Base AddSubGame(Node managers) => managers.AddComponent<SubGameStateManager_Fernhollow>();

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        SlotReelSetLayout.Build<ReelMachine_Fernhollow, ReelController_Fernhollow, Reel_Fernhollow, ReelSpinBehaviors_Fernhollow>(
            parts.Machine, name, data, Reels, isFreeSpin, System.Numerics.Vector2.Zero);

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node) => FernhollowSymbolLayout.BuildPool(node, parts.Data, PreCache);

    protected override void BuildBottomBar(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        SlotHudLayout.BuildBottomBar<SlotBottomUI_Fernhollow>(parts.Hud);
    }

    protected override void BuildHudFront(SlotSceneParts parts) => FernhollowPopupLayout.TransitionLayer().Build(parts.Hud);

    protected override UiNode BuyFeaturePanel(float x, float y) => SlotBuyPopupLayout.BuyFeature<PopBuyFeature_Fernhollow>(x, y);

    protected override IReadOnlyList<UiNode> PayTablePages() => FernhollowPopupLayout.PayTablePages();

    protected override void BuildPopups(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        FernhollowPopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
        FernhollowPopupLayout.ExtraCountPanel().Build(parts.PopupLayer);
    }
}
