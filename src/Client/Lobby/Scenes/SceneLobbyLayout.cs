/*
 * Builds the lobby's node tree from LobbyTopBar.Goods and puts the controlling components on its
 * root, from which LobbyTopBar finds the amount texts by path.
 */
namespace Cardlume.Lobby;

/// <summary>The lobby scene: the sub-screen root, a backdrop and the top bar with the four goods counters, each an icon and an amount.</summary>
public static class SceneLobbyLayout
{
    public const string SceneName = "SceneLobby";

    private static readonly Color Bar = new(0.10f, 0.12f, 0.20f, 0.95f);
    private static readonly Color Pale = new(0.86f, 0.88f, 0.94f);

    public static Node Build()
    {
        var counters = new UiNode[LobbyTopBar.Goods.Length];
        for (int i = 0; i < counters.Length; i++)
        {
            var (name, icon) = LobbyTopBar.Goods[i];
            // Centres are 320 apart, so four goods land at -480, -160, 160 and 480, symmetric with
            // gaps of 40; a fifth would unbalance the row.
            counters[i] = Ui.Image(name).Rect(-480 + i * 320, 0, 280, 56).Color(Bar).Children(
                Ui.Image("icon", icon).Rect(-110, 0, 44, 44).NoRaycast(),
                Ui.Text("tf", "0", 26, TextAnchor.MiddleLeft).Rect(30, 0, 180, 48).Color(Pale).NoRaycast());
        }
        // The nesting must yield LobbyTopBar's paths, such as "top/coin/tf"; after a rename the
        // lookup gives null and that counter stays at "0".
        return Ui.Canvas(SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.05f, 0.06f, 0.10f).NoRaycast(),
                Ui.Image("top").Anchors(0, 1, 1, 1).Pivot(0.5f, 1f).Size(0, 80).Pos(0, 0).Color(Bar).Children(counters))
            .With<LobbySceneControl>()
            .With<LobbyTopBar>()
            .With<PopupManager>()
            .Build();
    }
}
