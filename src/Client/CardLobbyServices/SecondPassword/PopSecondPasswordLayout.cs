namespace Cardlume.CardLobbyServices;

/// <summary>
/// The second-password popup: its six pages over one dimmer, each a framed panel with its title, close button,
/// labelled masked inputs (each with its placeholder "Label"), guides and button row. Stored hidden.
/// </summary>
public static class PopSecondPasswordLayout
{
    private const float Width = 820f;
    private static readonly Color Pale = new(0.9f, 0.92f, 0.96f);
    private static readonly Color Muted = new(0.65f, 0.68f, 0.75f);

    public static Node Build() =>
        Ui.SubCanvas(PopSecondPassword.TEMPLATE, 1).Stretch().With<PopSecondPassword>().Children(
            PopupParts.Dimmer(),
            Page<PopRegisterSelect>("Pop_Join", 420f,
                Text("guide", 0f, 60f, 26f, Pale),
                Text("guide1", 0f, -10f, 22f, Muted),
                Buttons(Pill("btn_cancel", "btn_dark"), Pill("btn_join", "btn_blue"))),
            Page<PopRegister>("Pop_Register", 560f,
                Label("label_password", 120f), Field("ip_password", 120f),
                Text("guide_password", 0f, 60f, 20f, Muted),
                Label("label_confirm", -10f), Field("ip_passwordconfirm", -10f),
                Text("guide_confirm", 0f, -70f, 20f, Muted),
                Buttons(Pill("btn_cancel", "btn_dark"), Pill("btn_ok", "btn_blue"))),
            Page<PopLogin>("Pop_Login", 440f,
                Label("label_password", 60f), Field("ip_password", 60f),
                Text("guide", 0f, -10f, 22f, Muted),
                Buttons(Pill("btn_forgot", "btn_dark").Active(false), Pill("btn_ok", "btn_blue"))),
            Page<PopSPNotice>("Pop_Noti", 500f,
                Text("notice1", 0f, 110f, 26f, Pale),
                Text("notice2", 0f, 40f, 22f, Muted),
                Text("notice3", 0f, -20f, 22f, Muted),
                Buttons(Pill("btn_change", "btn_blue"), Pill("btn_delete", "btn_red"))),
            Page<PopSPChange>("Pop_PasswordChange", 620f,
                Label("label_current", 170f), Field("ip_curpassword", 170f),
                Label("label_new", 80f), Field("ip_newpassword", 80f),
                Text("guide_new", 0f, 30f, 20f, Muted),
                Label("label_confirm", -30f), Field("ip_confirmpassword", -30f),
                Text("guide_confirm", 0f, -80f, 20f, Muted),
                Buttons(Pill("btn_cancel", "btn_dark"), Pill("btn_ok", "btn_blue"))),
            Page<PopSPDelete>("Pop_PasswordDelete", 500f,
                Label("label_password", 80f), Field("ip_password", 80f),
                Ui.Node("check").Pos(0f, 0f).Size(600f, 60f).Children(
                    Ui.Button("btn_checkoff", "btn_dark", " ", 24f).Pos(-250f, 0f).Size(48f, 48f),
                    Ui.Button("btn_checkon", "btn_green", "✓", 28f).Pos(-250f, 0f).Size(48f, 48f).Active(false),
                    Ui.Text("text", "", 22f, TextAnchor.MiddleLeft).Pos(40f, 0f).Size(500f, 56f).Color(Pale).NoRaycast()),
                Buttons(Pill("btn_cancel", "btn_dark"), Pill("btn_ok", "btn_red").Active(false),
                    Pill("btn_ok_disable", "btn_dark").Color(0.55f, 0.55f, 0.6f, 1f))))
        .Active(false)
        .Build();

    private static UiNode Page<T>(string name, float height, params UiNode[] content)
        where T : Component, new()
    {
        UiNode[] frame =
        [
            PopupParts.Panel().Size(Width, height),
            PopupParts.Title("title").Pos(0f, height / 2f - 44f).Size(Width - 160f, 52f).NoRaycast(),
            PopupParts.CloseButton().Anchor(0.5f, 0.5f).Pos(Width / 2f - 40f, height / 2f - 40f),
        ];
        var buttons = content[^1].Pos(0f, -height / 2f + 60f);
        return Ui.Node(name).Stretch().With<T>().Active(false).Children([.. frame, .. content[..^1], buttons]);
    }

    private static UiNode Text(string name, float x, float y, float size, Color color) =>
        Ui.Text(name, "", size).Pos(x, y).Size(Width - 100f, 56f).Color(color).NoRaycast();

    private static UiNode Label(string name, float y) =>
        Ui.Text(name, "", 22f, TextAnchor.MiddleRight).Pos(-250f, y).Size(240f, 56f).Color(Pale).NoRaycast();

    /// <summary>A masked input field with its placeholder child "Label".</summary>
    private static UiNode Field(string field, float y) =>
            Ui.Image(field, "panel_light", ImageType.Sliced).Pos(100f, y).Size(420f, 60f).Children(
                    Ui.Text("Label", "", 20f).Stretch(12f, 4f, 12f, 4f).Color(0.45f, 0.45f, 0.5f).NoRaycast(),
                    Ui.Text("text", "", 26f).Stretch(12f, 4f, 12f, 4f).Color(0.1f, 0.1f, 0.15f).NoRaycast())
                .Do(static n =>
                {
                    var input = n.AddComponent<InputField>();
                    input.TextComponent = n.Find("text")?.GetComponent<Text>();
                    input.Placeholder = n.Find("Label")?.GetComponent<Text>();
                    input.ContentType = InputContentType.Password;
                    input.CharacterLimit = 32;
                });

    private static UiNode Buttons(params UiNode[] buttons)
    {
        var row = Ui.Node("buttons").Size(700f, 80f)
            .With<HorizontalLayoutGroup>(static g =>
            {
                g.Spacing = 32f;
                g.ChildAlignment = TextAnchor.MiddleCenter;
                g.ChildControlWidth = false;
                g.ChildControlHeight = false;
                g.ChildForceExpandWidth = false;
                g.ChildForceExpandHeight = false;
            });
        return row.Children(buttons);
    }

    private static UiNode Pill(string name, string sprite) =>
        Ui.Button(name, sprite).Size(240f, 72f).Child(Ui.Text("text", "", 26f).Stretch(8f, 0f, 8f, 0f).NoRaycast());
}
