/*
 * Builds the node tree of the profile's common page, which ScenePlayerProfileLayout puts first in
 * its scroll content. Each private builder makes one panel, attaches the component that drives it
 * and places the children with the Title, At and Label helpers. Most texts are created empty,
 * since the words and figures come from the components at run time. Node names tie the two sides
 * together: UIProfileHaveAsset, for one, finds its labels by paths such as "chip/tf_chip", so a
 * renamed node needs the same change there.
 */
using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The common page of the profile: the goods, level, kick-ticket, refill, loss-limit and preferred-games panels in
/// two columns of the same width, each column's panels clear of the other column's.
/// </summary>
public static class ProfileSummaryLayout
{
    private static readonly Color Value = Color.White;

    /// <summary>
    /// Each position is a panel's top centre, measured from the page's top centre. A 540 wide panel
    /// at -290 spans -560 to -20 and one at 290 spans 20 to 560, which leaves 40 between the
    /// columns. Downwards the gap is 20: the goods end at -20 - 200 = -220 and the loss limit
    /// starts at -240, so a new panel height means moving the panels below it.
    /// </summary>
    public static UiNode Common() =>
        ProfilePagesLayout.Page("UIProfileCommon").Children(
            Goods().Pos(-290f, -20f),
            Level().Pos(290f, -20f),
            KickTicket().Pos(145f, -180f),
            Refill().Pos(435f, -180f),
            LossLimit().Pos(-290f, -240f),
            PreferGame().Pos(290f, -330f));

