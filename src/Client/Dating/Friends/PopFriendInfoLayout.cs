/*
 * Builds the popup's node tree in code, with its text nodes mostly empty until scripts fill them.
 * Build sets out the title bar, the friend's row and the scroll area; Detail places the record
 * boxes in that area, and Game and Pair build a box from a heading and label-value lines.
 * PopFriendInfo finds its parts by node names and nesting, so a node renamed or moved here turns
 * up as null there and is silently skipped.
 */
using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The friend information popup over a dimmer: the title bar with the close button, the friend's row, and under
/// it the records of each card game, the slot machines and the friend's coins. Stored hidden.
/// </summary>
public static class PopFriendInfoLayout
{
    private static readonly Color Value = Color.White;

    /// <summary>
    /// The root is named PopFriendInfo.TEMPLATE, the same string Create passes to the popup
    /// manager, so the two stay in step through the constant.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopFriendInfo.TEMPLATE, 3).Stretch().With<PopFriendInfo>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(900f, 620f),
                Ui.Node("title").Pos(0f, 270f).Size(900f, 64f).Children(
                    LobbyUi.Text("tf_title", "", 32f, LobbyUi.GoldText).Stretch(70f, 0f, 70f, 0f),
                    Ui.Image("btn_close", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(1f, 0.5f).Pos(-40f, 0f).Size(48f, 48f).With<Button>()
                        .Child(LobbyUi.Text("tf", "X", 24f, Value).Stretch())),
                SlotFriendLayout.Build("slot_friend").Pos(0f, 180f),
                Ui.Node("scrollView").Pos(0f, -90f).Size(860f, 380f).Child(
                    Ui.Node("Viewport").Stretch().Child(
                        Ui.Node("Content").Stretch().Child(Detail()))))
            .Active(false)
            .Build();

    /// <summary>
    /// Two columns of boxes 420 wide, centred at -215 and 215: they span -425 to -5 and 5 to 425,
    /// which leaves a gap of 10 and fits the scroll view's width of 860.
    /// </summary>
    private static UiNode Detail() =>
        Ui.Node("viewFriendInfoDetail").Stretch().With<ViewFriendInfoDetail>().Children(
            Game("poker", -215f, 150f), Game("baduki", 215f, 150f),
            Game("baccarat", -215f, 40f), Game("holdem", 215f, 40f),
            Game("slotmachine", -215f, -80f, "today_get"),
            Ui.Image("asset", ArtNames.Panel("dark"), ImageType.Sliced).Pos(215f, -80f).Size(420f, 110f).Children(
                LobbyUi.Text("txt_title", "", 20f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(14f, -6f).Size(380f, 28f),
                LobbyUi.Text("tf_chip", "", 18f, Value, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 0.5f).Pos(14f, -50f).Size(380f, 26f),
                LobbyUi.Text("tf_coin", "", 18f, Value, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 0.5f).Pos(14f, -80f).Size(380f, 26f)));

    /// <summary>
    /// Lines sit 30 apart, measured down from the top edge. A third line centred at -110 and 26
    /// high reaches down to -123, past a box of 100, so its presence raises the height to 130.
    /// </summary>
    private static UiNode Game(string name, float x, float y, string? third = null)
    {
        var parts = new List<UiNode>
        {
            LobbyUi.Text("txt_title", "", 20f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(14f, -6f).Size(380f, 28f),
            Pair("today", -50f),
            Pair("total", -80f),
        };
        if (third is not null)
        {
            parts.Add(Pair(third, -110f));
        }
        return Ui.Image(name, ArtNames.Panel("dark"), ImageType.Sliced).Pos(x, y).Size(420f, third is null ? 100f : 130f).Children(parts.ToArray());
    }

    /// <summary>
    /// The label takes 90 and the value starts at 96, so 6 stays free between them; 96 plus 296
    /// fills the line's width of 392.
    /// </summary>
    private static UiNode Pair(string name, float y) =>
        Ui.Node(name).Anchor(0f, 1f).Pivot(0f, 0.5f).Pos(14f, y).Size(392f, 26f).Children(
            LobbyUi.Text("tf_text", "", 17f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(90f, 26f),
            LobbyUi.Text("tf_value", "", 17f, Value, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(96f, 0f).Size(296f, 26f));
}
