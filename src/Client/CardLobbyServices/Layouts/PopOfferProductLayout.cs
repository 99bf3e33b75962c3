/*
 * Builds the offer popup, hidden, with PopOfferProduct on the root. The title area layers text
 * over a raw image that also parents the star effects, and below it two Row calls arrange the
 * pictures and the price buttons horizontally. Star, Price and Row keep the repeated nodes
 * identical apart from their names and sizes.
 */
using Cardlume.Core.Art;
using Cardlume.Social;
using Cardlume.Widgets;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The offer popup: the title picture with its four effects, the title written in the band, two product pictures, two price buttons, the legal
/// notice and the close button. Stored inactive.
/// </summary>
public static class PopOfferProductLayout
{
    /// <summary>
    /// tf_title is a sibling of titleTexture, not its child, so hiding the texture leaves the text
    /// visible. Downwards, the pictures cover 140 to -60, the buttons -95 to -165 and the notice
    /// -190 to -270, inside a panel that ends at -310. The close button sits 40 in from the panel's
    /// right and top edges.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopOfferProduct.TEMPLATE, 7).Stretch().With<PopOfferProduct>().Children(
                PopupParts.Dimmer(),
                Ui.Node("panel").Size(900f, 620f).Child(PopupParts.Panel("bg").Stretch()),
                Ui.Node("titleTexture").Pos(0f, 250f).Size(600f, 90f).With<RawImage>().Children(
                    Star("Fx_OfferTitle_star_001"), Star("Fx_OfferTitle_star_002"), Star("Fx_OfferTitle_star_003"), Star("Fx_OfferTitle_star_004")),
                SocialUi.Text("tf_title", 32f, SocialUi.Gold).Pos(0f, 262f).Size(640f, 56f),
                SocialUi.Close("btn_close").Pos(410f, 270f),
                Row("grid_image", 40f, 200f,
                    Ui.Node("image_1").Size(360f, 200f).With<RawImage>().With<ImageLoader>(),
                    Ui.Node("image_2").Size(360f, 200f).With<RawImage>().With<ImageLoader>()),
                Row("grid_btns", -130f, 70f, Price("btnPurchase1"), Price("btnPurchase2")),
                SocialUi.Text("notice", 14f, SocialUi.Muted).Pos(0f, -230f).Size(820f, 80f)
                    .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap))
            .Active(false)
            .Build();

    /// <summary>
    /// Starts hidden and without a position, so placing and showing the star is left to later code.
    /// NoRaycast keeps it from catching clicks.
    /// </summary>
    private static UiNode Star(string name) =>
        Ui.Image(name, ArtNames.Panel("gold"), ImageType.Sliced).Size(40f, 40f).Color(1f, 0.9f, 0.4f, 0.7f).NoRaycast().Active(false);

    /// <summary>
    /// The text node is created without content, so the price has to be written to "tf" at run
    /// time.
    /// </summary>
    private static UiNode Price(string name) =>
        Ui.Image(name, ArtNames.Button("green"), ImageType.Sliced).With<Button>().Size(300f, 70f).Child(SocialUi.Text("tf", 24f, Color.White).Stretch());

    /// <summary>
    /// Children appear left to right in the order passed. Two 360-wide pictures plus the gap of 40
    /// take 760 of the 800 width; two 300-wide buttons take 640 and are centred.
    /// </summary>
    private static UiNode Row(string name, float y, float height, params UiNode[] children) =>
        Ui.Node(name).Pos(0f, y).Size(800f, height).Children(children)
            .With<HorizontalLayoutGroup>(static group =>
            {
                group.Spacing = 40f;
                group.ChildAlignment = TextAnchor.MiddleCenter;
                // Leaving these four flags off preserves the sizes the callers give; otherwise the
                // layout could resize or spread the children.
                group.ChildControlWidth = false;
                group.ChildControlHeight = false;
                group.ChildForceExpandWidth = false;
                group.ChildForceExpandHeight = false;
            });
}