    private static UiNode Panel(string name, float width, float height) =>
        Ui.Image(name, ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(width, height);

    /// <summary>
    /// The pivot is the top left corner, so y is the title's upper edge, unlike the rows placed by
    /// At.
    /// </summary>
    private static UiNode Title(string name = "txt_title") =>
        LobbyUi.Text(name, "", 22f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(16f, -8f).Size(400f, 30f);

    /// <summary>
    /// Measures from the parent's top left corner to the middle of the node's left edge: a row at y
    /// -56, 28 high, covers -42 to -70.
    /// </summary>
    private static UiNode At(UiNode node, float x, float y, float width) => node.Anchor(0f, 1f).Pivot(0f, 0.5f).Pos(x, y).Size(width, 28f);

    private static UiNode Label(string name, float x, float y, float width, Color color, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        At(LobbyUi.Text(name, "", 18f, color, alignment), x, y, width);

    /// <summary>
    /// The chip, coin and ruby groups stretch over the whole panel, so their children still count
    /// from the panel's corner. The ruby caption gets its language key here because
    /// UIProfileHaveAsset writes the other captions but not this one.
    /// </summary>
    private static UiNode Goods() =>
        Panel("UIProfileHaveAsset", 540f, 200f).With<UIProfileHaveAsset>().Children(
            Title(),
            Ui.Node("chip").Stretch().Children(
                Label("txt_chip", 16f, -56f, 160f, LobbyUi.Muted), Label("tf_chip", 170f, -56f, 100f, Value),
                Label("txt_bank_chip", 280f, -56f, 150f, LobbyUi.Muted), Label("tf_chipSafe", 430f, -56f, 100f, Value),
                Label("tf_chipTotal", 170f, -86f, 100f, LobbyUi.Muted), Label("tf_chipLimit", 280f, -86f, 240f, LobbyUi.Muted)),
            Ui.Node("coin").Stretch().Children(
                Label("txt_coin", 16f, -116f, 160f, LobbyUi.Muted), Label("tf_coin", 170f, -116f, 100f, Value),
                Label("txt_bank_coin", 280f, -116f, 150f, LobbyUi.Muted), Label("tf_coinSafe", 430f, -116f, 100f, Value),
                Label("tf_coinTotal", 170f, -146f, 100f, LobbyUi.Muted), Label("tf_coinLimit", 280f, -146f, 240f, LobbyUi.Muted)),
            Ui.Node("ruby").Stretch().Children(
                At(LobbyUi.Label("txt_ruby", "asset_format_ruby", 18f, LobbyUi.Muted, TextAnchor.MiddleLeft), 16f, -176f, 160f),
                Label("tf_ruby", 170f, -176f, 100f, Value)));

    private static UiNode Level() =>
        Panel("UIProfileMyLevel", 540f, 140f).With<UIProfileMyLevel>().Children(
            Title(),
            Label("txt_level", 16f, -56f, 200f, Value),
            Ui.Node("slider").Anchor(0f, 1f).Pivot(0f, 0.5f).Pos(220f, -56f).Size(300f, 14f)
                .Children(
                    Ui.Image("back", LobbyArt.GaugeBack, ImageType.Sliced).Stretch().NoRaycast(),
                    Ui.Node("area").Stretch(2f, 2f, 2f, 2f).Child(Ui.Image("fill", LobbyArt.GaugeFill, ImageType.Sliced).Stretch().NoRaycast()))
                .With<Slider>(static slider =>
                {
                    // The path starts at the slider's own node and must match the "area" and
                    // "fill" names given above.
                    slider.FillRect = slider.Node.Find("area/fill");
                    // The gauge only displays progress; the player cannot drag it.
                    slider.Interactable = false;
                    slider.Transition = SelectionTransition.None;
                }),
            Ui.Node("reward").Stretch().Children(
                Label("txt_reward", 16f, -100f, 200f, LobbyUi.Muted),
                Label("txt_rewardValue", 220f, -100f, 300f, LobbyUi.GoldText)));

    private static UiNode KickTicket() =>
        Panel("UIProfileKickTicket", 250f, 130f).With<UIProfileKickTicket>().Children(
            Title(), Label("txt_kickticket", 16f, -60f, 220f, LobbyUi.Muted), Label("tf_count", 16f, -96f, 220f, Value));

    private static UiNode Refill() =>
        Panel("UIProfileRefillCount", 250f, 130f).With<UIProfileRefillCount>().Children(
            Title(),
            Label("txt_chip", 16f, -60f, 100f, LobbyUi.Muted), Label("tf_chip", 120f, -60f, 120f, Value),
            Label("txt_coin", 16f, -96f, 100f, LobbyUi.Muted), Label("tf_coin", 120f, -96f, 120f, Value));

    /// <summary>
    /// Three children are named "tf", so each is reached through its own parent. The ui_box spans
    /// 170 to 530 across and 44 to 134 down, over the value labels of both rows.
    /// </summary>
    private static UiNode LossLimit() =>
        Panel("UIProfileLosingMoney", 540f, 200f).With<UIProfileLosingMoney>().Children(
            Title("tf_title"),
            Label("txt_chip", 16f, -60f, 200f, LobbyUi.Muted), Label("tf_value_chip", 220f, -60f, 140f, Value), Label("tf_limit_chip", 360f, -60f, 170f, LobbyUi.Muted),
            Label("txt_buy", 16f, -100f, 200f, LobbyUi.Muted), Label("tf_value_buy", 220f, -100f, 140f, Value), Label("tf_limit_buy", 360f, -100f, 170f, LobbyUi.Muted),
            Ui.Image("btn_info", ArtNames.Panel("purple"), ImageType.Sliced).Anchor(1f, 1f).Pos(-30f, -24f).Size(32f, 32f).With<Button>()
                .Child(LobbyUi.Text("tf", "?", 20f, Value).Stretch()),
            Ui.Image("btn_change", "btn_dark", ImageType.Sliced).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 14f).Size(220f, 48f).With<Button>()
                .Child(LobbyUi.Text("tf", "", 18f, LobbyUi.Cream).Stretch()),
            Ui.Image("ui_box", ArtNames.Panel("light"), ImageType.Sliced).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-10f, -44f).Size(360f, 90f)
                .Child(Ui.Text("tf", "", 16f).Color(ArtColors.Hex(0x2A2440)).NoRaycast().Stretch(10f, 6f, 10f, 6f)));

    /// <summary>
    /// Labels fill two columns by index: i = 3 gives x = 20 + 260 = 280 and y = -104 - 32 = -136. A
    /// fifth label would be centred at -168, below the panel's height of 160.
    /// </summary>
    private static UiNode PreferGame()
    {
        var bars = new UiNode[UIProfilePreferGame.MAX];
        // Indexed by bar, so it needs at least UIProfilePreferGame.MAX entries.
        Color[] colors = [ArtColors.Hex(0x7E57C2), ArtColors.Hex(0x26A69A), ArtColors.Hex(0xEF5350), ArtColors.Hex(0xFFCA28)];
        for (int i = 0; i < bars.Length; i++)
        {
            // Names count from 1, and the width of 0 keeps a bar unseen until it is given a share.
            // The left pivot makes it grow to the right.
            bars[i] = Ui.Image("bar" + (i + 1)).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(0f, 24f).Color(colors[i]).NoRaycast();
        }
        // A label per card game under the bars, two to a line in the games' order on the profile.
        var labels = CardTables.ProfileGames().Take(UIProfilePreferGame.MAX).Select(static (table, i) =>
            Ui.Node(table.ProfilePage!.Section).Stretch()
                .Child(Label("txt_" + table.ProfilePage.Section, 20f + 260f * (i % 2), -104f - 32f * (i / 2), 240f, Value)));
        return Panel("UIProfilePreferGame", 540f, 160f).With<UIProfilePreferGame>().Children([
            Title(),
            // The bars stand on an empty track, so that shares of nothing still read as a gauge.
            Ui.Image("bars").Color(ArtColors.Hex(0x3A3350)).NoRaycast().Anchor(0f, 1f).Pivot(0f, 0.5f).Pos(20f, -64f).Size(UIProfilePreferGame.FullWidth, 24f).Children(bars),
            .. labels]);
    }
}
