using Cardlume.Core.Art;

namespace Cardlume.Widgets;

/// <summary>The level tooltip "LevelVip_Tooltip" (<see cref="LobbyTopUI_Tooltip"/>) that the lobby's top bar and a slot machine's top bar carry.</summary>
public static class LevelTooltipLayout
{
    /// <summary>The level tooltip; it hangs under the top bar's level button, hidden until the button opens it.</summary>
    public static UiNode Tooltip() =>
        Ui.Node("LevelVip_Tooltip").Anchor(0f, 0f).Pivot(0f, 1f).Pos(118f, -8f).Size(400f, 262f)
            .With<LobbyTopUI_Tooltip>()
            .Active(false)
            .Children(
                Ui.Image("bg", LobbyArt.Panel, ImageType.Sliced).Stretch(),
                // Centred, so that the info line's local positions are measured from the middle of the level part.
                Ui.Node("Level").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 0.5f).Pos(0f, -67f).Size(-28f, 106f).Children(
                    LobbyUi.Text("title", "", 20f, LobbyUi.GoldText).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, 0f).Size(0f, 28f),
                    Ui.Node("Voucher").Pos(0f, 8f).Size(240f, 34f).Children(
                        Ui.Image("icon", ArtNames.Voucher).Pos(-46f, 0f).Size(34f, 34f).NoRaycast(),
                        LobbyUi.Text("text", "0", 22f, LobbyUi.Cream, TextAnchor.MiddleLeft).Pos(40f, 0f).Size(140f, 30f)),
                    LobbyUi.Text("info", "", 17f, LobbyUi.Muted).Pos(0f, -41f).Size(360f, 26f)),
                Ui.Image("line").Anchors(0f, 1f, 1f, 1f).Pos(0f, -128f).Size(-40f, 2f).Color(LobbyArt.GoldDark).NoRaycast(),
                Ui.Node("Vip").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(0f, 12f).Size(-28f, 118f).Children(
                    LobbyUi.Text("title", "", 20f, LobbyUi.GoldText).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, 0f).Size(0f, 28f),
                    Ui.Node("vip").Stretch(0f, 0f, 0f, 28f).Children(
                        Ui.Text("vip_name", "", 26f, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(8f, 0f).Size(180f, 32f).NoRaycast(),
                        Ui.Text("Point_info", "", 20f, TextAnchor.MiddleRight).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-8f, 0f).Size(180f, 32f).Color(LobbyUi.Cream).NoRaycast(),
                        LobbyUi.Text("next_info", "", 16f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 0f).Pivot(0f, 0f).Pos(8f, 8f).Size(250f, 40f)),
                    LobbyUi.Button("btn_detail", LobbyArt.Button, "r_scene_lobby_vip_detail", 16f).Anchor(1f, 0f).Pivot(1f, 0f).Pos(-4f, 6f).Size(96f, 40f)));
}
