using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// Nerevin, the machine "nerevin": 5 reels of 3 rows on 10 lines (its client data agrees with the stand-in server's
/// machine file); the book (9) is scatter and wild; a base and a free-spin reel set, the free-spin one expanding
/// the round's special symbol; the engine's popups with the buy panel, the theme's free-spin popup and its transition.
/// </summary>
public sealed class NerevinTheme : SlotTheme
{
    private static readonly int[] s_symbolIds = [0, 1, 2, 3, 4, 5, 6, 7, 8, ConfigData_Nerevin.SCATERANDWILD];

    public override string Name => "Nerevin";

    public override IReadOnlyList<string> MachineIds { get; } = [Consts_Nerevin.MachineId];

    public override int Reels => 5;

    public override IReadOnlyList<int> SymbolIds => s_symbolIds;

    /// <summary>The machine's lobby tile shows its own symbol in the floating emblem.</summary>

    public override string? EmblemSprite(string machineId) => ArtNames.Slot(Consts_Nerevin.MachineId, ConfigData_Nerevin.SCATERANDWILD);


    protected override void RegisterArt() => NerevinArt.Register();

    protected override SlotManager_Base AddManager(Node managers) => managers.AddComponent<SlotManager_Nerevin>();

    protected override SlotSpinStateManager AddSpinStateManager(Node managers) => managers.AddComponent<SlotSpinStateManager_Nerevin>();

    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file)
    {
        var holder = AddClientDataManager<SlotClientDataManager_Nerevin>(managers, file);
        Consts_Nerevin.Init(file.spinBaseData);
        return holder;
    }

    protected override SlotRuleManager AddRuleManager(Node managers) => managers.AddComponent<SlotRuleManager_Nerevin>();

    protected override SlotResultManager AddResultManager(Node managers) => managers.AddComponent<SlotResultManager_Nerevin>();

    protected override SubGameStateManager_Base AddSubGame(Node managers) => managers.AddComponent<SubGameStateManager_Nerevin>();

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin)
    {
        var machine = parts.ReelSet<ReelMachine_Nerevin, ReelController_Nerevin, Reel_Nerevin>(name, data, Reels, isFreeSpin);
        if (isFreeSpin)
        {
            NerevinPopupLayout.ResultLine().Build(machine.Node);
        }
        return machine;
    }

    protected override SlotPayLineManager BuildPayLines(Node machine) => SlotMachineSceneLayout.BuildPayLines<SlotPayLineManager_Nerevin>(machine);

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, SymbolIds, (holder, id) =>
        {
            var template = SlotSymbolLayout.BuildTemplate<Symbol_Nerevin>(holder, parts.MachineId, id, parts.Data, true);
            if (template.GetComponentInChildren<SkeletonGraphic>(true)?.SkeletonData is { } skeleton)
            {
                NerevinSymbolSkeletons.Dress(skeleton, id);
            }
            return template;
        }, _ => PreCache);

    protected override void BuildBottomBar(SlotSceneParts parts) => SlotHudLayout.BuildBottomBar<SlotBottomUI_Nerevin>(parts.Hud);

    protected override UiNode BuyFeaturePanel(float x, float y) => SlotBuyPopupLayout.BuyFeature<PopBuyFeature_Nerevin>(x, y);

    protected override void BuildHudFront(SlotSceneParts parts) => NerevinPopupLayout.TransitionLayer().Build(parts.Hud);

    protected override IReadOnlyList<UiNode> PayTablePages() => NerevinPopupLayout.PayTablePages();

    /// <summary>The symbol-choice book over the machine, under the free-spin popup, then the popup.</summary>
    protected override void BuildPopups(SlotSceneParts parts)
    {
        var book = NerevinBookLayout.Book().Build(parts.PopupLayer);
        NerevinBookLayout.Wire(book);
        if (parts.Managers.GetComponent<SubGameStateManager_Nerevin>() is { } states)
        {
            states.TransitionFreeGO = book;
        }
        NerevinPopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
    }
}
