/*
 * Builds the hidden node tree that PopInfoLuckyBox drives. Child names are a contract with its
 * OnWake lookups: renaming "btn1" or "imageLoader" here leaves that control null there.
 */
using Cardlume.Core.Art;
using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>The lucky box's information popup: title, picture, the free button or the 1 and 10 buttons, close. Stored hidden.</summary>
public static class PopInfoLuckyBoxLayout
{
    /// <summary>
    /// The free button sits at x 0, between the paid pair at -130 and 130, because Init shows
    /// either it or the pair.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopInfoLuckyBox.TEMPLATE, 1).Stretch().With<PopInfoLuckyBox>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(640f, 480f),
                PopupParts.Title().Pos(0f, 190f).Size(600f, 50f),
                Ui.Node("imageLoader").Pos(0f, 40f).Size(300f, 220f).With<RawImage>(static image => image.RaycastTarget = false).With<ImageLoader>(),
                LobbyUi.Button("btnFree", "btn_gold", "pick_free_one").Pos(0f, -160f).Size(240f, 60f).Active(false),
                SceneShopLayout.PriceButton("btn1", ArtNames.Ruby).Pos(-130f, -160f),
                SceneShopLayout.PriceButton("btn10", ArtNames.Ruby).Pos(130f, -160f),
                PopupParts.CloseButton().Anchor(0.5f, 0.5f).Pos(290f, 210f))
            .Active(false)
            .Build();
}
