/*
 * Builds the middle toast's inactive template: a stretched sub-canvas carrying PopToastMiddle,
 * with the band, the message and a "skeleton" node of three pictures as its children.
 */
namespace Cardlume.Widgets;

/// <summary>The middle toast: a wide dark band with gold lines across the middle of the screen and the message. Stored inactive.</summary>
public static class PopToastMiddleLayout
{
    /// <summary>
    /// The message box, 760 by 80, leaves 30 units at each side and 8 above and below inside the
    /// 820 by 96 band. Images and text all opt out of raycasts, so they take no pointer.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopToastMiddle.TEMPLATE, 40).Stretch().With<PopToastMiddle>().Children(
                Ui.Image("bg", LobbyArt.Toast, ImageType.Sliced).Size(820f, 96f).NoRaycast().Children(
                    Ui.Image("bg").Stretch(10f, 10f, 10f, 10f).Color(0.08f, 0.05f, 0.16f, 0.6f).NoRaycast(),
                    Ui.Image("line_top").Anchors(0f, 1f, 1f, 1f).Size(0f, 2f).Pos(0f, -6f).Color(LobbyArt.Gold).NoRaycast(),
                    Ui.Image("line_bottom").Anchors(0f, 0f, 1f, 0f).Size(0f, 2f).Pos(0f, 6f).Color(LobbyArt.Gold).NoRaycast()),
                Ui.Text("tfMessage", "", 28f).Size(760f, 80f).Color(LobbyUi.Cream).NoRaycast(),
                Ui.Node("skeleton").Pos(0f, 90f).Size(120f, 120f).Children(
                    Ui.Image("coin", Core.Art.ArtNames.Coin).Size(80f, 80f).NoRaycast(),
                    Ui.Image("voucher", Core.Art.ArtNames.Voucher).Size(80f, 80f).NoRaycast(),
                    Ui.Image("box", LobbyArt.Trophy).Size(80f, 80f).NoRaycast()))
            .Active(false)
            .Build();
}
