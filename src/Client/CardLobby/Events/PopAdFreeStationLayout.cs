using Cardlume.Core.Art;

namespace Cardlume.CardLobby.Events;

/// <summary>The ad station: the title with its close button, the two backdrop pictures, the count text and the show button with its picture and effect. Stored hidden.</summary>
public static class PopAdFreeStationLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopAdFreeStation.TEMPLATE, 14).Stretch().With<PopAdFreeStation>().Children(
                PopupParts.Dimmer(),
                Ui.Image("texture_bg1", "img_freevideo_bg").Size(760f, 480f).NoRaycast(),
                Ui.Image("texture_bg2", "img_freevideo_bg_1").Pos(0f, 60f).Size(600f, 200f).NoRaycast(),
                Ui.Node("title").Size(760f, 480f).Children(
                    Ui.Text("tf_title", LocalizingManager.GetStr("r_scene_lobby_adstation"), 34f).Pos(0f, 200f).Size(600f, 50f).NoRaycast(),
                    PopupParts.CloseButton()),
                Ui.Text("tf_count", "1 / 1", 26f).Pos(0f, -70f).Size(300f, 40f).NoRaycast().Active(false),
                Ui.Button("btn_show", "btn_gold").Pos(0f, -160f).Size(280f, 90f).Children(
                    Ui.Image("Texture", "img_freevideo_btn").Stretch().NoRaycast(),
                    Ui.Image("fx_View_MovieClip_01", Cardlume.CardLobby.CardLobbyArt.Glow, ImageType.Sliced).Stretch(-10f, -10f, -10f, -10f).NoRaycast(),
                    Ui.Text("tf", "▶", 40f).Stretch().NoRaycast().Color(ArtColors.Hex(0xFFFFFF))))
            .Active(false)
            .Build();
}
