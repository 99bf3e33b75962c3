using Cardlume.Widgets;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The server picture popups. The framed one: the server popup's panel with its title, the picture slot
/// "img1" (loader and placeholder; a second slot "img2" stays empty), the cancel and submit buttons and the close
/// button. The full-screen one: the picture over the whole screen with its waiting indicator, the submit, close
/// and caution buttons. Both stored hidden.
/// </summary>
public static class PopServerImgLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopServerImg.TEMPLATE, 1).Stretch().With<PopServerImg>().Children(
                PopupParts.Dimmer(),
                Ui.Node("body").Size(800f, 600f).Children(
                    PopupParts.Panel("spr_bg").Size(800f, 600f),
                    PopupParts.Title().Pos(0f, 262f).Size(620f, 56f),
                    Slot("img1").Pos(0f, 30f),
                    Slot("img2").Pos(0f, 30f),
                    PopupParts.ButtonRow(
                            PopupParts.LabelledButton("btn_cancel", "btn_dark", "tf"),
                            PopupParts.LabelledButton("btn_submit", "btn_blue", "tf"))
                        .Pos(0f, -240f),
                    PopupParts.CloseButton()))
            .Active(false)
            .Build();

    public static Node BuildFullscreen() =>
        Ui.SubCanvas(PopServerImgFullscreen.TEMPLATE, 13).Stretch().With<PopServerImgFullscreen>().Children(
                Ui.Image("bg").Stretch().Color(0f, 0f, 0f, 0.85f),
                Ui.Node("imgLoader").NoRaycast().With<RawImage>().With<ImageLoader>(),
                Ui.Text("loading", "...", 48f).Size(200f, 80f).NoRaycast(),
                PopupParts.LabelledButton("btn_submit", "btn_blue", "tf", LocalizingManager.GetStr("ok"))
                    .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 40f).Size(260f, 72f).Active(false),
                Ui.Button("btn_close", "btn_red").Anchor(1f, 1f).Pivot(1f, 1f).Pos(-24f, -24f).Size(64f, 64f)
                    .Child(Ui.Text("text", "X", 30f).Stretch()),
                Ui.Button("btn_caution", "btn_blue").Anchor(0f, 1f).Pivot(0f, 1f).Pos(24f, -24f).Size(64f, 64f)
                    .Child(Ui.Text("text", "?", 30f).Stretch()).Active(false))
            .Active(false)
            .Build();

    private static UiNode Slot(string name) =>
        Ui.Node(name).Size(720f, 400f).Children(
            // The placeholder stands behind the picture, which covers it once loaded.
            Ui.Image("imgRecommended", "panel_dark", ImageType.Sliced).Size(720f, 400f).NoRaycast().Active(false).Children(
                Ui.Text("tf", "...", 40f).Stretch().NoRaycast()),
            Ui.Node("imgLoader").NoRaycast().With<RawImage>().With<ImageLoader>());
}
