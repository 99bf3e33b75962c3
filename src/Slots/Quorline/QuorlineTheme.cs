using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// Quorline, the machine "quorline": 5 reels of 4 rows on 40 lines (its client data agrees with the stand-in's math
/// file), the starlit observatory symbols, a base and a free-spin board on the same place with the sticky wilds'
/// layer over them, the engine's popups with the buy panel, its free-spin popup and its aurora transition. Its
/// manager shows the board of the coming sub-game itself once the rules are read.
/// </summary>
public sealed class QuorlineTheme : SlotThemeOf<
    SlotSpinStateManager_Quorline, SlotClientDataManager_Quorline, SlotRuleManager_Quorline, SlotResultManager_Quorline, SubGameStateManager_Quorline, SlotBottomUI_Quorline, PopBuyFeature_Quorline>
{
    public override string Name => "Quorline";

    public override IReadOnlyList<string> MachineIds { get; } = [Consts_Quorline.MachineId];

    public override int Reels => 5;

    public override bool HideFreeSpinReelsAtStart => false;

    /// <summary>The machine's lobby tile shows its own symbol in the floating emblem.</summary>

    public override string? EmblemSprite(string machineId) => ArtNames.Slot(Consts_Quorline.MachineId, Consts_Quorline.SCATER);

    protected override void RegisterArt() => QuorlineArt.Register();

    protected override SlotManager_Base AddManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        var manager = managers.AddComponent<SlotManager_Quorline>();
        manager.WildFreeSpinControl ??= managers.Root.Find("machine/" + Consts_Quorline.WildManagerName)?.GetComponent<FreeSpinWildManager_Quorline>();
        return manager;
    }

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        SlotReelSetLayout.Build<ReelMachine_Quorline, ReelController_Quorline, Reel_Quorline, ReelSpinBehaviors_Quorline>(
            parts.Machine, name, data, Reels, isFreeSpin, System.Numerics.Vector2.Zero);

    /// <summary>The sticky wilds stand over both boards, under the machine group.</summary>
    protected override void DressReels(SlotSceneParts parts) => QuorlineSymbolLayout.BuildWildLayer(parts.Machine, parts.File.spinFreeData ?? parts.Data);

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node) => QuorlineSymbolLayout.BuildPool(node, parts.Data, PreCache);

    protected override void BuildHudFront(SlotSceneParts parts) => QuorlinePopupLayout.TransitionLayer().Build(parts.Hud);

    protected override IReadOnlyList<UiNode> PayTablePages() => QuorlinePopupLayout.PayTablePages();

    protected override void BuildPopups(SlotSceneParts parts) => QuorlinePopupLayout.FreeSpinPopup().Build(parts.PopupLayer);

    /// <summary>The developer cheat panel with its badge input.</summary>
    protected override void BuildCheatKey(Node root) => SlotCheatKey_Quorline.Build(root);
}
