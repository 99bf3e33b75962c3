/*
 * Builds the membership popup as one fluent chain that ends hidden, with PopInfoMembership on the
 * root. The picture area is three nodes stacked on the same centre: the image with its loader, a
 * not-found panel and a loading mark. The last two start inactive, so showing a state is a matter
 * of toggling nodes, not rebuilding them.
 */
using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The membership information popup: the title with its close button, the membership's picture (with its loading
/// and not-found looks) and the ruby purchase and money payment buttons, each with its 30-day note. Stored inactive.
/// </summary>
public static class PopInfoMembershipLayout
{
    /// <summary>
    /// image, image_notFound and loading share y 40 and must move together. The picture spans -140
    /// to 220, leaving 20 below the title strip, whose lower edge is at 240. Each 30-day note is
    /// anchored to its button's bottom edge with a top pivot and -4, so it hangs 4 units below the
    /// button and follows it. The count's left inset of 60 clears the ruby icon, which covers 20 to
    /// 60. The buttons get a size here but no position or layout group.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopInfoMembership.TEMPLATE, 7).Stretch().With<PopInfoMembership>().Children(
                PopupParts.Dimmer(),
                Ui.Node("panel").Size(820f, 640f).Child(PopupParts.Panel("bg").Stretch()),
                Ui.Node("title").Pos(0f, 275f).Size(820f, 70f).Children(
                    SocialUi.Text("tf_title", 30f, SocialUi.Gold).Stretch(),
                    SocialUi.Close("btn_close").Anchor(1f, 0.5f).Pos(-40f, 0f)),
                Ui.Node("image").Pos(0f, 40f).Size(640f, 360f).With<RawImage>().With<ImageLoader>(),
                Ui.Image("image_notFound", ArtNames.Panel("dark"), ImageType.Sliced).Pos(0f, 40f).Size(640f, 360f).NoRaycast()
                    .Child(SocialUi.Text("text", 22f, SocialUi.Muted, content: "?").Stretch()).Active(false),
                Ui.Node("loading").Pos(0f, 40f).Size(80f, 80f).Child(SocialUi.Text("text", 22f, SocialUi.Muted, content: "...").Stretch()).Active(false),
                Ui.Node("btns").Pos(0f, -220f).Size(640f, 120f).Children(
                    Ui.Image("btnPurchase", ArtNames.Button("blue"), ImageType.Sliced).With<Button>().Size(260f, 70f).Children(
                        Ui.Image("icon", ArtNames.Ruby).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(20f, 0f).Size(40f, 40f).NoRaycast(),
                        SocialUi.Text("count", 24f, Color.White).Stretch(60f, 4f, 10f, 6f),
                        SocialUi.Text("tf_RubyLabel", 18f, SocialUi.Cream).Anchor(0.5f, 0f).Pivot(0.5f, 1f).Pos(0f, -4f).Size(260f, 30f)),
                    Ui.Image("btnPayment", ArtNames.Button("green"), ImageType.Sliced).With<Button>().Size(260f, 70f).Children(
                        SocialUi.Text("tf", 24f, Color.White).Stretch(10f, 4f, 10f, 6f),
                        SocialUi.Text("tf_MoneyLabel", 18f, SocialUi.Cream).Anchor(0.5f, 0f).Pivot(0.5f, 1f).Pos(0f, -4f).Size(260f, 30f))))
            .Active(false)
            .Build();
}
