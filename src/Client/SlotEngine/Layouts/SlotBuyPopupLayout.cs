/*
 * Assembles two popup trees in code: the buy-feature panel with its confirmation, and a pay-table
 * book whose pages the caller supplies. Both are returned inactive, with their popup component
 * attached. BuyFeature declares that component with the root, while PayTable adds it in a closing
 * step, because its page list is filled from the finished "templates" node. Localized texts are
 * looked up while a tree is being built.
 */
using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// Builds the buy-feature panel (docked beside the reels: the info panel with its price areas and buy button,
/// the confirmation with the price and yes and no) and the pay-table book (pages, dots, paging buttons).
/// </summary>
public static class SlotBuyPopupLayout
{
    /// <summary>
    /// Static so that the static lambdas below can use it, since they cannot capture locals.
    /// </summary>
    private static readonly Color Cream = new(1f, 0.95f, 0.78f, 1f);

    /// <summary>"pop_buyFeature" with component <typeparamref name="TPopup"/>, its info panel at <paramref name="infoX"/> from the centre.</summary>
    public static UiNode BuyFeature<TPopup>(float infoX, float infoY)
        where TPopup : PopBuyFeature, new() =>
        Ui.Node(PopBuyFeature.PopupName).Stretch().With<TPopup>().Children(
            Ui.Node("info").Pos(infoX, infoY).Size(200f, 250f).Children(
                Ui.Image("bg", SlotHudArt.BuyPanel, ImageType.Sliced).Stretch(),
                Ui.Text("title", LocalizingManagerSlot.Get("slotmachine_buy_free_spins"), 26f).Anchors(0f, 0.6f, 1f, 0.95f).Size(0f, 0f).Configure<Text>(static t =>
                {
                    // The info panel is divided by height: title 0.6 to 0.95, price row 0.36 to
                    // 0.6, button 0.05 to 0.3. On the 250-high panel the title gets 0.35 × 250 =
                    // 87.5, and enlarging one band runs into its neighbour.
                    t.FontStyle = FontStyle.Bold;
                    t.Color = Cream;
                }),
                Ui.Node("On").Stretch().Active(false).Child(Ui.Text("text_bet", "", 24f).Stretch()),
                Ui.Node("Off").Stretch().Active(false).Child(
                    Ui.Text("text", LocalizingManagerSlot.Get("slotmachine_feature_in_play"), 24f).Anchors(0f, 0.3f, 1f, 0.6f).Size(0f, 0f).Configure<Text>(static t => t.Color = Cream)),
                Ui.Node("Glober").Anchors(0f, 0.36f, 1f, 0.6f).Size(0f, 0f).Children(
                    Ui.Image("img_Coin", ArtNames.Coin).Anchor(0f, 0.5f).Pos(34f, 0f).Size(40f, 40f),
                    Ui.Image("img_Voucher", ArtNames.Voucher).Anchor(0f, 0.5f).Pos(34f, 0f).Size(40f, 40f),
                    Ui.Text("text_bet", "", 30f).Stretch(56f, 0f, 8f, 0f).Configure<Text>(static t =>
                    {
                        // The left inset of 56 clears the icon: 40 wide and centred on x 34, it
                        // ends at 54. Coin and voucher share that spot, so one inset serves both.
                        t.FontStyle = FontStyle.Bold;
                        t.Color = Cream;
                    })),
                Ui.Button("btn_feature", ArtNames.Button("gold"), LocalizingManagerSlot.Get("slotmachine_buy"), 28f).Anchors(0.1f, 0.05f, 0.9f, 0.3f).Size(0f, 0f)),
            Ui.Node("purchase").Stretch().Active(false).Children(
                Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.6f),
                Ui.Image("bg", SlotHudArt.BuyPanel, ImageType.Sliced).Size(640f, 380f),
                Ui.Text("title", LocalizingManagerSlot.Get("slotmachine_buy_free_spins_question"), 40f).Pos(0f, 120f).Size(600f, 60f).Configure<Text>(static t =>
                {
                    // The confirmation is laid out from the centre: title at y 120, price at 20,
                    // buttons at -120, all within the 380-high background, which spans -190 to
                    // 190.
                    t.FontStyle = FontStyle.Bold;
                    t.Color = Cream;
                }),
                Ui.Node("WinMoney").Pos(0f, 20f).Size(500f, 80f).Active(false).Child(Ui.Text("textTotalWinMoney", "", 44f).Stretch()),
                Ui.Node("WinMoney_Glober").Pos(0f, 20f).Size(500f, 80f).Children(
                    Ui.Image("img_Coin", ArtNames.Coin).Anchor(0f, 0.5f).Pos(60f, 0f).Size(60f, 60f),
                    Ui.Image("img_Voucher", ArtNames.Voucher).Anchor(0f, 0.5f).Pos(60f, 0f).Size(60f, 60f),
                    Ui.Text("textTotalWinMoney", "", 52f).Stretch(100f, 0f, 20f, 0f).Configure<Text>(static t =>
                    {
                        // The same arrangement as the info panel's price, but larger: the 60-wide
                        // icon centred on x 60 ends at 90 and the text starts at 100.
                        t.FontStyle = FontStyle.Bold;
                        t.Color = Cream;
                    })),
                Ui.Button("btnNo", ArtNames.Button("dark"), SlotTextData.cancel, 28f).Pos(-140f, -120f).Size(240f, 76f),
                Ui.Button("btnYes", ArtNames.Button("gold"), SlotTextData.confirm, 28f).Pos(140f, -120f).Size(240f, 76f)))
        .Active(false);

    /// <summary>"pop_payTable" with component <typeparamref name="TPopup"/> and its pages built by <paramref name="pages"/> (hidden templates).</summary>
    public static UiNode PayTable<TPopup>(Func<IReadOnlyList<UiNode>> pages)
        where TPopup : PopPayTable, new()
    {
        // Checked first, so a missing page builder fails before any node is built.
        ArgumentNullException.ThrowIfNull(pages);
        return Ui.Node(PopPayTable.PopupName).Stretch().Children(
            Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.7f),
            Ui.Image("bg", ArtNames.Panel("dark"), ImageType.Sliced).Size(1000f, 600f),
            Ui.Node("objs").Size(940f, 440f).Pos(0f, 30f),
            Ui.Node("page").Pos(0f, -230f).Size(400f, 30f)
                .With<HorizontalLayoutGroup>(static g =>
                {
                    g.Spacing = 10f;
                    g.ChildAlignment = TextAnchor.MiddleCenter;
                    // With size control and expansion off, the dots keep their 24-unit width and
                    // are only placed, 10 apart. Twelve take 12 × 24 + 11 × 10 = 398 of the row's
                    // 400 units; a thirteenth would overflow it.
                    g.ChildControlWidth = false;
                    g.ChildControlHeight = false;
                    g.ChildForceExpandWidth = false;
                    g.ChildForceExpandHeight = false;
                })
                .Child(Ui.Node("item").Size(24f, 24f).Children(
                    Ui.Image("ring", SlotHudArt.Dot).Stretch().Color(1f, 1f, 1f, 0.35f),
                    Ui.Image("dot", SlotHudArt.Dot).Stretch())),
            Ui.Node("btns").Stretch().Children(
                // Near the panel's edges, outside the pages' columns (see SlotThemePopupLayout.PayRows).
                Ui.Button("btnBack", SlotHudArt.Round("minus")).Pos(-460f, 30f).Size(64f, 64f),
                Ui.Button("btnFront", SlotHudArt.Round("plus")).Pos(460f, 30f).Size(64f, 64f),
                Ui.Button("btnReturn", ArtNames.Button("gold"), SlotTextData.paytable_btn_return, 24f).Pos(0f, -270f).Size(300f, 64f)),
            Ui.Button("closeBtn", ArtNames.Button("red"), "X", 28f).Pos(470f, 270f).Size(60f, 60f),
            Ui.Node("templates").Active(false).Children([.. pages()]))
            .Do(static node =>
            {
                // Inactive until the popup layer registers it, so that the book is set up with its pages.
                node.SetActive(false);
                // The lookup relies on the "templates" child declared above, so the two names must
                // change together.
                var templates = node.Find("templates")!;
                var table = node.AddComponent<TPopup>();
                // Cleared first, so that the book lists only the pages supplied here.
                table.listPayLineInfo.Clear();
                for (int i = 0; i < templates.ChildCount; i++)
                {
                    // Child order becomes page order, which is the order the page builder
                    // returned. The nodes themselves are listed and stay under the inactive
                    // "templates" parent; with no pages the list stays empty.
                    table.listPayLineInfo.Add(templates.GetChild(i));
                }
            })
            .Active(false);
    }
}
