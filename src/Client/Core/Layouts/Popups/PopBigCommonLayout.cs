/*
 * Builds the node tree of the long-message popup, which CorePopupLayouts registers as a template.
 * The message's preferred height sets the height of Content, which scrolls behind the mask of
 * Viewport. Both button sets are built here and share one row, so only one set can be shown at a
 * time.
 */
namespace Cardlume.Core;

/// <summary>
/// The long-message popup: a dimming backdrop, a tall panel with the title, a scrolling message, one centred
/// button and, in its place, a pair of buttons. Stored inactive.
/// </summary>
public static class PopBigCommonLayout
{
    /// <summary>
    /// With centred pivots the panel spans y -300 to 300: title 220 to 280, message -160 to 200,
    /// buttons -274 to -198.
    /// </summary>
    public const float PanelWidth = 860f;
    public const float PanelHeight = 600f;

    public static Node Build() =>
        Ui.SubCanvas(PopBigCommon.TEMPLATE, 1).Stretch().With<PopBigCommon>().Children(
            PopupParts.Dimmer(),
            PopupParts.Panel().Size(PanelWidth, PanelHeight),
            Ui.Node("title").Pos(0f, 250f).Size(760f, 60f).Children(
                Ui.Text("tf_title", "", 34f).Stretch()
                    .Configure<Text>(static t => t.FontStyle = FontStyle.Bold)),
            Ui.Node("scrollview").Pos(0f, 20f).Size(760f, 360f).Children(
                Ui.Node("Viewport").Stretch().With<RectMask>().Children(
                    Ui.Node("Content").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 360f)
                        .With<VerticalLayoutGroup>(static g =>
                        {
                            // The group sizes tf_msg itself, so the message wraps at Content's
                            // width and reports its full height to the fitter; the 360 set on both
                            // is only a starting height.
                            g.ChildControlWidth = true;
                            g.ChildControlHeight = true;
                            g.ChildForceExpandWidth = true;
                            g.ChildForceExpandHeight = false;
                        })
                        .With<ContentSizeFitter>(static f => f.VerticalFit = FitMode.PreferredSize)
                        .Children(
                            Ui.Text("tf_msg", "", 26f).Size(760f, 360f)
                                .Configure<Text>(static t => t.Color = new Color(0.9f, 0.92f, 0.96f)))))
                .With<ScrollRect>(static s =>
                {
                    // The paths start at the scrollview node, so renaming Viewport or Content
                    // above must be matched here, or the lookup misses them.
                    s.Horizontal = false;
                    s.MovementType = ScrollMovementType.Clamped;
                    s.Viewport = s.Node.Find("Viewport");
                    s.Content = s.Node.Find("Viewport/Content");
                }),
            LabelledButton("btn_submit", "btn_blue", 0f),
            LabelledButton("btn2_submit", "btn_dark", -150f),
            LabelledButton("btn2_buy", "btn_blue", 150f))
        .Active(false)
        .Build();

    // A button whose label is its child "tf", as the popup looks it up.
    private static UiNode LabelledButton(string name, string sprite, float x) =>
        Ui.Button(name, sprite).Pos(x, -236f).Size(260f, 76f).Child(Ui.Text("tf", "", 28f).Stretch());
}
