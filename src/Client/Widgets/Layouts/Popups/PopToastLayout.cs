namespace Cardlume.Widgets;

/// <summary>
/// The top toast: a zero-size root placed at the top bar's position, and under "TC/go" the strip (a dark pill
/// with the message and a gold under-line) that hangs below it. Stored inactive.
/// </summary>
public static class PopToastLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopToast.TEMPLATE, 40).Size(0f, 0f).With<PopToast>().Children(
                Ui.Node("TC").Size(0f, 0f).Children(
                    Ui.Node("go").Pivot(0.5f, 1f).Size(760f, 60f).Pos(0f, PopToast.MOVE).Children(
                        Ui.Image("bg", LobbyArt.Toast, ImageType.Sliced).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 56f).NoRaycast().Children(
                            Ui.Text("tf_oneline", "", 24f).Stretch(24f, 4f, 24f, 4f).NoRaycast()),
                        Ui.Image("line1").Anchors(0.1f, 1f, 0.9f, 1f).Size(0f, 2f).Pos(0f, -57.6f).Color(LobbyArt.Gold).NoRaycast())))
            .Active(false)
            .Build();
}
