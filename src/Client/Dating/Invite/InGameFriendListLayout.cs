/*
 * Builds the node trees for the table's friend list, its rows and the invite button over a seat.
 * Build and BuildSlot return finished nodes, while Seat returns an unbuilt one for the caller to
 * place in its own tree. Node names are a contract with the components attached here: BtnInvite,
 * for one, finds "go", "go/tf" and "go/spr" by path, so a renamed node is silently not found. In
 * Seat only "go" takes taps, which lets BtnInvite block the whole button by switching off that one
 * raycast target.
 */
using Cardlume.Core.Art;
using Cardlume.Engine.Legacy;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The table's friend list: at the left ("LT"), the sliding panel ("go") with its title, the refresh and close
/// buttons and the scroll view whose grid stacks the friend rows; and the row: picture, name, presence marks,
/// the invite button, the wait mark with its time and the accepted and refused marks. Stored hidden.
/// </summary>
public static class InGameFriendListLayout
{
    /// <summary>
    /// Shared by the panel and its rows: a row is 30 narrower, so 430 wide inside a scroll view
    /// that is 440 wide after its side insets of 10.
    /// </summary>
    public const float PanelWidth = 460f;
    /// <summary>
    /// The distance from one row to the next, not the height of a row's picture: rows are drawn 88
    /// high, which leaves a gap of 8.
    /// </summary>
    public const float RowHeight = 96f;

    /// <summary>
    /// The grid hangs half a row (48) below the top of the scroll view, so a first row centred on
    /// the grid's origin is not cut by the mask. The 74 inset keeps the list clear of the header,
    /// whose buttons end 58 below the top edge.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopInGameFriendList.TEMPLATE, 7).Stretch().With<PopInGameFriendList>(static popup => popup.useBackButton = false).Children(
                Ui.Node("LT").Anchors(0f, 0f, 0f, 1f).Pivot(0f, 0.5f).Size(PanelWidth, 0f).Child(
                    Ui.Image("go", ArtNames.Panel("dark"), ImageType.Sliced).Stretch().Children(
                        LobbyUi.Label("tf_title", "ingame_friend_title", 26f, LobbyUi.GoldText).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(-40f, -16f).Size(300f, 44f),
                        LobbyUi.Button("btn_refresh", "btn_dark", "ingame_friend_refresh", 18f).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-96f, -14f).Size(90f, 44f),
                        LobbyUi.Button("btn_close", "btn_dark", "ingame_friend_close", 18f).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-12f, -14f).Size(76f, 44f),
                        Ui.Node("scrollView").Stretch(10f, 10f, 10f, 74f).With<RectMask>()
                            .Child(Ui.Node("grid").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -RowHeight / 2f).Size(0f, 0f)
                                .With<UIGrid>(static grid =>
                                {
                                    grid.Arrangement = UIGridArrangement.Vertical;
                                    // Must match the half-row offset of the grid above, so both
                                    // are taken from RowHeight.
                                    grid.CellHeight = RowHeight;
                                }))
                            .With<ScrollRect>(static scroll => scroll.Horizontal = false))))
            .Active(false)
            .Build();

    /// <summary>
    /// The invite button and the wait, accepted and refused marks share one rectangle at the right
    /// edge and are all built active, so whoever fills the row has to choose which one is visible.
    /// The three marks take no raycasts, so a mark left over the button does not catch its taps.
    /// </summary>
    public static Node BuildSlot() =>
        Ui.Image("slot_inGameFriendList", ArtNames.Panel("purple"), ImageType.Sliced).Size(PanelWidth - 30f, RowHeight - 8f).With<SlotInGameFriendList>().Children(
                Ui.Node("profile").Anchor(0f, 0.5f).Pos(48f, 0f).Size(70f, 70f)
                    .Child(Ui.Node("texture").Stretch().With<RawImage>(static image => image.RaycastTarget = false)),
                LobbyUi.Text("tf_name", "", 22f, LobbyUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(94f, 14f).Size(190f, 30f),
                Ui.Node("viewState").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(94f, -18f).Size(120f, 26f).Children(
                    State("LB", "ingame_friend_state_lobby", new Color(0.3f, 0.75f, 0.35f, 1f)),
                    State("GR", "ingame_friend_state_game", new Color(0.85f, 0.6f, 0.2f, 1f)),
                    State("OFF", "ingame_friend_state_off", new Color(0.45f, 0.45f, 0.5f, 1f))),
                LobbyUi.Button("btn_invite", "btn_dark", "ingame_friend_invite", 18f).Anchor(1f, 0.5f).Pos(-70f, 0f).Size(110f, 52f),
                Ui.Image("ui_wait", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(1f, 0.5f).Pos(-70f, 0f).Size(110f, 52f).NoRaycast()
                    .Child(LobbyUi.Text("tf_time", "", 22f, LobbyUi.GoldText).Stretch()),
                Ui.Image("ui_accept", ArtNames.Panel("gold"), ImageType.Sliced).Anchor(1f, 0.5f).Pos(-70f, 0f).Size(110f, 52f).NoRaycast()
                    .Child(LobbyUi.Label("tf", "ingame_friend_accepted", 18f, LobbyUi.Cream).Stretch()),
                Ui.Image("ui_reject", ArtNames.Panel("red"), ImageType.Sliced).Anchor(1f, 0.5f).Pos(-70f, 0f).Size(110f, 52f).NoRaycast()
                    .Child(LobbyUi.Label("tf", "ingame_friend_refused", 18f, LobbyUi.Cream).Stretch()))
            .Build();

    /// <summary>The invite button over one seat: its body "go" with the picture "spr" and the label "tf"; stored shown, its body hidden.</summary>
    public static UiNode Seat(int index, float width, float height) =>
        Ui.Node("btn_invite").Size(width, height).With<BtnInvite>(seat => seat.index = index).Child(
            Ui.Image("go", ArtNames.Panel("dark"), ImageType.Sliced).Stretch().Active(false).Children(
                Ui.Image("spr", ArtNames.Panel("purple"), ImageType.Sliced).Stretch(6f, 6f, 6f, 6f).NoRaycast(),
                LobbyUi.Label("tf", "ingame_friend_seat_invite", 22f, LobbyUi.Cream).Stretch().NoRaycast()));

    /// <summary>
    /// Each presence mark fills the whole of "viewState", so they lie on top of one another; they
    /// start hidden, and showing one means hiding the others.
    /// </summary>
    private static UiNode State(string name, string key, Color color) =>
        Ui.Image(name).Stretch().Color(color.R, color.G, color.B, color.A).NoRaycast().Active(false)
            .Child(LobbyUi.Label("tf", key, 16f, Color.White).Stretch());
}
