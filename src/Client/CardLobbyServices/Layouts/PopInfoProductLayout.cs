/*
 * Builds the product popup in a single chain, hidden at the end, with PopInfoProduct on the root.
 * The picture, its not-found panel and its loading mark sit on one centre, and the latter two
 * start inactive. The button strip holds three buttons of equal size, of which btnClear also
 * starts inactive, so the initial state offers purchase and payment.
 */
using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The product information popup: the title with its close button, the product's picture (with its loading and
/// not-found looks) and the purchase, payment and clear buttons. Stored inactive.
/// </summary>
public static class PopInfoProductLayout
{
    /// <summary>
    /// The three picture nodes share y 20 and need to be moved as one. The picture covers -160 to
    /// 200, which leaves 20 under the title strip and 30 above the button strip, whose top is at
    /// -190. The three buttons are sized but not positioned here, and btns has no layout group.
    /// btnClear is the one button whose label is built from "ok" through SocialUi.Label; the other
    /// texts on the buttons are created without content.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopInfoProduct.TEMPLATE, 7).Stretch().With<PopInfoProduct>().Children(
                PopupParts.Dimmer(),
                Ui.Node("panel").Size(820f, 600f).Child(PopupParts.Panel("bg").Stretch()),
                Ui.Node("title").Pos(0f, 255f).Size(820f, 70f).Children(
                    SocialUi.Text("tf_title", 30f, SocialUi.Gold).Stretch(),
                    SocialUi.Close("btn_close").Anchor(1f, 0.5f).Pos(-40f, 0f)),
                Ui.Node("image").Pos(0f, 20f).Size(640f, 360f).With<RawImage>().With<ImageLoader>(),
                Ui.Image("image_notFound", ArtNames.Panel("dark"), ImageType.Sliced).Pos(0f, 20f).Size(640f, 360f).NoRaycast()
                    .Child(SocialUi.Text("text", 22f, SocialUi.Muted, content: "?").Stretch()).Active(false),
                Ui.Node("loading").Pos(0f, 20f).Size(80f, 80f).Child(SocialUi.Text("text", 22f, SocialUi.Muted, content: "...").Stretch()).Active(false),
                Ui.Node("btns").Pos(0f, -230f).Size(640f, 80f).Children(
                    Ui.Image("btnPurchase", ArtNames.Button("blue"), ImageType.Sliced).With<Button>().Size(260f, 70f).Children(
                        Ui.Image("icon", ArtNames.Ruby).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(20f, 0f).Size(40f, 40f).NoRaycast(),
                        SocialUi.Text("count", 24f, Color.White).Stretch(60f, 4f, 10f, 6f)),
                    Ui.Image("btnPayment", ArtNames.Button("green"), ImageType.Sliced).With<Button>().Size(260f, 70f)
                        .Child(SocialUi.Text("tf", 24f, Color.White).Stretch(10f, 4f, 10f, 6f)),
                    Ui.Image("btnClear", ArtNames.Button("dark"), ImageType.Sliced).With<Button>().Size(260f, 70f)
                        .Child(SocialUi.Label("tf", "ok", 24f, Color.White).Stretch()).Active(false)))
            .Active(false)
            .Build();
}
