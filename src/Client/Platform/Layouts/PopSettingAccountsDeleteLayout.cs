/*
 * Builds the deletion popup as one tree: the root carries PopSettingAccountsDelete, and three
 * sibling pages, each with a component of its own, share the dimmer beneath them. Deletion, Ask
 * and Check return unfinished descriptions that Build puts together and finishes. The root alone
 * is made inactive; which page shows is not decided here.
 */
namespace Cardlume.Platform;

/// <summary>
/// The account deletion popup: its three pages over one dimmer, the warning ("01"), the typed confirmation
/// ("02") and the pending deletion ("03"), each a panel of its own. Stored inactive.
/// </summary>
public static class PopSettingAccountsDeleteLayout
{
    /// <summary>
    /// Marks the line to notice on each page: "in/warning/text" on "01", "text2" on "02" and
    /// "text_locked" on "03".
    /// </summary>
    public static readonly Color Warning = new(1f, 0.55f, 0.45f);

    /// <summary>
    /// The dimmer comes first so that the pages lie over it.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopSettingAccountsDelete.TEMPLATE, 1).Stretch().With<PopSettingAccountsDelete>().Children(
            PopupParts.Dimmer(),
            Deletion(),
            Ask(),
            Check())
        .Active(false)
        .Build();

    /// <summary>
    /// The extra node "warning" keeps the two labels named "text" apart. Both pills are passed at
    /// 0, 0 because ButtonRow spaces them; Ask places its own.
    /// </summary>
    private static UiNode Deletion() =>
        Ui.Image("01", "panel_dark", ImageType.Sliced).Size(820f, 520f).With<PopSettingAccountsDeletion>().Children(
            PopupParts.Title("title").Pos(0f, 210f).Size(700f, 52f),
            PopupParts.CloseButton(),
            Ui.Node("in").Pos(0f, 30f).Size(740f, 280f).Children(
                Ui.Node("warning").Pos(0f, 90f).Size(720f, 80f).Children(
                    PlatformUi.Label("text", 0f, 0f, 700f, 80f, 24f).Color(Warning)),
                PlatformUi.Label("text", 0f, -40f, 700f, 160f, 22f)),
            PopupParts.ButtonRow(
                    PlatformUi.Pill("btn_cancel", "dark", 0f, 0f, 260f, 72f),
                    PlatformUi.Pill("btn_delete", "red", 0f, 0f, 260f, 72f))
                .Pos(0f, -190f));

    /// <summary>
    /// Unlike the other two pages, the page node is a bare stretched node and the panel is its
    /// child "bg", with the texts and the input in the sibling "bg_in". "btn_delete" and
    /// "btn_delete_disable" have the same place and size, so one has to be hidden while the other
    /// shows. The field takes at most 32 characters.
    /// </summary>
    private static UiNode Ask() =>
        Ui.Node("02").Stretch().With<PopSettingAccountsDeletionAsk>().Children(
            Ui.Image("bg", "panel_dark", ImageType.Sliced).Size(820f, 560f).Children(
                Ui.Text("Title", "", 34f).Pos(0f, 230f).Size(700f, 52f).NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                Ui.Button("close", "btn_red", "X", 28f).Anchor(1f, 1f).Pos(-18f, -18f).Size(56f, 56f),
                Ui.Node("button").Pos(0f, -210f).Size(700f, 80f).Children(
                    PlatformUi.Pill("btn_cancel", "dark", -150f, 0f, 260f, 72f),
                    PlatformUi.Pill("btn_delete", "red", 150f, 0f, 260f, 72f),
                    PlatformUi.Pill("btn_delete_disable", "dark", 150f, 0f, 260f, 72f).Color(0.55f, 0.55f, 0.6f, 1f))),
            Ui.Node("bg_in").Pos(0f, 40f).Size(740f, 300f).Children(
                PlatformUi.Label("text2", 0f, 110f, 700f, 70f, 24f).Color(Warning),
                PlatformUi.Label("text", 0f, 30f, 700f, 80f, 22f),
                PlatformUi.Field("field", 0f, -70f, 420f, 64f, 32)));

    /// <summary>
    /// The node "time" wraps its label so that "time/text" and the page's own "text" stay distinct.
    /// </summary>
    private static UiNode Check() =>
        Ui.Image("03", "panel_dark", ImageType.Sliced).Size(820f, 520f).With<PopSettingAccountsDeletionCheck>().Children(
            PopupParts.Title("title").Pos(0f, 210f).Size(700f, 52f),
            PopupParts.CloseButton(),
            PlatformUi.Label("text_locked", 0f, 130f, 700f, 60f, 24f).Color(Warning),
            PlatformUi.Label("text", 0f, 60f, 700f, 70f, 22f),
            Ui.Node("time").Pos(0f, -30f).Size(700f, 90f).Children(
                PlatformUi.Label("text", 0f, 0f, 700f, 90f, 24f).Color(PlatformUi.Gold)),
            PopupParts.ButtonRow(
                    PlatformUi.Pill("btn_cancel", "dark", 0f, 0f, 260f, 72f),
                    PlatformUi.Pill("btn_continue", "blue", 0f, 0f, 260f, 72f))
                .Pos(0f, -190f));
}
