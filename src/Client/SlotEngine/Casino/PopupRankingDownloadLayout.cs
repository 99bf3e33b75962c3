namespace Cardlume.SlotEngine;

/// <summary>The download question of a slot machine: the panel with its title, the machine's title art, the text, and the download and cancel buttons. Stored inactive.</summary>
public static class PopupRankingDownloadLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopupRankingDownload.TEMPLATE, 1).Stretch().With<PopupRankingDownload>().Children(
                PopupParts.Dimmer(),
                Ui.Node("bg").Size(640f, 420f).Children(
                    PopupParts.Panel("panel").Stretch(),
                    PopupParts.Title("Title").Pos(0f, 160f).Size(540f, 56f),
                    Ui.Button("close", "btn_red", "X", 28f).Anchor(1f, 1f).Pos(-18f, -18f).Size(56f, 56f)),
                Ui.Node("slot_img").Pos(0f, 80f).Size(196f, 56f).With<RawImage>(static image => image.RaycastTarget = false).Active(false),
                PopupParts.Message("text").Pos(0f, -10f).Size(560f, 100f),
                PopupParts.LabelledButton("btn_cancel", "btn_blue", "text").Pos(130f, -140f),
                PopupParts.LabelledButton("btn_submit", "btn_dark", "text").Pos(-130f, -140f))
            .Active(false)
            .Build();
}
