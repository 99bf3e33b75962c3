/*
 * Builds the canvases of two server harness scenes. Panel gives TestServer only a backdrop, since
 * that component draws its buttons in OnDevGui, while Small builds real input and button nodes for
 * TestServer2. Both first build a separate canvas holding a PopupManager and return only the
 * harness canvas.
 */
using Cardlume.Core.Art;

namespace Cardlume.DevScenes;

/// <summary>The two server harness scenes: the developer panel on an empty backdrop, and the small sign-in harness.</summary>
public static class HarnessSceneLayout
{
    public static Node Panel()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Ui.Canvas(TestServer.SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast())
            .With<TestServer>()
            .Build();
    }

    public static Node Small()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        // The Do step comes after Children because it finds the "tf" child and hands its Text to
        // the InputField. The "btns" group starts inactive, so its three buttons stay hidden until
        // something activates it.
        return Ui.Canvas(TestServer2.SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
                Ui.Image("login_test").Rect(0, 0, 780, 90).Color(0.3f, 0.12f, 0.12f, 0.9f).Children(
                    Ui.Image("tf_input").Rect(-130, 0, 440, 56).Color(0.95f, 0.95f, 0.95f).With<InputField>().Children(
                        Ui.Text("tf", "", 26f, TextAnchor.MiddleLeft).Stretch(12, 0, 12, 0).Color(0f, 0f, 0f).NoRaycast())
                        .Do(node => node.GetComponent<InputField>()!.TextComponent = node.Find("tf")!.GetComponent<Text>()),
                    Button("btn_test", "TEST SIGN-IN").Rect(250, 0, 240, 56)),
                Ui.Node("btns").Rect(0, 0, 300, 260).Active(false).Children(
                    Button("btn_gs_connect", "ENTER TABLE").Rect(0, 90, 300, 64),
                    Button("btn_cs_connect", "COMMUNITY").Rect(0, 0, 300, 64),
                    Button("btn_close", "SIGN OUT").Rect(0, -90, 300, 64)))
            .With<TestServer2>()
            .Build();
    }

    /// <summary>
    /// The label ignores raycasts, so a press on the text reaches the image beneath.
    /// </summary>
    private static UiNode Button(string name, string label) =>
        Ui.Image(name, ArtNames.Button("gold")).Children(Ui.Text("Text", label, 24f).Stretch().Color(0f, 0f, 0f).NoRaycast());
}
