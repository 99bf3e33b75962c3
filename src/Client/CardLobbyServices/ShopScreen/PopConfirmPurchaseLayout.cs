/*
 * Builds the node tree that PopupManager opens under PopConfirmPurchase.TEMPLATE.
 * PopConfirmPurchase.OnWake finds the buttons and labels by node name, so renaming a node here
 * leaves its field null and that part of the popup without text or reaction.
 */
using Cardlume.Core.Art;
using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>The purchase confirmation: title, message, the purchase button with the price, the text button, cancel and close. Stored hidden.</summary>
public static class PopConfirmPurchaseLayout
{
    /// <summary>
    /// The two confirm buttons share the spot (120, -110) because Init shows exactly one of them.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopConfirmPurchase.TEMPLATE, 2).Stretch().With<PopConfirmPurchase>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(640f, 380f),
                PopupParts.Title().Pos(0f, 140f).Size(600f, 50f),
                PopupParts.Message().Pos(0f, 40f).Size(580f, 130f),
                SceneShopLayout.PriceButton("btn_purchase", ArtNames.Ruby).Pos(120f, -110f),
                LobbyUi.Button("btn_text", "btn_blue", "").Pos(120f, -110f).Size(220f, 56f)
                    .Do(static button => button.Find("text")!.Name = "Label").Active(false),
                LobbyUi.Button("btn_cancel", "btn_dark", "cancel").Pos(-120f, -110f).Size(220f, 56f),
                PopupParts.CloseButton().Anchor(0.5f, 0.5f).Pos(290f, 160f))
            .Active(false)
            .Build();
}
