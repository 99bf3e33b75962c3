using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>
/// Dunvale, the machine "dunvale": 5 reels of 4 rows on all ways (its client data agrees with the stand-in
/// server's machine file), a base and a free-spin reel set, the valley symbols, its own bottom bar and bet
/// progress bar, the engine's popups with the buy panel, and its own free-spin popup and transition.
/// </summary>
public sealed class DunvaleTheme : SlotTheme
{
    public override string Name => "Dunvale";

    public override IReadOnlyList<string> MachineIds { get; } = [Consts_Dunvale.MachineId];

    public override int Reels => 5;

    /// <summary>The machine's lobby tile shows its own symbol in the floating emblem.</summary>

    public override string? EmblemSprite(string machineId) => ArtNames.Slot(Consts_Dunvale.MachineId, Consts_Dunvale.SYMBOL_DUNVALE);


    protected override void RegisterArt() => DunvaleArt.Register();

    protected override SlotManager_Base AddManager(Node managers) => managers.AddComponent<SlotManager_Dunvale>();

    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file) =>
        AddClientDataManager<SlotClientDataManager_Dunvale>(managers, file);

    protected override SlotResultManager AddResultManager(Node managers) => managers.AddComponent<SlotResultManager_Dunvale>();

    protected override SubGameStateManager_Base AddSubGame(Node managers) => managers.AddComponent<SubGameStateManager_Dunvale>();

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        parts.ReelSet<ReelMachine_Dunvale, ReelController_Dunvale, Reel_Dunvale>(name, data, Reels, isFreeSpin);

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node) => DunvaleSymbolLayout.BuildPool(node, parts.Data);

    protected override void BuildBottomBar(SlotSceneParts parts) => SlotHudLayout.BuildBottomBar<SlotBottomUI_Dunvale, BetProgress_Dunvale>(parts.Hud);

    protected override void BuildHudFront(SlotSceneParts parts) => DunvalePopupLayout.TransitionLayer().Build(parts.Hud);

    protected override IReadOnlyList<UiNode> PayTablePages() => DunvalePopupLayout.PayTablePages();

    protected override void BuildPopups(SlotSceneParts parts) => DunvalePopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
}
