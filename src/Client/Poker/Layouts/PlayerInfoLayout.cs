/*
 * Builds the player record popup as a tree of nodes that starts inactive. PlayerInfo lays out the
 * whole panel in one chain, measuring each line downward from the panel's top edge, while Row and
 * Button make the repeated pieces and attach the component each one needs. No state is kept here,
 * so each call gives a new tree.
 */
using Cardlume.CardRooms;

namespace Cardlume.Poker;

/// <summary>
/// "pop_playerInfo": a seat's record beside the seat. The background hangs from its top edge, so a shorter
/// background (one money row) keeps its top where the rows start.
/// </summary>
public static class PlayerInfoLayout
{
    public const float Width = 300f;
    public const float Height = 262f;
    /// <summary>
    /// Half the height, because positions count from the panel's centre: the top edge is at 131,
    /// and a row at Top - 22 has its centre at 109. A change of Height moves the background and the
    /// rows together.
    /// </summary>
    private const float Top = Height / 2f;

    /// <summary>
    /// The foot line holds both tf_me and the two buttons at Top - 236, so the label lies across
    /// the buttons if they are active together. The buttons end at Top - 256, 6 above the panel's
    /// lower edge.
    /// </summary>
    public static Node PlayerInfo() =>
        Ui.SubCanvas(PopPlayerInfo.TEMPLATE, 11).Stretch().Child(
                Ui.Node("go").Size(Width, Height).Children(
                    Ui.Image("spr_bg", PokerArt.Plate, ImageType.Sliced).Pivot(0.5f, 1f).Pos(0f, Top).Size(Width, Height)
                        .Color(Color.FromRgba32(14, 18, 34, 236)),
                    PokerUi.Picture("spr_icon", PokerArt.Membership, 24f, 24f).Pos(-128f, Top - 22f),
                    Row("total_play", Top - 22f),
                    PokerUi.Label("tf_today", "", 15f, PokerUi.Gold, bold: true).Pos(0f, Top - 48f).Size(Width - 24f, 20f)
                        .Configure<Text>(static t => t.Alignment = TextAnchor.MiddleLeft),
                    Row("today_play", Top - 70f),
                    Row("today_chip", Top - 94f),
                    Row("today_coin", Top - 118f),
                    Ui.Image("spr_line1").Pos(0f, Top - 136f).Size(Width - 24f, 2f).Color(Color.FromRgba32(90, 100, 140, 200)).NoRaycast(),
                    PokerUi.Label("tf_room", "", 15f, PokerUi.Gold, bold: true).Pos(0f, Top - 154f).Size(Width - 24f, 20f)
                        .Configure<Text>(static t => t.Alignment = TextAnchor.MiddleLeft),
                    Row("room_play", Top - 176f),
                    Row("room_money", Top - 200f),
                    PokerUi.Label("tf_me", "", 17f, PokerUi.Pale, bold: true).Pos(0f, Top - 236f).Size(Width - 24f, 30f),
                    Button("btn_kick", -70f, Top - 236f)
                        .With<BtnKick>(),
                    Button("btn_friend", 70f, Top - 236f)))
            .Active(false)
            .With<PopPlayerInfo>()
            .Build();

    /// <summary>
    /// The two labels split the row's 276 units without overlapping: the text runs from -138 to -2
    /// and the value from -2 to 138. A change of Width moves neither, so their numbers have to be
    /// changed with it.
    /// </summary>
    private static UiNode Row(string name, float y) =>
        Ui.Node(name).Pos(0f, y).Size(Width - 24f, 22f).Children(
                PokerUi.Label("tf_text", "", 15f, PokerUi.Dim).Pos(-70f, 0f).Size(136f, 22f)
                    .Configure<Text>(static t => t.Alignment = TextAnchor.MiddleLeft),
                PokerUi.Label("tf_value", "", 15f, PokerUi.Pale, bold: true).Pos(68f, 0f).Size(140f, 22f)
                    .Configure<Text>(static t => t.Alignment = TextAnchor.MiddleRight))
            .With<Textpair>();

    /// <summary>
    /// The outer image is fully transparent but still takes the pointer, as everything drawn on the
    /// faces is NoRaycast. Both faces fill the same area under the names "on" and "off", for
    /// BtnEnable on the outer node.
    /// </summary>
    private static UiNode Button(string name, float x, float y) =>
        Ui.Image(name).Pos(x, y).Size(128f, 40f).Color(1f, 1f, 1f, 0f).Children(
                Ui.Node("on").Stretch().Children(
                    Ui.Image("bg", PokerArt.ButtonOn, ImageType.Sliced).Stretch().NoRaycast(),
                    PokerUi.Label("tf", "", 18f, Color.White, bold: true).Stretch()),
                Ui.Node("off").Stretch().Children(
                    Ui.Image("bg", PokerArt.ButtonOff, ImageType.Sliced).Stretch().NoRaycast(),
                    PokerUi.Label("tf", "", 17f, PokerUi.Dim, bold: true).Stretch()))
            .With<BtnEnable>();
}
