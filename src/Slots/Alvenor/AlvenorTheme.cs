using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// Alvenor, the machine "alvenor": 5 reels of 3 rows on 20 lines (its client data agrees with the stand-in
/// server's machine file), a base and a free-spin reel set, the jewel symbols, the engine's popups with the buy
/// panel under a popup root of their own, its own free-spin popup and transition, and its developer scenes.
/// </summary>
public sealed class AlvenorTheme : SlotTheme
{
    public override string Name => "Alvenor";

    public override IReadOnlyList<string> MachineIds { get; } = [Consts_Alvenor.MachineId];

    public override int Reels => 5;

    public override bool PopupsOnOwnRoot => true;

    /// <summary>The machine's lobby tile shows its own symbol in the floating emblem.</summary>

    public override string? EmblemSprite(string machineId) => ArtNames.Slot(Consts_Alvenor.MachineId, Consts_Alvenor.SYMBOL_TIGER);


    protected override void RegisterArt() => AlvenorArt.Register();

    protected override void RegisterExtras(ClientRegistry registry) => AlvenorTestScenes.Register(registry);

    protected override SlotManager_Base AddManager(Node managers) => managers.AddComponent<SlotManager_Alvenor>();

    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file) =>
        AddClientDataManager<SlotClientDataManager_Alvenor>(managers, file);

    protected override SlotResultManager AddResultManager(Node managers) => managers.AddComponent<SlotResultManager_Alvenor>();

    protected override SubGameStateManager_Base AddSubGame(Node managers) => managers.AddComponent<SubGameStateManager_Alvenor>();

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        parts.ReelSet<ReelMachine_Alvenor, ReelController_Alvenor, Reel_Alvenor>(name, data, Reels, isFreeSpin);

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node) => AlvenorSymbolLayout.BuildPool(node, parts.Data, PreCache);

    protected override void BuildHudFront(SlotSceneParts parts) => AlvenorPopupLayout.TransitionLayer().Build(parts.Hud);

    protected override IReadOnlyList<UiNode> PayTablePages() => AlvenorPopupLayout.PayTablePages();

    protected override void BuildPopups(SlotSceneParts parts) => AlvenorPopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
}
