using Cardlume.Core.Art;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// Halcyra, the machine "halcyra": six reels of five rows paying anywhere on tumbling reels (its client data agrees
/// with the stand-in server's machine file), a base and a free-spin reel set each with its round-win box, the halcyon
/// sea's symbols with the sun scatter and the multiplier orbs, its own bottom bar, free-spin popup, transition, flying
/// multiplier and win marks, the engine's popups with the buy panel, and its developer scene.
/// </summary>
public sealed class HalcyraTheme : SlotTheme
{
    public override string Name => "Halcyra";

    public override IReadOnlyList<string> MachineIds { get; } = [Consts_Halcyra.MachineId];

    public override int Reels => CascadeGrid.Columns;

    public override IReadOnlyList<int> SymbolIds => HalcyraSymbolLayout.SymbolIds;

    /// <summary>The machine's lobby tile shows its own symbol in the floating emblem.</summary>

    public override string? EmblemSprite(string machineId) => ArtNames.Slot(Consts_Halcyra.MachineId, CascadeGrid.Scatter);


    protected override void RegisterArt() => HalcyraArt.Register();

    protected override void RegisterExtras(ClientRegistry registry) => HalcyraTestScenes.Register(registry);

    protected override SlotManager_Base AddManager(Node managers) => managers.AddComponent<SlotManager_Halcyra>();

    /// <summary>The holder with the client data read as Halcyra's (its drops refused at a velocity of 0).</summary>
    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file)
    {
        ArgumentNullException.ThrowIfNull(managers);
        var holder = managers.AddComponent<SlotClientDataManager_Halcyra>();
        holder.SetClientData(TumblingClientData.Load<SlotClientData_Halcyra>(CurrentMachineId()));
        return holder;
    }

    protected override SlotRuleManager AddRuleManager(Node managers) => managers.AddComponent<SlotRuleManager_Halcyra>();

    protected override SlotResultManager AddResultManager(Node managers) => managers.AddComponent<SlotResultManager_Halcyra>();

    protected override SubGameStateManager_Base AddSubGame(Node managers) => managers.AddComponent<SubGameStateManager_Halcyra>();

    protected override Vector2 WindowSize(SlotClientData data) => HalcyraReelSetLayout.WindowSize(data);

    /// <summary>The round-win box stands right of the cabinet.</summary>
    protected override Vector2 MachineRoom(SlotClientData data, Vector2 window) => window + new Vector2(2f * (HalcyraReelSetLayout.BoxWidth + 20f), 0f);

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        HalcyraReelSetLayout.Build(parts.Machine, name, data, isFreeSpin);

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node) => HalcyraSymbolLayout.BuildPool(node, parts.Data);

    protected override void BuildBottomBar(SlotSceneParts parts) => SlotHudLayout.BuildBottomBar<SlotBottomUI_Halcyra>(parts.Hud);

    protected override void BuildHudFront(SlotSceneParts parts) => HalcyraPopupLayout.TransitionLayer().Build(parts.Hud);

    protected override IReadOnlyList<UiNode> PayTablePages() => HalcyraPopupLayout.PayTablePages();

    protected override void BuildPopups(SlotSceneParts parts)
    {
        HalcyraPopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
        HalcyraPopupLayout.Flights().Build(parts.Root);
    }
}
