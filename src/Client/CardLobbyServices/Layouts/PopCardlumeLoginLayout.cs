/*
 * Builds the node tree of the account popup: a root carrying PopCardlumeLogin, a dimmer, and four
 * panels that start hidden. Login, Join, MyIds and Change each pass their body to Frame, which
 * puts the background, title and close button in front of it in the child list, and then attach
 * their own panel component to the frame's root. The small helpers (Caption, Field, Guide,
 * Delayed, Plain) take offsets from a corner or edge, so a row lines up because its parts are
 * given matching y values. Nothing here fills in the titles, captions or guides; they are created
 * as named text nodes without content.
 */
using Cardlume.Core.Art;
using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The product account popup: one panel of four shown at a time (sign-in "Pop_Login", join "Pop_Join", the IDs
/// "Pop_MyIds", the password change "Pop_PasswordChange"), each with its title, labels, guides, input fields (the
/// placeholder is the field's child "Label"; passwords masked) and buttons, at the child paths the panels look up.
/// Stored inactive.
/// </summary>
public static class PopCardlumeLoginLayout
{
    /// <summary>
    /// The root and the four panels are inactive separately, so activating the root alone shows
    /// just the dimmer. One panel has to be activated as well.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopCardlumeLogin.TEMPLATE, 5).Stretch().With<PopCardlumeLogin>().Children(
                PopupParts.Dimmer(),
                Login().Active(false),
                Join().Active(false),
                MyIds().Active(false),
                Change().Active(false))
            .Active(false)
            .Build();

    /// <summary>
    /// Only the height varies between panels; the width of 860 is what the x offsets in the helpers
    /// are worked out against. The title strip is 70 high, matching the 70 that each panel's "CC"
    /// body gives up in its Stretch, so a change to one needs the other. The title's width of 0
    /// means no extra width, because its anchors already span the frame.
    /// </summary>
    private static UiNode Frame(string name, float height, params UiNode[] children) =>
        Ui.Node(name).Size(860f, height).Children([
            PopupParts.Panel("bg").Stretch(),
            Ui.Node("title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 70f).Child(SocialUi.Text("tf_title", 30f, SocialUi.Gold).Stretch()),
            SocialUi.Close("btn_close").Anchor(1f, 1f).Pos(-36f, -36f),
            .. children]);

    /// <summary>
    /// Starts at x 40 and is 200 wide, so it ends at 240, exactly where Field and Guide begin. It
    /// shares Field's height of 50, so passing both the same y centres the caption on its input.
    /// </summary>
    private static UiNode Caption(string name, float y) =>
        SocialUi.Text(name, 20f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(40f, y).Size(200f, 50f);

    /// <summary>
    /// Covers x 240 to 660. In the join panel this leaves 34 units before the duplicate button,
    /// which starts at 860 - 36 - 130 = 694.
    /// </summary>
    private static UiNode Field(string name, float y, bool password) =>
        Ui.Node(name).Anchor(0f, 1f).Pivot(0f, 1f).Pos(240f, y).Size(420f, 50f).Children(
                SocialUi.Panel("bg", "light").Stretch(),
                Ui.Text("Text", "", 20f, TextAnchor.MiddleLeft).Stretch(14f, 0f, 14f, 0f).Color(0.1f, 0.08f, 0.2f).NoRaycast(),
                Ui.Text("Label", "", 18f, TextAnchor.MiddleLeft).Stretch(14f, 0f, 14f, 0f).Color(0.45f, 0.42f, 0.55f).NoRaycast())
            .Do(node =>
            {
                // Runs after Children in the chain because the lookups below need the "Text" and
                // "Label" nodes to exist.
                var input = node.AddComponent<InputField>();
                // The null-conditional lookups here and on the next line mean that renaming a
                // child raises no error at this point; the input is just left without its text or
                // placeholder.
                input.TextComponent = node.Find("Text")?.GetComponent<Text>();
                input.Placeholder = node.Find("Label")?.GetComponent<Graphic>();
                // The limit covers IDs and passwords alike, since each input goes through this
                // helper.
                input.CharacterLimit = 32;
                // Fields that are not passwords keep the component's default content type.
                if (password)
                {
                    input.ContentType = InputContentType.Password;
                }
            });

    /// <summary>
    /// A 24-high hint meant for the gap under a field. With a field at y -20 and 50 high, its
    /// bottom is at -70; the guide at -72 ends at -96, clear of the next field at -110.
    /// </summary>
    private static UiNode Guide(string name, float y) =>
        Ui.Node(name).Anchor(0f, 1f).Pivot(0f, 1f).Pos(240f, y).Size(580f, 24f).Child(
            SocialUi.Text("Label", 14f, SocialUi.Muted, TextAnchor.MiddleLeft).Stretch());

    /// <summary>
    /// Carries BtnDelay where Plain carries Button, so code looking for the click component must
    /// know which helper built the node. The x offset is measured from the bottom centre of the
    /// parent, and label is the name of the text node, not the words shown.
    /// </summary>
    private static UiNode Delayed(string name, string family, string label, float x, float y, float width = 200f) =>
        Ui.Image(name, ArtNames.Button(family), ImageType.Sliced).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(x, y).Size(width, 60f)
            .With<BtnDelay>()
            .Child(SocialUi.Text(label, 20f, Color.White).Stretch(6f, 4f, 6f, 6f));

    /// <summary>
    /// Same placement rules as Delayed, but with an ordinary Button; used here for the close and
    /// cancel actions.
    /// </summary>
    private static UiNode Plain(string name, string family, string label, float x, float y, float width = 200f) =>
        Ui.Image(name, ArtNames.Button(family), ImageType.Sliced).With<Button>().Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(x, y).Size(width, 60f)
            .Child(SocialUi.Text(label, 20f, Color.White).Stretch(6f, 4f, 6f, 6f));

    /// <summary>
    /// Rows are 70 apart, leaving 20 between the 50-high inputs, as this panel has no guides. The
    /// 220-wide buttons at -250, 0 and 250 leave gaps of 30 and stay within the frame's half width
    /// of 430.
    /// </summary>
    private static UiNode Login() =>
        Frame("Pop_Login", 430f,
                Ui.Node("CC").Stretch(0f, 0f, 0f, 70f).Children(
                    Ui.Node("tf_group").Stretch().Children(Caption("tf_id", -30f), Caption("tf_password", -100f)),
                    Ui.Node("input_group").Stretch().Children(Field("input_id", -30f, false), Field("input_password", -100f, true)),
                    Ui.Node("btn_group").Stretch().Children(
                        Delayed("btn_find", "dark", "tf_find", -250f, 40f, 220f),
                        Delayed("btn_join", "blue", "tf_join", 0f, 40f, 220f),
                        Delayed("btn_login", "green", "tf_login", 250f, 40f, 220f))))
            .With<PopCLLogin>();

    /// <summary>
    /// Rows are 90 apart rather than 70 to make room for a guide under each input. btn_duplicate
    /// reuses Delayed for its look and component, then overrides the bottom-centre placement with
    /// later Anchor, Pivot, Pos and Size calls, putting it beside the ID input. btn_duplicatedis
    /// occupies the same rectangle in a muted style and has no click component, so the two must be
    /// moved or resized together.
    /// </summary>
    private static UiNode Join() =>
        Frame("Pop_Join", 560f,
                Ui.Node("CC").Stretch(0f, 0f, 0f, 70f).Children(
                    Ui.Node("tf_group").Stretch().Children(Caption("tf_id", -20f), Caption("tf_password", -110f), Caption("tf_passwordconfirm", -200f)),
                    Ui.Node("input_group").Stretch().Children(
                        Field("input_id", -20f, false), Field("input_password", -110f, true), Field("input_passwordconfirm", -200f, true)),
                    Ui.Node("notice_group").Stretch().Children(Guide("noti_id", -72f), Guide("noti_password", -162f), Guide("noti_passwordconfirm", -252f)),
                    Ui.Node("btn_group").Stretch().Children(
                        Delayed("btn_duplicate", "blue", "tf_duplicate", 0f, 0f, 130f).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-36f, -20f).Size(130f, 50f),
                        Ui.Image("btn_duplicatedis", ArtNames.Button("dark"), ImageType.Sliced).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-36f, -20f).Size(130f, 50f)
                            .Child(SocialUi.Text("tf_duplicate", 18f, SocialUi.Muted).Stretch()),
                        Delayed("btn_confirm", "green", "btn_confirm", 0f, 30f, 240f))))
            .With<PopCLJoin>();

    /// <summary>
    /// Each row's parts go into separate lists because captions, IDs and buttons live under
    /// different group nodes; the shared suffix r is what ties them together.
    /// </summary>
    private static UiNode MyIds()
    {
        var captions = new List<UiNode>();
        var ids = new List<UiNode>();
        var buttons = new List<UiNode>();
        for (int r = 0; r < PopCardlumeLogin.MaxRows; r++)
        {
            // Rows step down by 62, leaving 12 between 50-high boxes: -60, -122, -184. The fifth
            // row (r = 4) would start at -308 and end at -358, 12 above btn_close1 in the 450-high
            // body, so more than five rows would need a taller frame.
            float y = -60f - r * 62f;
            // Across the row, the caption ends at 220 where the ID box starts, the box ends at
            // 580, and the buttons run from 604 to 824.
            captions.Add(SocialUi.Text("tf_cardlume" + r, 18f, SocialUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(40f, y).Size(180f, 50f));
            ids.Add(Ui.Node("myid" + r).Anchor(0f, 1f).Pivot(0f, 1f).Pos(220f, y).Size(360f, 50f).Children(
                SocialUi.Panel("bg", "dark").Stretch(),
                SocialUi.Text("Label", 20f, SocialUi.Cream, TextAnchor.MiddleLeft).Stretch(14f, 0f, 14f, 0f)));
            buttons.Add(Ui.Image("btn_change" + r, ArtNames.Button("blue"), ImageType.Sliced).With<Button>().Anchor(1f, 1f).Pivot(1f, 1f).Pos(-36f, y).Size(220f, 50f)
                .Child(SocialUi.Text("tf_change", 17f, Color.White).Stretch()));
            // The muted twin shares the rectangle of btn_change but has no Button. Both go into
            // one list, so row r holds children 2r and 2r + 1 of btn_group.
            buttons.Add(Ui.Image("btn_changedis" + r, ArtNames.Button("dark"), ImageType.Sliced).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-36f, y).Size(220f, 50f)
                .Child(SocialUi.Text("tf_change", 17f, SocialUi.Muted).Stretch()));
        }
        // btn_close1 is passed to Frame beside "CC", not inside it, so its 20 is measured from the
        // bottom of the whole frame.
        return Frame("Pop_MyIds", 520f,
                Ui.Node("CC").Stretch(0f, 0f, 0f, 70f).Children(
                    Ui.Node("notice_group").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 40f).Child(SocialUi.Text("Label", 17f, SocialUi.Muted).Stretch()),
                    Ui.Node("tf_group").Stretch().Children([.. captions]),
                    Ui.Node("id_group").Stretch().Children([.. ids]),
                    Ui.Node("btn_group").Stretch().Children([.. buttons])),
                Plain("btn_close1", "dark", "tf_close", 0f, 20f, 220f))
            .With<PopCLMyIds>();
    }

    /// <summary>
    /// Both inputs are masked, and the 90 step again leaves space for the guides. The first row
    /// starts at -60, 16 below the 44-high register_id strip. The two 240-wide buttons at -140 and
    /// 140 leave a gap of 40; cancel is a Plain button while confirm uses BtnDelay.
    /// </summary>
    private static UiNode Change() =>
        Frame("Pop_PasswordChange", 500f,
                Ui.Node("CC").Stretch(0f, 0f, 0f, 70f).Children(
                    Ui.Node("register_id").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 44f).Child(SocialUi.Text("Label", 24f, SocialUi.Gold).Stretch()),
                    Ui.Node("tf_group").Stretch().Children(Caption("tf_password", -60f), Caption("tf_passwordconfirm", -150f)),
                    Ui.Node("input_group").Stretch().Children(Field("input_password", -60f, true), Field("input_passwordconfirm", -150f, true)),
                    Ui.Node("notice_group").Stretch().Children(Guide("noti_password", -112f), Guide("noti_passwordconfirm", -202f)),
                    Ui.Node("btn_group").Stretch().Children(
                        Plain("btn_cancel", "dark", "tf_cancel", -140f, 30f, 240f),
                        Delayed("btn_confirm", "green", "tf_confirm", 140f, 30f, 240f))))
            .With<PopCLChange>();
}
