using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The avatar-unlock toast: a zero-size root at the top bar, and under it the panel "body" (a dark pill) with
/// the unlocked avatar's round picture, the message and a small close button at its right edge. Stored inactive.
/// </summary>
public static class PopToastUnlockProfileLayout
{
    public const string TitleKey = "r_toast_unlock_title";

    public static Node Build() =>
        Ui.SubCanvas(PopToastUnlockProfile.TEMPLATE, 40).Size(0f, 0f).With<PopToastUnlockProfile>().Children(
                Ui.Image("body", LobbyArt.Toast, ImageType.Sliced).Size(420f, 116f).Pos(0f, PopToastLevelUp.MOVE).NoRaycast().Children(
                    Ui.Node("profile").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(18f, 0f).Size(92f, 92f).Children(
                        Ui.Image("ring", WidgetArt.PhaseOn).Stretch(-3f, -3f, -3f, -3f).NoRaycast(),
                        Ui.Node("cha").Stretch().With<RawImage>(static image => image.RaycastTarget = false)),
                    LobbyUi.Label("title", TitleKey, 20f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(126f, 22f).Size(230f, 30f),
                    LobbyUi.Text("info", "", 22f, LobbyUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(126f, -16f).Size(230f, 40f),
                    Ui.Button("btn_close", "btn_red").Anchor(1f, 1f).Pos(-26f, -26f).Size(36f, 36f)
                        .Child(Ui.Text("text", "X", 20f).Stretch().Configure<Text>(static t => t.FontStyle = FontStyle.Bold))))
            .Active(false)
            .Build();
}
