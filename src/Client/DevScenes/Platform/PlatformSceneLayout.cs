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

    private static Node Buttons<T>(string name, int count)
        where T : DevButtons, new() =>
        Backdrop(name).Children(DevButtons.Row(count, 160f)).With<T>().Build();

    private static UiNode Backdrop(string name)
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Ui.Canvas(name, 60).Child(Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f, 0.6f).NoRaycast());
    }

    private static UiNode Button(string name, string label) =>
        Ui.Image(name, ArtNames.Button("gold")).Children(Ui.Text("Text", label, 22f).Stretch().Color(0f, 0f, 0f).NoRaycast());
}
