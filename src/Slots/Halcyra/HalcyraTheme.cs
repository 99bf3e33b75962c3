using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// Halcyra, the machine "halcyra": six reels of five rows paying anywhere on tumbling reels (its client data agrees
/// with the stand-in server's machine file), a base and a free-spin reel set each with its round-win box, the halcyon
/// sea's symbols with the sun scatter and the multiplier orbs, its own bottom bar, free-spin popup, transition, flying
/// multiplier and win marks, the engine's popups with the buy panel, and its developer scene.
/// </summary>
public sealed class HalcyraTheme() : TumblingTheme<
    SlotManager_Halcyra, SlotClientDataManager_Halcyra, SlotClientData_Halcyra, SlotRuleManager_Halcyra, SlotResultManager_Halcyra, SubGameStateManager_Halcyra>(
    "Halcyra", Consts_Halcyra.MachineId, HalcyraArt.Register, HalcyraPopupLayout.PayTablePages, HalcyraPopupLayout.TransitionLayer)
{
    public override IReadOnlyList<int> SymbolIds => HalcyraSymbolLayout.SymbolIds;

    protected override void RegisterExtras(ClientRegistry registry) => HalcyraTestScenes.Register(registry);

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        HalcyraReelSetLayout.Build(parts.Machine, name, data, isFreeSpin);

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node) => HalcyraSymbolLayout.BuildPool(node, parts.Data);

    protected override void BuildBottomBar(SlotSceneParts parts) => SlotHudLayout.BuildBottomBar<SlotBottomUI_Halcyra>(parts.Hud);

    protected override void BuildPopups(SlotSceneParts parts)
    {
        HalcyraPopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
        HalcyraPopupLayout.Flights().Build(parts.Root);
    }
}
