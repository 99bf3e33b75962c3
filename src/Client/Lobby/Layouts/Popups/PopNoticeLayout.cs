/*
 * Builds the notice popup once as an inactive node tree for PopNotice to fill and show. Build lays
 * out the panel and leaves the scrolling message to ScrollView and the two alternative button rows
 * to Row. Both rows, the image and the loading mark are inactive in their own right, so activating
 * the popup alone does not reveal them.
 */
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The notice popup: a dimming backdrop and the panel "body" (its size is the default background) with the
/// title, the message area (its background and a vertical scroll view holding "tf_msg"), the two button rows
/// (middle, and right of the hide-for-today toggle), the toggle and the close button; over the panel the
/// picture of an image notice ("imageloader") and its loading mark. Stored inactive.
/// </summary>
public static class PopNoticeLayout
{
    public const float PanelWidth = 900f;
    public const float PanelHeight = 500f;
    /// <summary>
    /// A text key that the label resolves, not the text shown.
    /// </summary>
    public const string HideTodayKey = "r_pop_notice_hide_today";

    /// <summary>
    /// Slightly see-through, so the panel's own colour tints the message area.
    /// </summary>
    private static readonly Color MessageBack = new(0.06f, 0.07f, 0.12f, 0.85f);

    /// <summary>
    /// The middle row spans -280 to 280 and would run into the toggle's area, which ends at -170;
    /// the right row, shifted by 150, starts at -130 and clears it. The image and loading mark
    /// follow the panel so that they are drawn over it.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopNotice.TEMPLATE, 1).Stretch().With<PopNotice>().Children(
            PopupParts.Dimmer(),
            PopupParts.Panel("body").Size(PanelWidth, PanelHeight).Children(
                PopupParts.Title().Anchor(0.5f, 1f).Pos(0f, -44f).Size(780f, 56f),
                Ui.Image("spr_bgMsg", "panel_dark", ImageType.Sliced).Pos(0f, 7f).Size(820f, 290f).Color(MessageBack).NoRaycast(),
                ScrollView().Pos(0f, 7f).Size(800f, 270f),
                Row("grid_middle_btns").Anchor(0.5f, 0f).Pos(0f, 64f),
                Row("grid_right_btns").Anchor(0.5f, 0f).Pos(150f, 64f),
                Ui.Node("disablePop").Anchor(0.5f, 0f).Pos(-300f, 64f).Size(260f, 60f).Children(
                    Ui.Image("Toggle", WidgetArt.Toggle).Pos(-100f, 0f).Size(48f, 48f)
                        .Children(
                            Ui.Image("check", WidgetArt.Check).Size(36f, 36f).NoRaycast(),
                            LobbyUi.Label("label", HideTodayKey, 22f, LobbyUi.Cream).Pivot(0f, 0.5f).Pos(36f, 0f).Size(220f, 40f))
                        .With<Toggle>(static toggle => toggle.Graphic = toggle.Node.Find("check")!.GetComponent<Image>())),
                PopupParts.CloseButton()),
            Ui.Node("imageloader").Pos(0f, 0f).Size(720f, 300f).NoRaycast().With<RawImage>().With<ImageLoader>().Active(false),
            Ui.Image("spr_loading", WidgetArt.Loading).Size(72f, 72f).NoRaycast().With<LoadingSpinner>().Active(false))
        .Active(false)
        .Build();

    /// <summary>
    /// The text's preferred height sets the content's height, and the viewport clips it to 270. A
    /// message 400 high can thus scroll by 130, while a short one stays at the top because the
    /// content hangs from its upper edge.
    /// </summary>
    private static UiNode ScrollView() =>
        Ui.Node("scrollView").Children(
                Ui.Node("Viewport").Stretch().With<RectMask>().Children(
                    Ui.Node("Content").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 270f)
                        .With<VerticalLayoutGroup>(static g =>
                        {
                            // Gives the text the content's width, on which its line wrapping and
                            // so its height depend.
                            g.ChildControlWidth = true;
                            // Lets the group size the text by its preferred height instead of the
                            // fixed 270 it is created with.
                            g.ChildControlHeight = true;
                            g.ChildForceExpandWidth = true;
                            g.ChildForceExpandHeight = false;
                        })
                        .With<ContentSizeFitter>(static f => f.VerticalFit = FitMode.PreferredSize)
                        .Children(PopupParts.Message("tf_msg", 26f).Size(800f, 270f))))
            .With<ScrollRect>(static s =>
            {
                s.Horizontal = false;
                s.MovementType = ScrollMovementType.Clamped;
                s.Viewport = s.Node.Find("Viewport");
                // Both paths follow the nesting above; the content is a child of the viewport so
                // that the mask clips it.
                s.Content = s.Node.Find("Viewport/Content");
            });

    /// <summary>
    /// Both rows hold buttons with the same names, "btn_1" and "btn_2", so a lookup must start from
    /// the row.
    /// </summary>
    private static UiNode Row(string name) =>
        Ui.Node(name).Size(560f, 80f)
            .With<HorizontalLayoutGroup>(static g =>
            {
                g.Spacing = 32f;
                g.ChildAlignment = TextAnchor.MiddleCenter;
                // The group only positions the buttons, which keep their own size. With expansion
                // off as well they stay together in the middle, and a single active button is
                // centred.
                g.ChildControlWidth = false;
                g.ChildControlHeight = false;
                g.ChildForceExpandWidth = false;
                g.ChildForceExpandHeight = false;
            })
            .Children(
                PopupParts.LabelledButton("btn_1", "btn_dark", "tf"),
                PopupParts.LabelledButton("btn_2", "btn_blue", "tf"))
            .Active(false);
}
