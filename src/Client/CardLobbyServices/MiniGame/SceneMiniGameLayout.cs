/*
 * Builds the node tree that SceneMiniGame runs on, entirely in code. Build first makes the wheels
 * and lotto balls as arrays, then nests them with the bars, price list, mode tabs and start button
 * under one root, and attaches the components that drive them. The private helpers each return one
 * repeated or bulky piece, and Wheel calls Ring for every number layout. Node names are the link
 * to the running screen: SceneMiniGame.Create and UILottoNums look their controls up by these
 * paths, so a rename here must be matched there.
 */
using System.Globalization;
using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The mini-game sub-screen: the top bar (back, title, notice), the day's lotto row, four wheels (the group wheel
/// first) under a pointer each, the player's coin and chips, the price list, the mode tabs and start.
/// </summary>
public static class SceneMiniGameLayout
{
    /// <summary>
    /// One group wheel and three for the day's entries; SceneMiniGame.LayOutWheels fills no more
    /// wheels than exist here.
    /// </summary>
    public const int WheelCount = 4;
    private const float WheelSize = 230f;

    /// <summary>
    /// The root is returned inactive. Texts built with "" are filled at run time: the holding and
    /// price labels by SceneMiniGame.Create, the amounts by UpdateHoldings, the lotto numbers by
    /// UILottoNums.
    /// </summary>
    public static Node Build()
    {
        var wheels = new UiNode[WheelCount];
        for (int i = 0; i < wheels.Length; i++)
        {
            wheels[i] = Wheel("wheel" + i.ToString(CultureInfo.InvariantCulture));
        }
        var balls = new UiNode[UILottoNums.Count];
        for (int i = 0; i < balls.Length; i++)
        {
            // The name is the bare index because UILottoNums finds its labels by "0" to "3".
            // Subtracting 1.5 centres four balls on the row: x is -120, -40, 40 and 120.
            balls[i] = Ui.Image(i.ToString(CultureInfo.InvariantCulture), i == 0 ? "img_number_blue" : "img_number_" + BallColour(i))
                .Pos((i - 1.5f) * 80f, 0f).Size(64f, 64f).NoRaycast()
                .Child(LobbyUi.Text("tf", "", 28f, LobbyUi.Cream).Stretch().Configure<Text>(static t => t.FontStyle = FontStyle.Bold));
        }
        return Ui.Node(SceneMiniGame.SceneName).Stretch().Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                Ui.Node("top").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 80f).Children(
                    Ui.Image("bar", "panel_dark", ImageType.Sliced).Stretch().NoRaycast(),
                    LobbyUi.Label("title", "minigame_title", 34f, LobbyUi.GoldText).Stretch(),
                    LobbyUi.Button("btn_back", "btn_dark", "back").Anchor(0f, 0.5f).Pos(90f, 0f).Size(140f, 56f),
                    LobbyUi.Button("btn_notice", "btn_blue", "btn_infolist").Anchor(1f, 0.5f).Pos(-90f, 0f).Size(140f, 56f)),
                Ui.Node("title").Anchor(0.5f, 1f).Pos(0f, -130f).Size(700f, 80f).Children(
                    LobbyUi.Label("label", "minigame_lotto_title", 22f, LobbyUi.Muted, TextAnchor.MiddleRight).Pos(-300f, 0f).Size(220f, 40f),
                    Ui.Node("lotto").Pos(60f, 0f).Size(340f, 70f).Children(balls).With<UILottoNums>()),
                Ui.Node("roulettes").Pos(0f, 40f).Size(4f * WheelSize + 60f, WheelSize + 40f)
                    .Children(wheels)
                    .With<HorizontalLayoutGroup>(static row =>
                    {
                        // The row is 4 × 230 + 60 = 980 wide, the 60 being three gaps of 20. That
                        // 4 is a literal, so a change of WheelCount must be carried into the row's
                        // size too. With child control and expansion off, each wheel keeps its own
                        // 230 by 230.
                        row.Spacing = 20f;
                        row.ChildAlignment = TextAnchor.MiddleCenter;
                        row.ChildControlWidth = false;
                        row.ChildControlHeight = false;
                        row.ChildForceExpandWidth = false;
                        row.ChildForceExpandHeight = false;
                    }),
                Ui.Node("girl").Anchor(0f, 0f).Pos(90f, 120f).Size(120f, 160f).Child(Dating.CharacterLayout.Lobby("interactionGirlChar", 150f, 200f, GirlCharInfoData.DEFAULT, GirlCharInfoData.DEFAULT_COSTUME).Pos(0f, 130f)),
                Ui.Image("holding", "panel_dark", ImageType.Sliced).Anchor(0f, 0f).Pivot(0f, 0f).Pos(30f, 30f).Size(330f, 110f).Children(
                    Holding("coin", 24f, "img_top_coin"),
                    Holding("chip", -24f, "img_top_chip")),
                Ui.Node("price").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(-40f, 84f).Size(360f, 60f).Children(
                    Ui.Image("fx_highlight", "btn_gold", ImageType.Sliced).Stretch(-6f, -6f, -6f, -6f).Color(1f, 1f, 1f, 0.4f).NoRaycast(),
                    LobbyUi.Text("label", "", 20f, LobbyUi.Muted, TextAnchor.MiddleRight).Pos(-200f, 0f).Size(200f, 40f),
                    PriceList()),
                Ui.Node("mode").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(-40f, 24f).Size(360f, 52f).Children(
                        ModeTab("one", "minigame_one_game", -92f, true),
                        ModeTab("continue", "minigame_continue_play", 92f, false))
                    .With<UIToggleHandler>(),
                Ui.Image("btn_start", "btn_gold", ImageType.Sliced).Anchor(1f, 0f).Pivot(1f, 0f).Pos(-40f, 30f).Size(260f, 110f).With<Button>().Children(
                    Ui.Image("fx_glow", "btn_gold", ImageType.Sliced).Stretch(-8f, -8f, -8f, -8f).Color(1f, 1f, 0.6f, 0.35f).NoRaycast(),
                    LobbyUi.Label("tf", "minigame_start", 34f, LobbyUi.Cream).Stretch()))
            .With<SceneMiniGame>()
            .Active(false)
            .Build();
    }

    /// <summary>
    /// Called for balls 1 to 3 only, as ball 0 gets blue from the caller; 3 falls to the default,
    /// green.
    /// </summary>
    private static string BallColour(int i) => i switch
    {
        1 => "red",
        2 => "yellow",
        _ => "green",
    };

    /// <summary>A wheel: its turning ring with the five number layouts, its stopped ring, disc, centre and badge.</summary>
    private static UiNode Wheel(string name)
    {
        // Both bounds are included, hence the + 1. The slot is count - MinCount, so the smallest
        // ring lands in slot 0 and the largest in the last.
        var rings = new UiNode[RouletteBase.MaxCount - RouletteBase.MinCount + 1];
        for (int count = RouletteBase.MinCount; count <= RouletteBase.MaxCount; count++)
        {
            rings[count - RouletteBase.MinCount] = Ring(count);
        }
        // The panel and the number rings sit under "rotate", so turning that node moves them
        // together, while the disc, centre text, badge and pointer are its siblings and stay
        // still. The pointer is anchored at the top edge, where number 0 of a ring stands when
        // unturned.
        return Ui.Node(name).Size(WheelSize, WheelSize).Children(
                Ui.Node("rotate").Stretch().Child(
                        Ui.Image("panel", "img_roulette_6").Stretch().NoRaycast())
                    .Children(rings),
                Ui.Image("selected", "img_roulette_6_result").Stretch().Color(1f, 1f, 1f, 0.35f).NoRaycast().Active(false),
                Ui.Image("disc", "img_number_blue").Size(96f, 96f).NoRaycast(),
                LobbyUi.Text("tf_center", "", 40f, LobbyUi.Cream).Size(90f, 60f).Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                Ui.Image("group", "img_number_blue").Size(96f, 96f).NoRaycast().Active(false).Child(
                    LobbyUi.Text("tf", "", 34f, LobbyUi.Cream).Stretch().Configure<Text>(static t => t.FontStyle = FontStyle.Bold)),
                Ui.Image("fx_selected", "img_roulette_6_result").Stretch(-10f, -10f, -10f, -10f).Color(1f, 0.9f, 0.4f, 0.3f).NoRaycast().Active(false),
                Ui.Node("fx_spin").Stretch().Active(false),
                Ui.Image("pointer", "btn_gold").Anchor(0.5f, 1f).Pos(0f, 8f).Size(22f, 26f).NoRaycast())
            .With<RouletteBase>();
    }

    // Number p stands at p * 360 / count degrees clockwise from the top, so a turn of that angle brings it under the pointer.
    private static UiNode Ring(int count)
    {
        var labels = new UiNode[count];
        for (int p = 0; p < count; p++)
        {
            // Sine for x and cosine for y make the angle start at the top and run clockwise. In a
            // ring of 6, p = 1 is 60 degrees, at about (76, 44), and p = 3 is 180 degrees, at (0,
            // -88).
            float angle = p * MathF.Tau / count;
            labels[p] = LobbyUi.Text(p.ToString(CultureInfo.InvariantCulture), "", 28f, LobbyUi.Cream)
                .Pos(MathF.Sin(angle) * 88f, MathF.Cos(angle) * 88f).Size(60f, 40f)
                .Configure<Text>(static t => t.FontStyle = FontStyle.Bold);
        }
        // Just the largest ring starts visible; the rings share one centre, so two active at once
        // would overlap.
        return Ui.Node("ring" + count.ToString(CultureInfo.InvariantCulture)).Stretch().Children(labels).Active(count == RouletteBase.MaxCount);
    }

    /// <summary>
    /// Both holdings stretch over the whole panel, so the anchors measure from the panel's edges
    /// and y alone separates the rows: 24 for coin, -24 for chip.
    /// </summary>
    private static UiNode Holding(string name, float y, string icon) =>
        Ui.Node(name).Stretch().Children(
            Ui.Image("icon", icon).Anchor(0f, 0.5f).Pos(36f, y).Size(36f, 36f).NoRaycast(),
            LobbyUi.Text("label", "", 18f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(64f, y).Size(120f, 30f),
            LobbyUi.Text("tf", "", 24f, LobbyUi.GoldText, TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-16f, y).Size(150f, 30f));

    /// <summary>
    /// SceneMiniGame.ReadMode takes index 1 as continuous play, so "continue" must stay the second
    /// tab in Build. Tabs 176 wide at -92 and 92 leave a gap of 8 and fill the 360 of "mode".
    /// </summary>
    private static UiNode ModeTab(string name, string labelKey, float x, bool on) =>
        Ui.Image(name, "btn_dark", ImageType.Sliced).Pos(x, 0f).Size(176f, 48f).Children(
                Ui.Image("check", "btn_blue", ImageType.Sliced).Stretch().NoRaycast(),
                LobbyUi.Label("Label", labelKey, 20f, LobbyUi.Cream).Stretch())
            .With<Toggle>(toggle =>
            {
                // Looks up the "check" image built just above; a rename there without one here
                // would throw on the null node.
                toggle.Graphic = toggle.Node.Find("check")!.GetComponent<Image>();
                // Sets the starting tab without raising a change event.
                toggle.SetIsOnWithoutNotify(on);
            });

    /// <summary>
    /// The template's pivot is its bottom edge, placed 24 above the centre of a control 48 high, so
    /// the list opens upwards from the top edge. Its height shows three rows of 44, 132 in all.
    /// </summary>
    private static UiNode PriceList() =>
        Ui.Image("select_price", "panel_dark", ImageType.Sliced).Pos(60f, 0f).Size(220f, 48f).Children(
                LobbyUi.Text("Label", "", 22f, LobbyUi.Cream, TextAnchor.MiddleLeft).Pos(-10f, 0f).Size(180f, 44f),
                LobbyUi.Text("Arrow", "▼", 16f, LobbyUi.Muted).Pos(94f, 0f).Size(24f, 44f),
                Ui.Image("Template", "panel_dark", ImageType.Sliced).Pivot(0.5f, 0f).Pos(0f, 24f).Size(220f, 3f * 44f).Active(false).Child(
                    Ui.Node("Viewport").Stretch().Child(
                        Ui.Node("Content").Stretch().Child(
                                Ui.Image("Item").Size(220f, 44f).Color(1f, 1f, 1f, 0f).Child(
                                        LobbyUi.Text("Item Label", "", 22f, LobbyUi.Cream).Stretch())
                                    .With<Toggle>())
                            .With<VerticalLayoutGroup>(static g =>
                            {
                                // Heights are left alone so that each row keeps the 44 that the
                                // template's height is reckoned from.
                                g.ChildControlHeight = false;
                                g.ChildForceExpandHeight = false;
                            }))))
            .With<Dropdown>();
}
