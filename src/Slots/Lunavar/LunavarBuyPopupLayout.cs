/*
 * Declares the buy popup as a single UiNode tree: a small panel with one card per kind, made by
 * Kind, and a full-screen confirmation that starts hidden. PopBuyFeature_Lunavar on the root finds
 * the cards' parts and the confirmation's sections by name, so the node names here must stay in
 * step with its lookups; a part it cannot find is skipped without an error. The price texts start
 * empty and are filled by that component.
 */
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's buy popup: beside the reels the two kinds ("velmora": free spins, "superVelmora": super free spins up
/// to 888x), each with its price ("On"), its bought look ("Off") and its button; over the screen the confirmation
/// with each kind's section, the price and the yes and no buttons.
/// </summary>
public static class LunavarBuyPopupLayout
{
    /// <summary>
    /// The two coordinates move only the card panel. The cards take 0 to 0.48 and 0.52 to 1 of its
    /// height of 420, leaving a gap of about 17. Both questions share one place, and
    /// TogglePurchaseGos keeps just the chosen kind's visible.
    /// </summary>
    public static UiNode BuyFeature(float infoX, float infoY) =>
        Ui.Node(PopBuyFeature.PopupName).Stretch().With<PopBuyFeature_Lunavar>().Children(
            Ui.Node("info").Pos(infoX, infoY).Size(210f, 420f).Children(
                Kind("velmora", LocalizingManagerSlot.Get("slotmachine_free_spins"), 0.52f, 1f, "gold"),
                Kind("superVelmora", LocalizingManagerSlot.Get("slotmachine_super_free_spins_888"), 0f, 0.48f, "red")),
            Ui.Node("purchase").Stretch().Active(false).Children(
                Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.6f),
                Ui.Image("bg", LunavarArt.Panel, ImageType.Sliced).Size(640f, 380f),
                Ui.Text("velmora", LocalizingManagerSlot.Get("slotmachine_buy_free_spins_question"), 40f).Pos(0f, 120f).Size(600f, 60f).Configure<Text>(Gold),
                Ui.Text("superVelmora", LocalizingManagerSlot.Get("slotmachine_buy_super_free_spins_question"), 40f).Pos(0f, 120f).Size(600f, 60f).Active(false).Configure<Text>(Gold),
                Ui.Node("WinMoney").Pos(0f, 20f).Size(500f, 80f).Children(
                    Ui.Image("img_Coin", ArtNames.Coin).Anchor(0f, 0.5f).Pos(60f, 0f).Size(60f, 60f),
                    Ui.Text("textTotalWinMoney", "", 52f).Stretch(100f, 0f, 20f, 0f).Configure<Text>(Gold)),
                Ui.Button("btnNo", ArtNames.Button("dark"), SlotTextData.cancel, 28f).Pos(-140f, -120f).Size(240f, 76f),
                Ui.Button("btnYes", ArtNames.Button("gold"), SlotTextData.confirm, 28f).Pos(140f, -120f).Size(240f, 76f)));

    /// <summary>
    /// Anchors are fractions of the parent and the zero size makes each part fill them. "On" and
    /// "Off" share the band from 0.36 to 0.62, so only one should be active at a time. The popup
    /// collects the card's images and texts, hidden ones included, and recolours them as the kind
    /// becomes buyable or not.
    /// </summary>
    private static UiNode Kind(string name, string title, float bottom, float top, string button) =>
        Ui.Node(name).Anchors(0f, bottom, 1f, top).Size(0f, 0f).Children(
            Ui.Image("bg", LunavarArt.Panel, ImageType.Sliced).Stretch(),
            Ui.Text("title", title, 22f).Anchors(0f, 0.62f, 1f, 0.95f).Size(0f, 0f).Configure<Text>(Gold),
            Ui.Node("On").Anchors(0f, 0.36f, 1f, 0.62f).Size(0f, 0f).Child(Ui.Text("text_bet", "", 26f).Stretch().Configure<Text>(Gold)),
            Ui.Node("Off").Anchors(0f, 0.36f, 1f, 0.62f).Size(0f, 0f).Active(false).Child(Ui.Text("text", LocalizingManagerSlot.Get("slotmachine_in_play"), 22f).Stretch()),
            Ui.Button("btn_feature", ArtNames.Button(button), LocalizingManagerSlot.Get("slotmachine_buy"), 26f).Anchors(0.12f, 0.06f, 0.88f, 0.34f).Size(0f, 0f));

    private static void Gold(Text text)
    {
        text.FontStyle = FontStyle.Bold;
        text.Color = LunavarArt.Gold;
    }
}
