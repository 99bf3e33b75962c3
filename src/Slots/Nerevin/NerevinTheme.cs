using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// Nerevin, the machine "nerevin": 5 reels of 3 rows on 10 lines (its client data agrees with the stand-in server's
/// machine file); the book (9) is scatter and wild; a base and a free-spin reel set, the free-spin one expanding
/// the round's special symbol; the engine's popups with the buy panel, the theme's free-spin popup and its transition.
/// </summary>
public sealed class NerevinTheme() : PartsTheme<
    SlotManager_Nerevin, SlotClientDataManager_Nerevin, SlotRuleManager_Nerevin, SlotResultManager_Nerevin, SubGameStateManager_Nerevin>(
    new("Nerevin", Consts_Nerevin.MachineId, 5, ConfigData_Nerevin.SCATERANDWILD, NerevinArt.Register,
        Popup: NerevinPopupLayout.Popup))
{
    private static readonly int[] s_symbolIds = [0, 1, 2, 3, 4, 5, 6, 7, 8, ConfigData_Nerevin.SCATERANDWILD];

    public override IReadOnlyList<int> SymbolIds => s_symbolIds;

    protected override SlotSpinStateManager AddSpinStateManager(Node managers) => managers.AddComponent<SlotSpinStateManager_Nerevin>();

    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file)
    {
        var holder = AddClientDataManager<SlotClientDataManager_Nerevin>(managers, file);
        Consts_Nerevin.Init(file.spinBaseData);
        return holder;
    }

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

    private float _buyX;

    /// <summary>The machine stands clear of the casino's bars column at the right: it is fitted between the buy panel and the bars.</summary>
    protected override void DressReels(SlotSceneParts parts)
    {
        CabinetBesideBars.Fit(parts);
        _buyX = CabinetBesideBars.BuyX(parts);
    }

    /// <summary>The buy panel docks beside the fitted cabinet's left.</summary>
    protected override UiNode BuyFeaturePanel(float x, float y) => SlotBuyPopupLayout.BuyFeature<PopBuyFeature_Nerevin>(_buyX, y);

    /// <summary>The symbol-choice book over the machine, under the free-spin popup, then the popup.</summary>
    protected override void BuildPopups(SlotSceneParts parts)
    {
        var book = NerevinBookLayout.Book().Build(parts.PopupLayer);
        NerevinBookLayout.Wire(book);
        if (parts.Managers.GetComponent<SubGameStateManager_Nerevin>() is { } states)
        {
            states.TransitionFreeGO = book;
        }
        NerevinPopupLayout.Popup.FreeSpinPopup().Build(parts.PopupLayer);
    }
}
