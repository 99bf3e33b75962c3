/*
 * Builds the verification popup: a dimmer and panel, two text fields, two choice buttons side by
 * side and a cancel button below them, stored inactive with PopVerification on the root.
 */
using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>The verification choice: title, message, the phone and card buttons and cancel. Stored inactive.</summary>
public static class PopVerificationLayout
{
    /// <summary>
    /// Public, so other code can refer to the popup's sort order instead of repeating the number.
    /// </summary>
    public const int LayerOrder = 7;

    public static Node Build() =>
        Ui.SubCanvas(PopVerification.TEMPLATE, LayerOrder).Stretch().Children(
                PopupParts.Dimmer(),
                Ui.Node("panel").Size(720f, 420f).Child(PopupParts.Panel("bg").Stretch()),
                SocialUi.Text("tf_title", 30f, SocialUi.Gold).Pos(0f, 165f).Size(720f, 70f),
                SocialUi.Text("tf_msg", 22f, Color.White).Pos(0f, 50f).Size(620f, 130f),
                Button("btn_phone", "green", -150f),
                Button("btn_card", "green", 150f),
                Ui.Image("btn_cancel", Cardlume.Core.Art.ArtNames.Button("dark"), ImageType.Sliced).Pos(0f, -155f).Size(200f, 56f)
                    .Child(SocialUi.Text("Label", 20f, Color.White).Stretch()))
            .With<PopVerification>()
            .Active(false)
            .Build();

    /// <summary>
    /// Only the horizontal place varies. At -150 and 150 with a width of 260, the two buttons span
    /// -280 to -20 and 20 to 280, leaving a gap of 40.
    /// </summary>
    private static UiNode Button(string name, string art, float x) =>
        Ui.Image(name, Cardlume.Core.Art.ArtNames.Button(art), ImageType.Sliced).Pos(x, -70f).Size(260f, 70f)
            .Child(SocialUi.Text("Label", 22f, Color.White).Stretch());
}
