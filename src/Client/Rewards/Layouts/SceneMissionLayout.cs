/*
 * Assembles the mission screen's node tree and attaches the SceneMission component to its root.
 * Build stacks the backdrop, the bar from Top, the voucher button, the body and the tooltip; later
 * siblings are drawn over earlier ones. Body asks Card for each mission card and places it with
 * constants owned by UIMissionBase, so the layout and that component share the same numbers.
 * Alternative states, such as the cards and the completion panel, are built on top of one another,
 * and the layout does not choose between them.
 */
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>
/// The mission screen: the lobby backdrop, the title bar (close, info, title, the reset clock), the voucher exchange
/// button, the body with the phase picture and its clear gauge over four mission cards 276 apart (or the completion
/// panel), the phase effects and the info tooltip.
/// </summary>
public static class SceneMissionLayout
{
    /// <summary>
    /// Four cards at a 276 step span 3 * 276 + 260 = 1088, which fits the 1200-wide items node; a
    /// fifth would need 1364.
    /// </summary>
    public const int Cards = 4;
    /// <summary>
    /// Two slots of 100 with 12 between them take 212 of the 220-wide reward row; a third would
    /// need 324.
    /// </summary>
    public const int RewardSlots = 2;
    /// <summary>
    /// Must stay below UIMissionBase.CardSpacing, or neighbouring cards overlap; at a step of 276
    /// the gap is 16.
    /// </summary>
    public const float CardWidth = 260f;
    /// <summary>
    /// Also the height of the items node. The card's inner bands are fixed insets from its top and
    /// bottom, so a lower card squeezes the mission block between them.
    /// </summary>
    public const float CardHeight = 380f;

