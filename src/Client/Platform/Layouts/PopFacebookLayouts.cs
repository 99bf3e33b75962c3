/*
 * Builds two separate popups as finished node trees, each rooted in a sub-canvas that takes its
 * name from its component's TEMPLATE constant and carries that component. Both follow one pattern:
 * a dimmer first, then a centred "body" with panel, title, close button, "content" and an action
 * button. Titles and messages are left empty here.
 */
namespace Cardlume.Platform;

/// <summary>The two Facebook server popups: the invitation with its event block, and the reward's confirmation. Stored inactive.</summary>
public static class PopFacebookLayouts
{
    /// <summary>
    /// Tints the action button of BuildConnect, which is created without a sprite name, unlike the
    /// other buttons here.
    /// </summary>
    public static readonly Color FacebookBlue = new(0.23f, 0.35f, 0.6f);

    /// <summary>
    /// Two nodes are called "during", one inside the other; the inner one is stretched over the
    /// outer and has alpha 0, so it does not show. "num" follows "event_bg" as a sibling, which
    /// puts the number over the gold panel.
    /// </summary>
    public static Node BuildConnect() =>
        Ui.SubCanvas(PopFacebookConnect.TEMPLATE, 1).Stretch().With<PopFacebookConnect>().Children(
            PopupParts.Dimmer(),
            Ui.Node("body").Size(780f, 520f).Children(
                PopupParts.Panel().Stretch(),
                PopupParts.Title("title").Pos(0f, 210f).Size(680f, 52f),
                Ui.Button("close", "btn_red", "X", 28f).Anchor(1f, 1f).Pos(-18f, -18f).Size(56f, 56f),
                Ui.Node("content").Stretch().Children(
                    PlatformUi.Label("text", 0f, 130f, 680f, 80f, 24f),
                    Ui.Node("event").Pos(0f, 10f).Size(520f, 130f).Children(
                        Ui.Image("event_bg", "panel_gold", ImageType.Sliced).Stretch().NoRaycast().Children(
                            Ui.Text("during", "", 20f).Pos(0f, 40f).Size(480f, 30f).Color(0.23f, 0.15f, 0f).NoRaycast()
                                .Child(Ui.Text("during", "", 20f).Stretch().Color(0.23f, 0.15f, 0f, 0f).NoRaycast()),
                            Ui.Text("the event", "", 20f).Pos(0f, -40f).Size(480f, 30f).Color(0.23f, 0.15f, 0f).NoRaycast()),
                        Ui.Text("num", "", 34f).Size(480f, 44f).Color(0.23f, 0.15f, 0f).NoRaycast()),
                    PlatformUi.Label("text_sub", 0f, -110f, 680f, 36f, 20f).Color(PlatformUi.Muted)),
                Ui.Button("btn").Pos(0f, -190f).Size(340f, 72f).Color(FacebookBlue)
                    .Child(Ui.Text("text", "", 26f).Stretch().NoRaycast())))
        .Active(false)
        .Build();

    /// <summary>
    /// Here "btn" is a plain node around the pill "btn_m_green", whereas in BuildConnect "btn" is
    /// the button itself, so the two paths differ. In the 360 wide "coin" row the icon ends 68 from
    /// the left edge and the amount's box begins at 80, which leaves 12 between them.
    /// </summary>
    public static Node BuildComplete() =>
        Ui.SubCanvas(PopFacebookComplete.TEMPLATE, 1).Stretch().With<PopFacebookComplete>().Children(
            PopupParts.Dimmer(),
            Ui.Node("body").Size(700f, 460f).Children(
                PopupParts.Panel().Stretch(),
                PopupParts.Title("title").Pos(0f, 180f).Size(620f, 52f),
                Ui.Button("close", "btn_red", "X", 28f).Anchor(1f, 1f).Pos(-18f, -18f).Size(56f, 56f),
                Ui.Node("content").Stretch().Children(
                    PlatformUi.Label("text", 0f, 110f, 620f, 40f, 24f),
                    PlatformUi.Label("text (1)", 0f, 66f, 620f, 40f, 22f).Color(PlatformUi.Muted),
                    Ui.Node("coin").Pos(0f, -10f).Size(360f, 70f).Children(
                        Ui.Image("icon", "icon_coin").Anchor(0f, 0.5f).Pos(40f, 0f).Size(56f, 56f).NoRaycast(),
                        Ui.Text("text", "0", 36f).Pos(30f, 0f).Size(260f, 60f).Color(PlatformUi.Gold).NoRaycast())),
                Ui.Node("btn").Pos(0f, -160f).Size(300f, 72f).Children(
                    PlatformUi.Pill("btn_m_green", "green", 0f, 0f, 280f, 68f))))
        .Active(false)
        .Build();
}
