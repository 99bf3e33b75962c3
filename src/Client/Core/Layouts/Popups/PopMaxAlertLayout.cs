using Cardlume.Engine.Legacy;

namespace Cardlume.Core;

/// <summary>
/// The money-limit popup: a dimming backdrop, a panel with a title bar and its close button, the message, the
/// asset line and a grid of the OK and membership-join buttons. Stored inactive.
/// </summary>
public static class PopMaxAlertLayout
{
    public const float CellWidth = 280f;

    public static Node Build() =>
        Ui.SubCanvas(PopMaxAlert.TEMPLATE, 1).Stretch().With<PopMaxAlert>().Children(
            PopupParts.Dimmer(),
            PopupParts.Panel().Size(760f, 440f),
            Ui.Node("title").Pos(0f, 168f).Size(760f, 64f).Children(
                Ui.Text("tf_title", "", 34f).Size(620f, 56f)
                    .Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                Ui.Button("btn_close", "btn_red").Pos(344f, 0f).Size(56f, 56f)
                    .Child(Ui.Text("text", "X", 28f).Stretch())),
            Ui.Text("tf_msg", "", 26f).Pos(0f, 50f).Size(660f, 150f)
                .Configure<Text>(static t => t.Color = new Color(0.9f, 0.92f, 0.96f)),
            Ui.Text("tf_asset", "", 26f).Pos(0f, -60f).Size(660f, 44f)
                .Configure<Text>(static t => t.Color = new Color(1f, 0.84f, 0.3f)),
            Ui.Node("grid").Pos(-CellWidth / 2f, -158f).Children(
                    Ui.Button("btn_ok", "btn_blue").Size(240f, 76f).Child(Ui.Text("tf", "OK", 28f).Stretch()),
                    Ui.Button("btn_join", "btn_dark").Size(240f, 76f).Child(Ui.Text("tf", "", 28f).Stretch()))
                .With<UIGrid>(static g =>
                {
                    g.CellWidth = CellWidth;
                    g.CellHeight = 80f;
                }))
        .Active(false)
        .Build();
}