    /// <summary>
    /// The contents node's top inset of 84 equals the bar height set in Top; change both together.
    /// The voucher button starts 100 below the top edge, which leaves 16 under the bar.
    /// </summary>
    public static Node Build() =>
        Ui.Node(SceneMission.SceneName).Stretch().Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                Top(),
                Ui.Image("btn_voucher", ArtNames.Button("gold"), ImageType.Sliced).With<Button>().Anchor(1f, 1f).Pivot(1f, 1f).Pos(-24f, -100f).Size(230f, 54f)
                    .Children(
                        Ui.Image("icon", ArtNames.Voucher).Anchor(0f, 0.5f).Pos(28f, 0f).Size(34f, 34f).NoRaycast(),
                        OverlayUi.Text("tf_ex_voucher", 19f, OverlayUi.Cream).Stretch(48f, 2f, 8f, 4f)),
                Ui.Node("contents").Stretch(0f, 0f, 0f, 84f).Child(Body()),
                Tooltip(),
                OverlayUi.Button("btn_test", "dark", "TEST", 18f).Anchor(0f, 0f).Pos(80f, 40f).Size(100f, 40f))
            .With<SceneMission>()
            .Build();

    /// <summary>
    /// The bar is anchored across the whole top edge, so its width of 0 means the parent's width
    /// with nothing added, and only the height of 84 is a real size. The shadow title comes before
    /// the gold one so that it lies beneath, and both need the same text.
    /// </summary>
    private static UiNode Top() =>
        Ui.Image("top", LobbyArt.TopBar, ImageType.Sliced).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 84f).Children(
            Ui.Node("title").Size(600f, 60f).Children(
                OverlayUi.Text("tf_title_shadow", 34f, new Color(0f, 0f, 0f, 0.5f)).Stretch().Pos(2f, -2f),
                OverlayUi.Text("tf_title", 34f, LobbyUi.GoldText).Stretch()),
            Ui.Image("clock", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(110f, 0f).Size(300f, 46f).Children(
                OverlayUi.Text("tf_left_time", 20f, OverlayUi.Cream).Stretch(8f, 0f, 8f, 0f)),
            OverlayUi.Button("btn_info", "blue", "i", 24f).Anchor(0f, 0.5f).Pos(60f, 0f).Size(48f, 48f),
            PopupParts.Close("btn_close").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-24f, 0f));

    /// <summary>
    /// MissionComplete is centred at (0, -60) like the items node, so it takes the cards' place
    /// when one is shown instead of the other. The fx_phase images stretch over the body after the
    /// cards, and NoRaycast lets clicks pass through them.
    /// </summary>
    private static UiNode Body()
    {
        var cards = new UiNode[Cards];
        for (int i = 0; i < Cards; i++)
        {
            // Card i stands i steps right of the first, so card 3 is 828 from card 0.
            cards[i] = Card(i).Pos(UIMissionBase.FirstCardX + i * UIMissionBase.CardSpacing, 0f);
        }
        // The gauge's width comes from UIMissionBase.GaugeWidth, not from a number here, so that
        // component can rely on it.
        return Ui.Node("UIMissionBase").Stretch().With<UIMissionBase>().Children(
            Ui.Node("missionInfo").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -20f).Size(900f, 90f).Children(
                Ui.Image("phase", OverlayArt.Phase(1)).Anchor(0f, 0.5f).Pos(40f, 0f).Size(84f, 84f).NoRaycast(),
                // Each phase's fire is a round glow of its colour behind the badge (a bare image would be a square).
                Ui.Node("fx_fire").Anchor(0f, 0.5f).Pos(40f, 0f).Size(84f, 84f).Children(
                    Ui.Image("fire_1", WidgetArt.Glow).Stretch(-18f, -18f, -18f, -18f).Color(0.3f, 0.55f, 1f, 0.6f).NoRaycast(),
                    Ui.Image("fire_2", WidgetArt.Glow).Stretch(-18f, -18f, -18f, -18f).Color(0.7f, 0.35f, 1f, 0.6f).NoRaycast(),
                    Ui.Image("fire_3", WidgetArt.Glow).Stretch(-18f, -18f, -18f, -18f).Color(1f, 0.7f, 0.2f, 0.6f).NoRaycast()),
                OverlaySliders.Gauge("progressBar",
                        Ui.Image("Fx_Mission_gague_light_01").Anchor(0.5f, 0.5f).Size(18f, 30f).Color(1f, 1f, 0.85f, 0.9f).NoRaycast(),
                        OverlayUi.Text("tf_mission_num", 28f, OverlayUi.Cream).Anchor(0.5f, 1f).Pos(0f, 22f).Size(300f, 36f)
                            .Configure<Text>(static t => t.SupportRichText = true),
                        Ui.Image("fx_level_up_edge_01").Stretch(-4f, -4f, -4f, -4f).Color(1f, 0.95f, 0.6f, 0.5f).NoRaycast())
                    .Anchor(0.5f, 0.5f).Pos(60f, -14f).Size(UIMissionBase.GaugeWidth, 22f)),
            Ui.Node("items").Pos(0f, -60f).Size(1200f, CardHeight).Children(cards),
            Ui.Node("MissionComplete").Pos(0f, -60f).Size(900f, 360f).Children(
                OverlayUi.Panel("bg", "purple").Stretch(),
                Ui.Image("badge", OverlayArt.Phase(3)).Pos(0f, 70f).Size(150f, 150f).NoRaycast(),
                OverlayUi.Text("mission_complete", 40f, LobbyUi.GoldText).Pos(0f, -50f).Size(860f, 56f),
                OverlayUi.Text("text", 22f, OverlayUi.Cream).Pos(0f, -110f).Size(860f, 40f)),
            Ui.Node("fx_phase").Stretch().Children(
                Ui.Image("flash").Stretch().Color(1f, 1f, 1f, 0.18f).NoRaycast(),
                Ui.Image("glow", WidgetArt.Glow).Pos(0f, 200f).Size(400f, 160f).Color(1f, 0.85f, 0.4f, 0.6f).NoRaycast()),
            OverlayUi.Button("Button (1)", "dark", "CLEAR", 18f).Anchor(1f, 0f).Pos(-80f, 40f).Size(100f, 40f));
    }

    /// <summary>One mission card: its two colourings, the game's name and icon, text, progress, two reward slots, the flip effects and its buttons.</summary>
    public static UiNode Card(int index)
    {
        // The slots are created first, as they are handed over as children of the reward row
        // further down.
        var rewards = new UiNode[RewardSlots];
        for (int i = 0; i < RewardSlots; i++)
        {
            // The first slot has no number and the second is MissionRewardItem1; lookups by name
            // depend on this.
            rewards[i] = Ui.Node(i == 0 ? "MissionRewardItem" : "MissionRewardItem" + i).Size(100f, 40f).With<MissionRewardItem>().Children(
                Ui.Image("img").Anchor(0f, 0.5f).Pos(18f, 0f).Size(32f, 32f).NoRaycast(),
                OverlayUi.Text("txt", 20f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Stretch(38f, 0f, 0f, 0f));
        }
        // From the top of the 380-high card, the icon ends at 158, the mission block runs from 164
        // to 320 and the buttons from 324 to 368. Inside the 156-high block the text takes 0 to
        // 60, the gauge 81 to 103 and the rewards 112 to 156. The Go button (x -110 to 30) and the
        // reroll button (34 to 118) fit side by side, while the collect button (-90 to 90) covers
        // parts of both and so cannot share the row with them.
        return Ui.Node("ListItemMission" + index).Size(CardWidth, CardHeight).With<ListItemMission>().Child(
            Ui.Node("content").Stretch().Children(
                OverlayUi.Panel("bg_blue", "blue").Stretch(),
                OverlayUi.Panel("bg_purple", "purple").Stretch(),
                OverlayUi.Text("gamename_blue", 24f, OverlayUi.Cream).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -10f).Size(240f, 34f),
                OverlayUi.Text("gamename_purple", 24f, OverlayUi.Cream).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -10f).Size(240f, 34f),
                Ui.Node("gameicon").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -48f).Size(110f, 110f).Child(
                    Ui.Node("Mission_Icon").Stretch().Children(
                        OverlayUi.Picture("img").Stretch(),
                        Ui.Image("bg", ArtNames.Panel("gold"), ImageType.Sliced).Anchor(0.5f, 0f).Pos(0f, 4f).Size(110f, 26f).NoRaycast().Children(
                            OverlayUi.Text("text", 15f, new Color(0.23f, 0.15f, 0f, 1f)).Stretch()))),
                Ui.Node("mission").Stretch(0f, 60f, 0f, 164f).Children(
                    OverlayUi.Text("tf_desc", 18f, OverlayUi.Cream).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(236f, 60f)
                        .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap),
                    OverlaySliders.Gauge("progressBar", null,
                            OverlayUi.Text("tf_progress", 16f, OverlayUi.Cream).Stretch(0f, 0f, 0f, 0f))
                        .Anchor(0.5f, 0.5f).Pos(0f, -14f).Size(220f, 22f),
                    Ui.Node("reward").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 0f).Size(220f, 44f)
                        .With<HorizontalLayoutGroup>(static row =>
                        {
                            // Counts towards the row's width: 100 + 12 + 100 = 212.
                            row.Spacing = 12f;
                            // The group only positions the slots; with control of width and height
                            // off, they keep their own 100 x 40.
                            row.ChildControlWidth = false;
                            row.ChildControlHeight = false;
                            // Without this the spare width would be shared out between the slots
                            // and pull them apart.
                            row.ChildForceExpandWidth = false;
                            // A lone active slot ends up in the middle of the row instead of at
                            // the left.
                            row.ChildAlignment = TextAnchor.MiddleCenter;
                        })
                        .Children(rewards),
                    Ui.Image("Fx_mission_refresh_01").Stretch(-8f, -8f, -8f, -8f).Color(0.6f, 0.9f, 1f, 0.35f).NoRaycast(),
                    Ui.Image("Fx_img_white").Stretch().Color(1f, 1f, 1f, 0.5f).NoRaycast()),
                OverlayUi.KeyButton("btn_go", "green", "r_scene_mission_go").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(-40f, 12f).Size(140f, 44f),
                OverlayUi.KeyButton("btn_collect", "gold", "r_scene_mission_collect").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 12f).Size(180f, 44f),
                OverlayUi.KeyButton("btn_refresh", "blue", "r_ingame_mission_reroll", 18f).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(76f, 12f).Size(84f, 44f)));
    }

    /// <summary>
    /// Hangs 90 below the top edge, just under the 84-high bar, and follows the contents in Build
    /// so that it is drawn over them. Of its 150 height, text1 takes 12 to 90 from the top and
    /// text2 96 to 140; a text longer than its band needs both insets changed.
    /// </summary>
    private static UiNode Tooltip() =>
        Ui.Node("tooltip").Anchor(0f, 1f).Pivot(0f, 1f).Pos(40f, -90f).Size(520f, 150f).With<MissionTooltip>().Child(
            Ui.Image("bg", LobbyArt.Tooltip, ImageType.Sliced).Stretch().Children(
                OverlayUi.Text("text1", 18f, OverlayUi.Cream, TextAnchor.UpperLeft).Stretch(16f, 60f, 16f, 12f)
                    .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap),
                Ui.Node("text2").Stretch(16f, 10f, 16f, 96f).Child(
                    OverlayUi.Text("txt", 17f, LobbyUi.GoldText, TextAnchor.UpperLeft).Stretch()
                        .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap))));
}
