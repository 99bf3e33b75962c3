using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// A friend row: the friend's summary (avatar, character picture, name, coins, last connection, membership badge)
/// and the info and action buttons (the gift button lit while a gift may be sent, greyed while the friend waits).
/// </summary>
public static class SlotFriendLayout
{
    private static readonly Color Value = Color.White;

    public const float Width = 840f;

    public static UiNode Build(string name, float width = Width) =>
        Ui.Image(name, ArtNames.Panel("purple"), ImageType.Sliced).Size(width, 110f).With<SlotFriend>().Children(
            Ui.Node("viewFriendInfo").Stretch().With<ViewFriendInfo>().Children(
                Ui.Node("avatar").Anchor(0f, 0.5f).Pos(60f, 0f).Size(84f, 84f)
                    .Child(Ui.Node("texture").Stretch().With<RawImage>(static image => image.RaycastTarget = false)),
                Ui.Node("girl").Anchor(0f, 0.5f).Pos(150f, 0f).Size(70f, 84f)
                    .Child(Ui.Node("texture").Stretch().With<RawImage>(static image => image.RaycastTarget = false)),
                LobbyUi.Text("tf_name", "", 22f, Value, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(200f, 24f).Size(300f, 30f),
                Ui.Node("spr_border").Anchor(0f, 0.5f).Pos(290f, -18f).Size(180f, 28f).Children(
                    Ui.Image("sp_chip", ArtNames.Coin).Size(24f, 24f).NoRaycast(),
                    LobbyUi.Text("tf_chip", "", 18f, LobbyUi.GoldText).Size(150f, 28f)),
                Ui.Node("spr_time").Anchor(0f, 0.5f).Pos(410f, -18f).Size(110f, 28f)
                    .Child(LobbyUi.Text("tf_time", "", 16f, LobbyUi.Muted).Stretch()),
                Ui.Image("spr_membership", ArtNames.Panel("gold"), ImageType.Sliced).Anchor(0f, 1f).Pos(30f, -14f).Size(40f, 18f).NoRaycast().Active(false)),
            Action("btn_info", "friend_btn_info", -330f),
            Action("btn_invite", "friend_btn_request", -70f),
            Action("btn_cancel", "friend_btn_cancel", -70f),
            Action("btn_accept", "friend_btn_accept", -190f),
            Action("btn_reject", "friend_btn_reject", -70f),
            Action("btn_del", "friend_btn_delete", -70f),
            Gift());

    /// <summary>The gift button's label size, the largest it is drawn at; a longer label is drawn smaller to stay on the button.</summary>
    public const float GiftLabelSize = 18f;

    // The gift button: its lit look while a gift may be sent, its greyed look while the friend waits for the next,
    // the server's label over both, wrapped inside the button.
    private static UiNode Gift() =>
        Ui.Image("btn_gift").Color(1f, 1f, 1f, 0f).Anchor(1f, 0.5f).Pos(-190f, 0f).Size(110f, 52f).With<BtnEnable>().Children(
            Ui.Image("on", "btn_green", ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Image("off", "btn_dark", ImageType.Sliced).Stretch().Color(0.5f, 0.5f, 0.55f, 0.55f).NoRaycast().Active(false),
            LobbyUi.Text("tf", "", GiftLabelSize, LobbyUi.Cream).Stretch(8f, 4f, 8f, 4f)
                .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap));

    private static UiNode Action(string name, string key, float x) =>
        Ui.Image(name, "btn_dark", ImageType.Sliced).Anchor(1f, 0.5f).Pos(x, 0f).Size(110f, 52f).With<Button>()
            .Child(LobbyUi.Label("tf", key, 18f, LobbyUi.Cream).Stretch());
}
