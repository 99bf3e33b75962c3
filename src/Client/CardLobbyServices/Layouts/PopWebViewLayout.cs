/*
 * Builds the in-app browser popup as a page area below a title bar and returns it inactive, with
 * PopWebView on the root. The page text is created empty and the title gets no content here, so
 * both have to be filled before the popup says anything.
 */
using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The drawn page of the in-app browser: a full-screen page under a title bar with its close, the page's text and
/// its confirm. Stored inactive.
/// </summary>
public static class PopWebViewLayout
{
    /// <summary>
    /// Well above the 6 and 7 used by the neighbouring popup layouts.
    /// </summary>
    public const int LayerOrder = 41;

    /// <summary>
    /// The insets depend on each other. The title bar starts 20 below the top and is 70 high, so it
    /// ends at 90 and the page's top inset of 110 leaves a gap of 20. The confirm button ends 110
    /// above the page's bottom, just under the text's bottom inset of 120.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopWebView.TEMPLATE, LayerOrder).Stretch().Children(
                PopupParts.Dimmer(),
                Ui.Node("page").Stretch(40f, 40f, 40f, 110f).Children(
                    SocialUi.Panel("bg", "light").Stretch(),
                    Ui.Text("tf_page", "", 24f, TextAnchor.MiddleCenter).Stretch(40f, 120f, 40f, 40f).Color(0.1f, 0.08f, 0.2f).NoRaycast(),
                    Ui.Image("btn_confirm", Cardlume.Core.Art.ArtNames.Button("green"), ImageType.Sliced).With<Button>()
                        .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 40f).Size(260f, 70f)
                        .Child(SocialUi.Text("Label", 22f, Color.White).Stretch())),
                Ui.Node("title").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -20f).Size(1200f, 70f).Children(
                    PopupParts.Panel("bg").Stretch(),
                    SocialUi.Text("tf_title", 28f, SocialUi.Gold).Stretch(),
                    Ui.Image("btn_close", Cardlume.Core.Art.ArtNames.Button("red"), ImageType.Sliced).With<Button>()
                        .Anchor(1f, 0.5f).Pos(-50f, 0f).Size(70f, 56f)
                        .Child(SocialUi.Text("Label", 24f, Color.White).Stretch())))
            .With<PopWebView>()
            .Active(false)
            .Build();
}
