using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Brisquet;

/// <summary>
/// Brisquet, the machine "brisquet": 3 reels of 3 rows with blank stops on 9 lines (its client data agrees with
/// the stand-in server's machine file, with two buffer rows above and below), one reel set dressed with its own
/// backgrounds and effects, the classic symbols and multiplier wilds, the engine's popups with the buy panel for
/// the bought spin (no free spins, so no free-spin big win), and the intro popup that draws the nine lines.
/// </summary>
public sealed class BrisquetTheme() : PartsTheme<SlotManager_Wild, SlotClientDataManager_Wild, SlotRuleManager, SlotResultManager_Wild, SubGameStateManager_Wild>(
    new("Brisquet", Consts_Brisquet.MachineId, Consts_Brisquet.REEL_COUNT, Consts_Brisquet.SYMBOL_WILD_5X, BrisquetArt.Register,
        SymbolPool: BrisquetSymbolLayout.BuildPool, PayTable: BrisquetPopupLayout.PayTablePages))
{
    public override bool FreeSpinReels => false;

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        parts.ReelSet<ReelMachine_Wild, ReelController_Wild, Reel_Wild>(name, data, Reels, isFreeSpin);

    protected override void DressReels(SlotSceneParts parts) => BrisquetReelLayout.Dress(parts.BaseReels.Node, parts.Data, Reels);

    protected override void BuildFreeSpinBigWin(Node layer)
    {
    }

    /// <summary>The engine's buy panel, named for what it buys here: one spin (the machine has no free spins).</summary>
    protected override UiNode BuyFeaturePanel(float x, float y) =>
        SlotBuyPopupLayout.BuyFeature<PopBuyFeature>(x, y).Do(static popup =>
        {
            if (popup.Find("info/title")?.GetComponent<Text>() is { } panel)
            {
                panel.Content = BuyPanelTitle;
            }
            if (popup.Find("purchase/title")?.GetComponent<Text>() is { } question)
            {
                question.Content = BuyQuestion;
            }
        });

    /// <summary>The panel's title and its question, from the language file.</summary>
    public static string BuyPanelTitle => LocalizingManagerSlot.Get("slotmachine_buy_one_spin");

    public static string BuyQuestion => LocalizingManagerSlot.Get("slotmachine_buy_one_spin_question");

    protected override void BuildPopups(SlotSceneParts parts) =>
        BrisquetPopupLayout.IntroPopup(parts.Data, parts.Machine.Rect.AnchoredPosition, parts.Machine.LocalScale.X).Build(parts.PopupLayer);
}
