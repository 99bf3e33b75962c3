/*
 * Builds the node trees of the web view test scenes in code. Each public method first builds a
 * separate canvas carrying the PopupManager, then returns the root of the scene's own canvas,
 * which is named by the SceneName of the component attached to it. WebView and WebViewPC share the
 * Scene helper, while Slotmachine and Bridge lay out their own controls.
 */
using Cardlume.Core.Art;

namespace Cardlume.DevScenes;

/// <summary>The web view scenes: a label or an address field and their buttons on a plain backdrop.</summary>
public static class WebViewSceneLayout
{
    public static Node WebView() => Scene<TestWebView>(TestWebView.SceneName, withButtons: true);

    public static Node WebViewPC() => Scene<TestWebViewPC>(TestWebViewPC.SceneName, withButtons: true);

    /// <summary>
    /// The names "tf_input" and "btn_test" must match those TestWebViewSlotmachine looks up on
    /// waking; with "btn_test" renamed, its click handler is silently not attached.
    /// </summary>
    public static Node Slotmachine()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Ui.Canvas(TestWebViewSlotmachine.SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
                Ui.Image("tf_input").Rect(-140, 0, 760, 56).Color(0.95f, 0.95f, 0.95f).With<InputField>().Children(
                        Ui.Text("tf", "", 22f, TextAnchor.MiddleLeft).Stretch(12, 0, 12, 0).Color(0f, 0f, 0f).NoRaycast())
                    .Do(node => node.GetComponent<InputField>()!.TextComponent = node.Find("tf")!.GetComponent<Text>()),
                Ui.Button("btn_test", ArtNames.Button("gold"), "OPEN", 22f).Rect(360, 0, 200, 56))
            .With<TestWebViewSlotmachine>()
            .Build();
    }

    public static Node Bridge()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Ui.Canvas(TestBrowserBridge.SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
                Ui.Text("tf", "", 22f).Rect(0, 80, 900, 40).NoRaycast(),
                Ui.Button("btn_open", ArtNames.Button("gold"), "OPEN BRIDGE", 22f).Rect(0, 0, 260, 60))
            .With<TestBrowserBridge>()
            .Build();
    }

    private static Node Scene<T>(string name, bool withButtons)
        where T : DevButtons, new()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        var root = Ui.Canvas(name).Children(
            Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
            Ui.Text("tf", "", 22f).Rect(0, 80, 1000, 40).NoRaycast());
        if (withButtons)
        {
            // Two matches the ButtonCount of TestWebViewPC; the row does not read that property,
            // so change both together.
            root = root.Children(DevButtons.Row(2, 160f));
        }
        return root.With<T>().Build();
    }
}
