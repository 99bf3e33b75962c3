namespace Cardlume.Platform;

/// <summary>The pieces the platform screens' layouts share: labels, pill buttons with a "text" label, switches and text fields.</summary>
public static class PlatformUi
{
    public static readonly Color Pale = new(0.86f, 0.88f, 0.94f);
    public static readonly Color Gold = new(1f, 0.84f, 0.35f);
    public static readonly Color Muted = new(0.62f, 0.66f, 0.76f);

    /// <summary>A text in the pale colour that takes no clicks.</summary>
    public static UiNode Label(string name, float x, float y, float width, float height, float size = 24f, TextAnchor anchor = TextAnchor.MiddleCenter) =>
        Ui.Text(name, "", size, anchor).Pos(x, y).Size(width, height).Color(Pale).NoRaycast();

    /// <summary>A pill button of a colour family with its label child "text".</summary>
    public static UiNode Pill(string name, string family, float x, float y, float width, float height, float size = 24f) =>
        Ui.Button(name, "btn_" + family).Pos(x, y).Size(width, height)
            .Child(Ui.Text("text", "", size).Stretch(8f, 0f, 8f, 0f).NoRaycast());

    /// <summary>
    /// A switch: a toggle "toggle" whose "on" and "off" children show its state, beside a label "label".
    /// </summary>
    public static UiNode Switch(string name, string label, float x, float y) =>
        Ui.Node(name).Pos(x, y).Size(420f, 64f).Children(
            Ui.Text("label", label, 26f, TextAnchor.MiddleLeft).Pos(-70f, 0f).Size(280f, 56f).Color(Pale).NoRaycast(),
            Ui.Image("toggle", "panel_dark", ImageType.Sliced).Pos(140f, 0f).Size(132f, 56f).With<Toggle>().Children(
                Ui.Button("on", "btn_green", LocalizingManager.GetStr("r_pop_setting_on"), 22f).Stretch(4f, 4f, 4f, 4f).NoRaycast(),
                Ui.Button("off", "btn_dark", LocalizingManager.GetStr("r_pop_setting_off"), 22f).Stretch(4f, 4f, 4f, 4f).NoRaycast()));

    /// <summary>A light text field with its input, its typed text in the child "text".</summary>
    public static UiNode Field(string name, float x, float y, float width, float height, int limit) =>
        Ui.Image(name, "panel_light", ImageType.Sliced).Pos(x, y).Size(width, height)
            .Child(Ui.Text("text", "", 26f).Stretch(12f, 4f, 12f, 4f).Color(0.1f, 0.1f, 0.15f).NoRaycast())
            .Do(n =>
            {
                var input = n.AddComponent<InputField>();
                input.TextComponent = n.Find("text")?.GetComponent<Text>();
                input.CharacterLimit = limit;
            });
}
