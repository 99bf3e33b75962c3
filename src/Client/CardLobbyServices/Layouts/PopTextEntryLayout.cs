/*
 * Builds two popups that share one frame: dimmer, panel, title with close button, input field and
 * submit button. BuildNickname and BuildCoupon pass Frame their template name, sort order and
 * naming choices, then add their own component and store the result inactive. Frame calls Field,
 * which creates the text nodes first and then ties them to an InputField.
 */
using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The two one-field popups: the nickname change (title, field "input", limit and change notes, submit) and the
/// coupon (title, field "input" with its hint "tf", submit with its label "tf_ok"). Stored inactive.
/// </summary>
public static class PopTextEntryLayout
{
    /// <summary>
    /// The notice spans -75 to -5, which fits between the field (10 to 70) and the submit button
    /// (-162 to -98).
    /// </summary>
    public static Node BuildNickname() =>
        Frame(PopChangeNick.TEMPLATE, 6, false, "tf",
                Ui.Node("notice").Pos(0f, -40f).Size(640f, 70f).Children(
                    SocialUi.Text("txt_limit", 16f, SocialUi.Muted).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(640f, 32f),
                    SocialUi.Text("txt_change", 16f, SocialUi.Muted).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(640f, 32f)))
            .With<PopChangeNick>()
            .Active(false)
            .Build();

    /// <summary>
    /// Here the name "tf" belongs to the field's hint, so the submit label is "tf_ok"; the nickname
    /// popup uses "tf" for the submit label instead.
    /// </summary>
    public static Node BuildCoupon() =>
        Frame(PopCoupon.TEMPLATE, 6, true, "tf_ok")
            .With<PopCoupon>()
            .Active(false)
            .Build();

    /// <summary>
    /// Extra nodes are appended after the shared ones, and passing none is fine.
    /// </summary>
    private static UiNode Frame(string name, int order, bool hint, string submitLabel, params UiNode[] more) =>
        Ui.SubCanvas(name, order).Stretch().Children([
            PopupParts.Dimmer(),
            Ui.Node("panel").Size(720f, 400f).Child(PopupParts.Panel("bg").Stretch()),
            Ui.Node("title").Pos(0f, 160f).Size(720f, 70f).Children(
                SocialUi.Text("tf_title", 30f, SocialUi.Gold).Stretch(),
                SocialUi.Close("btn_close").Anchor(1f, 0.5f).Pos(-40f, 0f)),
            Field(hint).Pos(0f, 40f),
            Ui.Image("btn_submit", Cardlume.Core.Art.ArtNames.Button("green"), ImageType.Sliced).With<Button>().Pos(0f, -130f).Size(240f, 64f)
                .Child(SocialUi.Text(submitLabel, 22f, Color.White).Stretch()),
            .. more]);

    /// <summary>
    /// The flag changes only the hint node's name, not its look.
    /// </summary>
    private static UiNode Field(bool hint) =>
        Ui.Node("input").Size(560f, 60f).Children(
                SocialUi.Panel("bg", "light").Stretch(),
                Ui.Text("Text", "", 22f, TextAnchor.MiddleLeft).Stretch(14f, 0f, 14f, 0f).Color(0.1f, 0.08f, 0.2f).NoRaycast(),
                Ui.Text(hint ? "tf" : "Placeholder", "", 20f, TextAnchor.MiddleLeft).Stretch(14f, 0f, 14f, 0f).Color(0.45f, 0.42f, 0.55f).NoRaycast())
            .Do(static node =>
            {
                // Added once the text nodes are declared, because the input takes its references
                // from them.
                var input = node.AddComponent<InputField>();
                input.TextComponent = node.Find("Text")?.GetComponent<Text>();
                // Tries both names, so the same code serves either popup.
                input.Placeholder = (node.Find("tf") ?? node.Find("Placeholder"))?.GetComponent<Graphic>();
                // Applies to nicknames and coupon codes alike.
                input.CharacterLimit = 32;
            });
}
