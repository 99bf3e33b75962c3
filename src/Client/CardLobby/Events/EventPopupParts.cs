/*
 * Builds the node trees that event popup layouts assemble, with nothing bound to an event yet.
 * Node names are the contract: EventBannerPopup.OnWake finds "img_banner", "loading", "btn_tip"
 * and "title/btn_close" by path, so renaming or re-parenting one leaves its field null and its
 * behaviour missing.
 */
using Cardlume.CardLobbyServices;
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.CardLobby.Events;

/// <summary>The parts the event popups' layouts share: the banner with its waiting indicator, the tip button and a claim button.</summary>
public static class EventPopupParts
{
    /// <summary>
    /// The 720 by 200 size matches the drawing made by EventArt.Banner, so a drawn banner keeps its
    /// proportions.
    /// </summary>
    public static UiNode Banner() =>
        Ui.Node("img_banner").Pos(0f, 120f).Size(720f, 200f).NoRaycast().With<RawImage>().With<ImageLoader>();

    /// <summary>
    /// Shares the banner's position, so the dots stand over the picture's place.
    /// </summary>
    public static UiNode Loading() => Ui.Text("loading", "...", 40f).Pos(0f, 120f).Size(200f, 60f).NoRaycast();

    public static UiNode Tip() =>
        Ui.Button("btn_tip", "btn_blue").Pos(330f, -20f).Size(60f, 60f).Child(Ui.Text("tf", "?", 30f).Stretch());

    public static UiNode Title(string text) =>
        Ui.Node("title").Pos(0f, 0f).Size(800f, 600f).Children(
            Ui.Text("tf_title", text, 30f).Pos(0f, 262f).Size(600f, 50f).NoRaycast(),
            PopupParts.CloseButton());

    /// <summary>A claim button: its look "img", a caption "tf_goal" and the three light effects.</summary>
    public static UiNode Claim(string name, string caption) =>
        Ui.Node(name).Size(160f, 110f).With<Image>(static i => i.Color = new Color(0f, 0f, 0f, 0f)).With<Button>().With<BtnEventReward>().Children(
            Ui.Image("img", "event_btn_get_disable", ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Text("tf_goal", caption, 24f).Stretch().NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
            Ui.Node("effect").Stretch().Children(
                Glow("Fx_EventBtnLight_001", 0xFFF1B0),
                Glow("Fx_EventBtnLight_002", 0xFFD54A),
                Glow("Fx_EventBtnLight_003", 0x9BFFB0)));

    /// <summary>
    /// Negative insets take the outline 6 units past each edge, so around a 160 by 110 claim button
    /// it measures 172 by 122. It starts inactive.
    /// </summary>
    private static UiNode Glow(string name, uint rgb) =>
        Ui.Image(name, CardLobbyArt.Outline, ImageType.Sliced).Stretch(-6f, -6f, -6f, -6f).NoRaycast()
            .Color(ArtColors.Hex(rgb)).Active(false);
}
