/*
 * Builds the settings popup from four private section builders, each returning an unfinished
 * description that Build positions inside "content". The root carries PopSetting and each section
 * its own component. Captions come partly from LocalizingManager while the tree is built; the
 * others start empty.
 */
namespace Cardlume.Platform;

/// <summary>
/// The settings popup: the title and close button over four sections, the account section on the left, the
/// feature switches on the right, and under them the document links with the delete-account button and the
/// redeem section. Stored inactive.
/// </summary>
public static class PopSettingLayout
{
    /// <summary>
    /// The sections are placed by hand: the upper two cover 30 to 550 on either side of the centre,
    /// and the lower row runs from -560 to 260 and from 290 to 550, within the half width of 570.
    /// Widening one means moving its neighbour.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopSetting.TEMPLATE, 1).Stretch().With<PopSetting>().Children(
            PopupParts.Dimmer(),
            Ui.Node("body").Size(1140f, 660f).Children(
                PopupParts.Panel().Stretch(),
                PopupParts.Title("title").Pos(0f, 286f).Size(700f, 56f),
                PopupParts.CloseButton(),
                Ui.Node("content").Stretch().Children(
                    Account().Pos(-290f, 40f),
                    Features().Pos(290f, 40f),
                    Etc().Pos(-150f, -250f),
                    Redeem().Pos(420f, -250f))))
        .Active(false)
        .Build();

    /// <summary>
    /// Provider rows are 52 high and 60 apart, so another row needs 60 more. Game Center's looks
    /// are named "link" and "unlink" instead of "sign_in" and "sign_out".
    /// </summary>
    private static UiNode Account() =>
        Ui.Image("account", "panel_dark", ImageType.Sliced).Size(520f, 420f).Color(0.8f, 0.84f, 1f, 0.35f).With<UISettingAccount>().Children(
            Ui.Node("01").Pos(0f, 170f).Size(500f, 80f).Children(
                PlatformUi.Label("account", 0f, 18f, 480f, 36f, 28f).Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                PlatformUi.Label("sub", 0f, -20f, 480f, 36f, 20f).Color(PlatformUi.Muted)),
            Ui.Node("02").Pos(0f, 10f).Size(500f, 240f).Children(
                Provider("facebook", "sign_in", "sign_out", 0f, 80f, withMark: true),
                Provider("google", "sign_in", "sign_out", 0f, 20f),
                Provider("apple", "sign_in", "sign_out", 0f, -40f),
                Provider("gamecenter", "link", "unlink", 0f, -100f)),
            Ui.Node("03").Pos(0f, -170f).Size(500f, 60f).Children(
                Ui.Node("id").Stretch().Children(
                    Ui.Text("caption", "ID", 22f).Pos(-200f, 0f).Size(80f, 44f).Color(PlatformUi.Muted).NoRaycast(),
                    PlatformUi.Label("num", 10f, 0f, 300f, 44f, 26f),
                    Ui.Button("icon", "btn_dark", LocalizingManager.GetStr("r_pop_setting_copy"), 20f).Pos(200f, 0f).Size(96f, 44f))));

    /// <summary>
    /// signIn and signOut are node names, not captions. Both looks fill the same button and start
    /// active, so one has to be hidden to show the account's state.
    /// </summary>
    private static UiNode Provider(string name, string signIn, string signOut, float x, float y, bool withMark = false)
    {
        var inLook = Ui.Node(signIn).Stretch().Children(
            Ui.Image("bg", "btn_blue").Stretch().NoRaycast(),
            Ui.Text("text", "", 22f).Stretch(12f, 0f, 12f, 0f).NoRaycast());
        if (withMark)
        {
            // Child adds to inLook in place, so the result can be dropped. The mark comes after
            // the text and covers 10 to 42 from the right edge.
            inLook.Child(Ui.Image("img", "icon_coin").Anchor(1f, 0.5f).Pos(-26f, 0f).Size(32f, 32f).NoRaycast());
        }
        // The button's own image is fully transparent, and the images and texts inside take no
        // raycasts, so a click on either look reaches this one button.
        return Ui.Button(name).Pos(x, y).Size(440f, 52f).Color(0f, 0f, 0f, 0f).Children(
            inLook,
            Ui.Node(signOut).Stretch().Children(
                Ui.Image("bg", "btn_dark").Stretch().NoRaycast(),
                Ui.Text("text", "", 22f).Stretch(12f, 0f, 12f, 0f).NoRaycast()));
    }

    /// <summary>
    /// The captions are read when this runs, so the language must be loaded before the popup is
    /// built. The switches are 64 high and 70 apart.
    /// </summary>
    private static UiNode Features() =>
        Ui.Image("features", "panel_dark", ImageType.Sliced).Size(520f, 420f).Color(0.8f, 0.84f, 1f, 0.35f).With<UISettingFeatures>().Children(
            Ui.Node("01").Pos(0f, 170f).Size(500f, 60f).Children(
                PlatformUi.Label("features", 0f, 0f, 480f, 40f, 28f).Configure<Text>(static t => t.FontStyle = FontStyle.Bold)),
            Ui.Node("02").Pos(0f, -20f).Size(500f, 320f).Children(
                PlatformUi.Switch("bgm", LocalizingManager.GetStr("r_pop_setting_music"), 0f, 105f),
                PlatformUi.Switch("sfx", LocalizingManager.GetStr("r_pop_setting_effects"), 0f, 35f),
                PlatformUi.Switch("voice", LocalizingManager.GetStr("r_pop_setting_voice"), 0f, -35f),
                PlatformUi.Switch("push", LocalizingManager.GetStr("r_pop_setting_notifications"), 0f, -105f)));

    /// <summary>
    /// The names count row by row: "01" and "02" above, "03" and "04" below. Columns are 20 apart
    /// and rows 10.
    /// </summary>
    private static UiNode Etc() =>
        Ui.Node("etc").Size(820f, 120f).With<UISettingEtc>().Children(
            PlatformUi.Pill("01", "dark", -190f, 28f, 360f, 52f, 20f),
            PlatformUi.Pill("02", "dark", 190f, 28f, 360f, 52f, 20f),
            PlatformUi.Pill("03", "dark", -190f, -34f, 360f, 52f, 20f),
            PlatformUi.Pill("04", "red", 190f, -34f, 360f, 52f, 20f));

    /// <summary>
    /// The button sits one level down, at "01/btn_redeem" under the section.
    /// </summary>
    private static UiNode Redeem() =>
        Ui.Node("redeem").Size(260f, 120f).With<UISettingRedeem>().Children(
            Ui.Node("01").Stretch().Children(
                Ui.Button("btn_redeem", "btn_gold", LocalizingManager.GetStr("r_pop_setting_redeem"), 22f).Size(240f, 64f)));
}
