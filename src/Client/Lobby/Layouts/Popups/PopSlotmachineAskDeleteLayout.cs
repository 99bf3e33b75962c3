/*
 * Builds the inactive popup that asks before a machine's download is deleted, for
 * PopSlotmachineAskDeleteR to fill and show.
 */
namespace Cardlume.Lobby;

/// <summary>The delete question: a panel with the machine's title picture, the question, and delete and cancel buttons. Stored inactive.</summary>
public static class PopSlotmachineAskDeleteLayout
{
    /// <summary>
    /// Becomes the popup's node name, so code that finds it by name should use this constant.
    /// </summary>
    public const string TEMPLATE = "pop_slotmachineaskdeleter";

    /// <summary>
    /// The dimmer precedes the body so that it lies behind it. The title picture is 196 by 56, the
    /// size of the name on a lobby tile.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(TEMPLATE, 1).Stretch().With<PopSlotmachineAskDeleteR>().Children(
                PopupParts.Dimmer(),
                Ui.Node("body").Size(640f, 420f).Children(
                    PopupParts.Panel().Stretch(),
                    Ui.Node("title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 76f).Children(
                        PopupParts.Title().Stretch(60f, 0f, 60f, 0f),
                        PopupParts.CloseButton()),
                    Ui.Node("texture").Pos(0f, 74f).Size(196f, 56f).With<RawImage>(image => image.RaycastTarget = false),
                    PopupParts.Message().Pos(0f, -18f).Size(560f, 100f),
                    PopupParts.ButtonRow(
                            PopupParts.LabelledButton("btn_cancel", "btn_dark", "text"),
                            PopupParts.LabelledButton("btn_submit", "btn_red", "text"))
                        .Pos(0f, -140f)))
            .Active(false)
            .Build();
}
