using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>
/// Orvanta, the machine "orvanta": 5 reels whose windows each show a group of 2 to 7 symbols, paying all ways (its
/// client data agrees with the stand-in's math file), the treasure-vault symbols, a base and a free-spin board on
/// the same place, the engine's popups with the buy panel, its free-spin popup and its gold transition. Its manager
/// shows the board of the coming sub-game itself once the rules are read.
/// </summary>
public sealed class OrvantaTheme : SlotThemeOf<
    SlotSpinStateManager_Orvanta, SlotClientDataManager_Orvanta, SlotRuleManager_Orvanta, SlotResultManager_Orvanta, SubGameStateManager_Orvanta, SlotBottomUI_Orvanta, PopBuyFeature_Orvanta>
{
    public override string Name => "Orvanta";

    public override IReadOnlyList<string> MachineIds { get; } = [Consts_Orvanta.MachineId];

    public override int Reels => 5;

    public override bool HideFreeSpinReelsAtStart => false;

    /// <summary>The machine's lobby tile shows its own symbol in the floating emblem.</summary>

    public override string? EmblemSprite(string machineId) => ArtNames.Slot(Consts_Orvanta.MachineId, Consts_Orvanta.SCATER);

    protected override void RegisterArt() => OrvantaArt.Register();

    protected override SlotManager_Base AddManager(Node managers) => managers.AddComponent<SlotManager_Orvanta>();

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        OrvantaReelSetLayout.Build(parts, name, data, Reels, isFreeSpin);

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node) => OrvantaSymbolLayout.BuildPool(node, parts.Data, PreCache);

    protected override void BuildHudFront(SlotSceneParts parts) => OrvantaPopupLayout.TransitionLayer().Build(parts.Hud);

    protected override IReadOnlyList<UiNode> PayTablePages() => OrvantaPopupLayout.PayTablePages();

    protected override void BuildPopups(SlotSceneParts parts) => OrvantaPopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
}
