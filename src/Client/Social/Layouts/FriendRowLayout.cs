/*
 * Assembles the node trees for a friend row and for a section divider by chaining calls on Ui and
 * SocialUi, and returns them as UiNode values that the caller still has to place and build. Build
 * puts FriendActionInfo on the group of relation buttons and FriendListItem on the row root, so
 * each component sits above the nodes of its own group. Beyond the fixed button labels no friend
 * data is filled in here; the trees settle names, positions and starting visibility.
 */
using Cardlume.Core.Art;

namespace Cardlume.Social;

/// <summary>
/// The friend row template: its two backgrounds (the received-request one lit), the player's avatar, nickname and
/// level, the game played most, the relation buttons (blue, green, gift), the request-sent and done marks with the
/// glow, and the compare button; and the divider between the sections of the my-friends list.
/// </summary>
public static class FriendRowLayout
{
    /// <summary>
    /// The tallest fixed-size block in the row is 80 units, so centring it leaves 6 above and
    /// below; keep this above 80 if the blocks stay as they are.
    /// </summary>
    public const float Height = 92f;

    /// <summary>
    /// Blocks hang from the left or the right edge, so a change of width alters just the gap
    /// between them. The left ones end at 408 + 65 = 473 and the right ones begin at width - 126 -
    /// 264, so they collide below a width of 863. btn_add, btn_gift, btn_request and check share
    /// one slot and start active, so whatever fills the row must leave at most one of them visible.
    /// </summary>
    public static UiNode Build(string name, float width) =>
        Ui.Node(name).Size(width, Height).Children(
                Ui.Node("bg").Stretch().Children(
                    SocialUi.Panel("bg_common", "purple").Stretch(),
                    SocialUi.Panel("bg_rcvdreq", "gold").Stretch().Active(false)),
                Ui.Node("Player").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(12f, 0f).Size(330f, 80f).Children(
                    SocialUi.Picture("profile_img", 72f, 72f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(0f, 0f),
                    SocialUi.Text("text", 24f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(86f, 12f).Size(240f, 32f),
                    SocialUi.Text("text_level", 18f, SocialUi.Gold, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(86f, -18f).Size(120f, 26f)),
                Ui.Node("Focusgame").Anchor(0f, 0.5f).Pivot(0.5f, 0.5f).Pos(408f, 0f).Size(130f, 70f).Children(
                    Ui.Node("bg").Stretch().Children(
                        SocialUi.Text("tf_focusgame", 15f, SocialUi.Muted).Pos(0f, 17f).Size(130f, 22f)),
                    SocialUi.Text("tf_gamename", 20f).Size(130f, 30f)),
                Ui.Node("FriendActionInfo").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-126f, 0f).Size(264f, 80f).Children(
                        SocialUi.Button("btn_remove", "blue", "r_scene_friend_remove", 18f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(126f, 56f),
                        SocialUi.Button("btn_add", "green", "r_scene_friend_add", 18f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(126f, 56f),
                        SocialUi.Button("btn_gift", "gold", "r_scene_friend_gift", 18f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(126f, 56f),
                        SocialUi.Panel("btn_request", "dark").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(126f, 56f)
                            .Child(SocialUi.Label("text", "r_scene_friend_requested", 18f, SocialUi.Muted).Stretch()),
                        Ui.Node("check").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(126f, 56f).Children(
                            Ui.Image("Fx_friend_add_glow_01", ArtNames.Panel("gold"), ImageType.Sliced).Stretch(-6f, -6f, -6f, -6f).Color(1f, 1f, 1f, 0.45f).NoRaycast(),
                            SocialUi.Label("text", "r_scene_friend_done", 18f, SocialUi.Gold).Stretch()))
                    .With<FriendActionInfo>(),
                SocialUi.Button("btn_compare", "dark", "r_scene_friend_compare", 16f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-12f, 0f).Size(104f, 56f))
            .With<FriendListItem>();

    /// <summary>
    /// The line spans the parent with a size of -40, which insets it by 20 at both ends: a width of
    /// 900 gives a line of 860.
    /// </summary>
    public static UiNode Divider(float width) =>
        Ui.Node(UIFriendListFriend.DividerTemplate).Size(width, 20f).Children(
            Ui.Image("line").Anchors(0f, 0.5f, 1f, 0.5f).Size(-40f, 2f).Color(1f, 1f, 1f, 0.25f).NoRaycast());
}
