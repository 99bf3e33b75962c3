/*
 * Builds one node tree per platform test scene. Each scene method starts from Backdrop, which also
 * builds the popup canvas, then adds its controls and the scene's component and returns the built
 * root. The components shown here find their controls by child name, and a missing name mostly
 * leaves a control unbound without an error, so names must change on both sides together.
 */
using Cardlume.Core.Art;

namespace Cardlume.DevScenes;

/// <summary>The platform service scenes: their buttons on a plain backdrop over the popup layer.</summary>
public static class PlatformSceneLayout
{
    public static Node Admob() => Buttons<TestAdmobUtil>(TestAdmobUtil.SceneName, 3);

    public static Node Notification() => Buttons<TestLocalNotification>(TestLocalNotification.SceneName, 1);

    public static Node HttpListener() => Buttons<TestHttpListener>(TestHttpListener.SceneName, 1);

    public static Node Attend() => Backdrop(TestAttend.SceneName).With<TestAttend>().Build();

    public static Node Ageverification()
    {
        // One button per entry of Cases, named from 1 because TestAgeverification looks up
        // "btn_test" + (i + 1); three cases land at x = -220, 0 and 220. The component hides the
        // grid on waking and swaps it for the login panel once sign-in completes.
        var cases = new UiNode[TestAgeverification.Cases.Length];
        for (int i = 0; i < cases.Length; i++)
        {
            cases[i] = Button("btn_test" + (i + 1), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Rect(-220 + i * 220, 0, 200, 60);
        }
        return Backdrop(TestAgeverification.SceneName).Children(
                Ui.Image("login").Rect(0, 0, 780, 90).Color(0.3f, 0.12f, 0.12f, 0.9f).Children(
                    Ui.Image("tf_input").Rect(-130, 0, 440, 56).Color(0.95f, 0.95f, 0.95f).With<InputField>().Children(
                            Ui.Text("tf", "", 26f, TextAnchor.MiddleLeft).Stretch(12, 0, 12, 0).Color(0f, 0f, 0f).NoRaycast())
                        .Do(node => node.GetComponent<InputField>()!.TextComponent = node.Find("tf")!.GetComponent<Text>()),
                    Button("btn", "TEST SIGN-IN").Rect(250, 0, 240, 56)),
                Ui.Node("grid").Rect(0, 0, 700, 80).Children(cases))
            .With<TestAgeverification>()
            .Build();
    }

    /// <summary>
    /// The last child, "btn", is an inactive template: TestInAppUtil clones it into "grid" for each
    /// product, activates the clone and writes the id and price into its "tf" text. The template
    /// and that text must therefore keep their names.
    /// </summary>
    public static Node InAppUtil() =>
        Backdrop(TestInAppUtil.SceneName).Children(
                Ui.Image("login_test").Rect(0, 200, 780, 90).Color(0.12f, 0.2f, 0.3f, 0.9f).Children(
                    Ui.Image("tf_input").Rect(-130, 0, 440, 56).Color(0.95f, 0.95f, 0.95f).With<InputField>().Children(
                            Ui.Text("tf", "", 26f, TextAnchor.MiddleLeft).Stretch(12, 0, 12, 0).Color(0f, 0f, 0f).NoRaycast())
                        .Do(node => node.GetComponent<InputField>()!.TextComponent = node.Find("tf")!.GetComponent<Text>()),
                    Button("btn_test", "TEST SIGN-IN").Rect(250, 0, 240, 56)),
                Ui.Node("grid").Rect(0, -60, 1000, 400).With<GridLayoutGroup>(static g =>
                {
                    g.CellSize = new System.Numerics.Vector2(300f, 56f);
                    g.Spacing = new System.Numerics.Vector2(12f, 12f);
                }),
                Ui.Image("btn", ArtNames.Button("purple")).Rect(0, 0, 300, 56)
                    .Children(Ui.Text("tf", "", 20f).Stretch().NoRaycast())
                    .Active(false))
            .With<TestInAppUtil>()
            .Build();

    public static Node Advertising()
    {
        // Names and labels are paired by index, so both arrays must keep the same length and
        // order.
        var names = new[] { "btn1", "btn2", "btn3", "btn4", "btn5", "btn6", "btn7", "btn8", "btn9", "btnVelmora" };
        var labels = new[] { "ads 0/10", "ads 5/10", "ads 10/10", "sign in", "ad station", "lucky", "jackpot", "normal", "premium", "velmora" };
        var buttons = new UiNode[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Five columns 240 apart in two rows: i = 7 ("btn8") gives column 2, so x = 0 and y =
            // -20. Ui.Button is used because TestAdvertising binds only nodes that have a Button
            // component.
            buttons[i] = Ui.Button(names[i], ArtNames.Button("purple"), labels[i], 20f).Rect(-480 + i % 5 * 240, i < 5 ? 60 : -20, 220, 60);
        }
        return Backdrop(TestAdvertising.SceneName).Children(buttons).With<TestAdvertising>().Build();
    }

    public static Node LoginGooglePlay() =>
        Backdrop(TestLogin_GooglePlay.SceneName).Child(Output().Rect(0, -250, 900, 56)).With<TestLogin_GooglePlay>().Build();

    /// <summary>
    /// Both groups reuse the names "btn_signIn" and "btn_signOut", so only the parent's name in the
    /// path tells them apart.
    /// </summary>
    public static Node LoginGoogleSignIn() =>
        Backdrop(TestLogin_GoogleSignIn.SceneName).Children(
                Ui.Node("go_google").Rect(-250, 60, 460, 80).Children(
                    Button("btn_signIn", "Google sign in").Rect(-115, 0, 220, 60),
                    Button("btn_signOut", "Google sign out").Rect(115, 0, 220, 60)),
                Ui.Node("go_firebase").Rect(250, 60, 460, 80).Children(
                    Button("btn_signIn", "service sign in").Rect(-115, 0, 220, 60),
                    Button("btn_signOut", "service sign out").Rect(115, 0, 220, 60)),
                Output().Rect(0, -60, 900, 56))
            .With<TestLogin_GoogleSignIn>()
            .Build();

    /// <summary>
    /// The input field shows its text through the "tf" child, which is looked up by name and must
    /// exist. Position and size are left to the caller.
    /// </summary>
    private static UiNode Output() =>
        Ui.Image("tf_output").Color(0.95f, 0.95f, 0.95f).With<InputField>().Children(
                Ui.Text("tf", "", 24f, TextAnchor.MiddleLeft).Stretch(12, 0, 12, 0).Color(0f, 0f, 0f).NoRaycast())
            .Do(node => node.GetComponent<InputField>()!.TextComponent = node.Find("tf")!.GetComponent<Text>());

    /// <summary>
    /// The count is passed by hand and should agree with the component's ButtonCount, as the 3 for
    /// TestAdmobUtil does.
    /// </summary>
    private static Node Buttons<T>(string name, int count)
        where T : DevButtons, new() =>
        Backdrop(name).Children(DevButtons.Row(count, 160f)).With<T>().Build();

    /// <summary>
    /// Returns the scene canvas unbuilt so that callers can still add children and a component; the
    /// popup canvas is built at once and not returned.
    /// </summary>
    private static UiNode Backdrop(string name)
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Ui.Canvas(name, 60).Child(Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f, 0.6f).NoRaycast());
    }

    /// <summary>
    /// An image with a label, pressed through EventListenerCanvas in the age-verification and
    /// purchase scenes.
    /// </summary>
    private static UiNode Button(string name, string label) =>
        Ui.Image(name, ArtNames.Button("gold")).Children(Ui.Text("Text", label, 22f).Stretch().Color(0f, 0f, 0f).NoRaycast());
}
