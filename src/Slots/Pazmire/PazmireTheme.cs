using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// Pazmire, the machine "pazmire": 6 reels of 4 rows paying all ways (its client data agrees with the stand-in's
/// math file), the circus symbols, a base and a free-spin board on the same place with the walking wilds' layer
/// over them, the engine's popups with the buy panel, its free-spin popup and its confetti transition. Its manager
/// shows the board of the coming sub-game itself once the rules are read.
/// </summary>
public sealed class PazmireTheme : SlotThemeOf<
    SlotSpinStateManager_Pazmire, SlotClientDataManager_Pazmire, SlotRuleManager_Pazmire, SlotResultManager_Pazmire, SubGameStateManager_Pazmire, SlotBottomUI_Pazmire, PopBuyFeature_Pazmire>
{
    public override string Name => "Pazmire";

    public override IReadOnlyList<string> MachineIds { get; } = [Consts_Pazmire.MachineId];

    public override int Reels => 6;

    public override bool HideFreeSpinReelsAtStart => false;

    /// <summary>The machine's lobby tile shows its own symbol in the floating emblem.</summary>

    public override string? EmblemSprite(string machineId) => ArtNames.Slot(Consts_Pazmire.MachineId, Consts_Pazmire.SCATTER);

    protected override void RegisterArt() => PazmireArt.Register();

    protected override SlotManager_Base AddManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        var manager = managers.AddComponent<SlotManager_Pazmire>();
        manager.WildPazmControl ??= managers.Root.Find("machine/" + Consts_Pazmire.WildManagerName)?.GetComponent<WildPazmManager>();
        return manager;
    }

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        SlotReelSetLayout.Build<ReelMachine_Pazmire, ReelController_Pazmire, Reel_Pazmire, ReelSpinBehaviors_Pazmire>(
            parts.Machine, name, data, Reels, isFreeSpin, System.Numerics.Vector2.Zero);

    /// <summary>The walking wilds stand over both boards, under the machine group, with the input block over all.</summary>
    protected override void DressReels(SlotSceneParts parts) => PazmireSymbolLayout.BuildWildLayer(parts.Machine, parts.File.spinFreeData ?? parts.Data);

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node) => PazmireSymbolLayout.BuildPool(node, parts.Data, PreCache);

    protected override void BuildHudFront(SlotSceneParts parts) => PazmirePopupLayout.TransitionLayer().Build(parts.Hud);

    protected override IReadOnlyList<UiNode> PayTablePages() => PazmirePopupLayout.PayTablePages();

    protected override void BuildPopups(SlotSceneParts parts) => PazmirePopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
}
