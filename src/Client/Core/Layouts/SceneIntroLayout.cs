/*
 * Builds the start screen's node tree in one expression: Build makes the canvas and backdrop,
 * while Gauge, SignInPanel and DownloadConfirmation return branches that it hangs under "CC".
 * ProviderButton makes the plates for the last two. Node names and nesting are a contract with the
 * scene component, so renaming or regrouping a node breaks its lookup. The gauge, sign-in panel,
 * loading label and confirmation overlap in the lower middle and none is made inactive here, so
 * what shows is decided after the build.
 */
namespace Cardlume.Core;

/// <summary>
/// The start screen: a title over a dark backdrop and, under "CC", the download gauge, the sign-in panel with its
/// provider buttons and the hidden developer panel, the notice strip, the loading indicator and the download
/// confirmation. <see cref="SceneIntro"/> finds them by these child paths.
/// </summary>
public static class SceneIntroLayout
{
    /// <summary>The template of the backdrop's animated figures.</summary>
    public const string BackdropFigures = "02_template/Intro/bg_intro";

    private static readonly Color Backdrop = new(0.06f, 0.07f, 0.12f);
    private static readonly Color Panel = new(0.12f, 0.14f, 0.22f, 0.92f);
    private static readonly Color Gold = new(0.95f, 0.78f, 0.32f);
    private static readonly Color Pale = new(0.86f, 0.88f, 0.94f);

    /// <summary>
    /// Localized labels are looked up while the tree is being built, so the string tables must be
    /// ready before this is called.
    /// </summary>
    public static Node Build()
    {
        return Ui.Canvas(SceneIntro.SceneName).Children(
                Ui.Image("bg").Stretch().NoRaycast()
                    .Configure<Image>(i => i.Gradient = VertexGradient.Vertical(new Color(0.11f, 0.13f, 0.22f), Backdrop)),
                // The animated figures of the backdrop, when a subsystem registers them.
                Ui.Node("bg_figures").Stretch().Do(static node => Resources.InstantiateTemplate(BackdropFigures, node)),
                Ui.Text("title", "CARDLUME", 96).Rect(0, 150, 900, 140).Color(Gold).NoRaycast(),
                Ui.Text("subtitle", "Casino", 36).Rect(0, 70, 600, 50).Color(Pale).NoRaycast(),
                Ui.Node("CC").Stretch().Children(
                    Gauge(),
                    SignInPanel(),
                    Ui.Image("tf_notice_bg").Anchor(0.5f, 0f).Rect(0, 40, 1000, 44).Color(0f, 0f, 0f, 0.55f).Children(
                        Ui.Text("tf_notice", "", 20).Stretch(16, 0, 16, 0).Color(Pale).NoRaycast()),
                    Ui.Node("loading").Rect(0, -200, 400, 60).Children(
                        Ui.Text("Label", LocalizingManager.GetStr("r_loading"), 28).Stretch().Color(Pale).NoRaycast()),
                    DownloadConfirmation()))
            .With<SceneIntro>()
            .With<PopupManager>()
            .Build();
    }

    private static UiNode Gauge() =>
        Ui.Node("slider").Rect(0, -230, 760, 90).Children(
            Ui.Text("tf_downloading", LocalizingManager.GetStr("r_intro_downloading"), 22).Rect(0, 26, 760, 30).Color(Pale).NoRaycast(),
            Ui.Image("Background").Rect(0, -14, 700, 22).Color(0.2f, 0.22f, 0.3f),
            Ui.Image("Overlay").Rect(0, -14, 700, 22).Color(Gold)
                .Configure<Image>(image =>
                {
                    // The fill method and amount act on an image of the filled type. At 0 the gold
                    // bar is empty; raising the amount towards 1 covers the track, which has the
                    // same position and size.
                    image.Type = ImageType.Filled;
                    image.FillMethod = FillMethod.Horizontal;
                    image.FillAmount = 0f;
                }),
            Ui.Text("loading_percent", "0%", 20).Rect(0, -44, 200, 28).Color(Pale).NoRaycast());

    /// <summary>
    /// The developer strip is a child of the panel, so it moves and hides with it, yet it sits
    /// outside the plate: the panel's lower edge is at -115 and the strip spans -125 to -195.
    /// </summary>
    private static UiNode SignInPanel() =>
        Ui.Image("login", "panel_dark", ImageType.Sliced).Rect(0, -190, 820, 230).Children(
            Ui.Node("autoAlign").Rect(0, 50, 780, 80)
                .With<HorizontalLayoutGroup>(row =>
                {
                    // The row sizes its buttons itself, overriding their 240 by 64. Two gaps of 20
                    // leave 740 of the 780, about 247 for each of three buttons when shared
                    // evenly.
                    row.Spacing = 20f;
                    row.ChildControlWidth = true;
                    row.ChildControlHeight = true;
                    row.ChildForceExpandWidth = true;
                    row.ChildForceExpandHeight = true;
                })
                .Children(
                    ProviderButton("btn_google", "Google", "light", Color.Black),
                    ProviderButton("btn_apple", "Apple", "dark", Color.White),
                    ProviderButton("btn_facebook", "Facebook", "blue", Color.White)),
            ProviderButton("btn_guest", LocalizingManager.GetStr("r_intro_guest"), "green", Color.White).Rect(0, -40, 360, 64),
            Ui.Image("login_test").Rect(0, -160, 780, 70).Color(0.3f, 0.12f, 0.12f, 0.9f).Children(
                Ui.Image("tf_input").Rect(-110, 0, 480, 48).Color(0.95f, 0.95f, 0.95f).Children(
                    Ui.Text("tf", "", 24, TextAnchor.MiddleLeft).Stretch(12, 0, 12, 0).Color(Color.Black).NoRaycast()),
                ProviderButton("btn_test", LocalizingManager.GetStr("r_intro_developer_sign_in"), "gold", Color.Black).Rect(250, 0, 240, 48)));

    private static UiNode DownloadConfirmation() =>
        Ui.Image("download", "panel_dark", ImageType.Sliced).Rect(0, -160, 620, 220).Children(
            Ui.Text("title", LocalizingManager.GetStr("r_intro_additional_download"), 28).Rect(0, 70, 560, 40).Color(Gold).NoRaycast(),
            Ui.Node("size").Rect(0, 15, 560, 40).Children(
                Ui.Text("text", "", 24).Stretch().Color(Pale).NoRaycast()),
            ProviderButton("btn_down", LocalizingManager.GetStr("r_intro_download"), "gold", Color.Black).Rect(0, -60, 260, 60));

    /// <summary>
    /// The sprite is "btn_" plus the family, so "gold" uses "btn_gold", and the ink has to contrast
    /// with that plate. The size is a default that a caller's Rect replaces. Recolouring relies on
    /// the labelled button having a child "Text"; without it the build throws.
    /// </summary>
    private static UiNode ProviderButton(string name, string label, string family, Color ink) =>
        Ui.Button(name, "btn_" + family, label, 24).Size(240, 64)
            .Configure<Image>(i => i.Type = ImageType.Sliced)
            .Do(node => node.Find("Text")!.GetComponent<Text>()!.Color = ink);
}
