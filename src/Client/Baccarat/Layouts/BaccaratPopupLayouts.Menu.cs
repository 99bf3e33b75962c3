/*
 * Builds the node trees of the side menu, the room-move popup, the lobby's table list and the
 * replay overlay. The first three are built inactive, so something else has to show them. MoveRoom
 * and the lobby list both get their scrolling list from the TableList overload that takes a name
 * and a size, which puts one TableItem row inside its content as the template. The menu is put
 * together from Section blocks, some of whose rows come from Switch. Node names are part of the
 * contract wherever a tree is searched by name, as the list's own scroll wiring does.
 */
using Cardlume.Core.Art;

namespace Cardlume.Baccarat;

public static partial class BaccaratPopupLayouts
{
    /// <summary>"pop_baccaratMenu": the side menu with the sound, voice and emoticon settings and the room actions.</summary>
    public static Node Menu() =>
        Ui.SubCanvas(BCR_NL_PopBaccaratMenu.TEMPLATE, 11).Stretch().Child(
                Ui.Node("VL").Stretch().Children(
                    Ui.Image("btn_back").Stretch().Color(0f, 0f, 0f, 0.35f),
                    Ui.Node("go").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-8f, 0f).Size(330f, 700f).Children(
                        Ui.Image("bg", ArtNames.Panel("dark"), ImageType.Sliced).Stretch(),
                        Ui.Node("uiBaccaratMenu").Stretch().Children(
                                BaccaratUi.Pill("btn_close", "red", "X", 44f, 40f, 20f).Anchor(1f, 1f).Pos(-30f, -28f),
                                Section("soundSetting", 270f,
                                    Switch("toggle_sound", 0f),
                                    Switch("toggle_voice", -48f)),
                                Section("gameSetting", 130f,
                                    Switch("toggle_emoti", 0f),
                                    Ui.Image("select_emoti", ArtNames.Button("blue"), ImageType.Sliced).Pos(0f, -48f).Size(270f, 40f)
                                        .With<CanvasGroup>()
                                        .Child(BaccaratUi.Label("tf", "", 16f, BaccaratUi.Pale, bold: true).Stretch())),
                                Section("roomSetting", -10f,
                                    BaccaratUi.TwoLook("btn_sitout", "blue", "", 270f, 44f).Pos(0f, 0f).With<BCR_NL_BtnEnable>(),
                                    BaccaratUi.Pill("btn_watching", "dark", "", 270f, 44f).Pos(0f, 0f),
                                    BaccaratUi.TwoLook("btn_move", "purple", "", 270f, 44f).Pos(0f, -54f).With<BCR_NL_BtnEnable>(),
                                    BaccaratUi.Pill("btn_exit", "red", "", 270f, 44f).Pos(0f, -108f),
                                    BaccaratUi.Pill("btn_cancelExit", "gold", "", 270f, 44f).Pos(0f, -108f)))
                            .With<BCR_NL_UIMenu>())))
            .Active(false)
            .With<BCR_NL_PopBaccaratMenu>()
            .Build();

    /// <summary>
    /// One titled block of the menu: a caption at 34 and a thin line at 22 above the block's
    /// centre, then the caller's items. Item positions are offsets from the block, so "gameSetting"
    /// at 130 with a row at -48 puts that row at 82. The block neither arranges its items nor grows
    /// with them; a new row needs its own offset, and the blocks below must be moved by hand to
    /// make room. Items may share an offset on purpose: btn_exit and btn_cancelExit both lie at
    /// -108, as do btn_sitout and btn_watching at 0, so one of each pair has to be hidden.
    /// </summary>
    private static UiNode Section(string name, float y, params UiNode[] items) =>
        Ui.Node(name).Pos(0f, y).Size(300f, 40f).Children([
            BaccaratUi.Label("txt_line", "", 15f, BaccaratUi.Gold, bold: true).Pos(0f, 34f).Size(290f, 22f),
            Ui.Image("line", null).Pos(0f, 22f).Size(290f, 2f).Color(BaccaratUi.Gold.WithAlpha(0.5f)).NoRaycast(),
            .. items,
        ]);

    /// <summary>
    /// One settings row of 270 by 40, with its text on the left and a state lamp on the right. The
    /// "on" and "off" discs have the same place and size, so just one should be visible at a time;
    /// neither is hidden here, and that choice is left to the code driving the row. The text and
    /// both discs let the pointer through, so a press anywhere on the row lands on the row image
    /// itself. The lamp spans 95 to 121 from the centre, inside the row's half width of 135 and
    /// clear of the text, which ends at 50.
    /// </summary>
    private static UiNode Switch(string name, float y) =>
        Ui.Image(name, ArtNames.Button("dark"), ImageType.Sliced).Pos(0f, y).Size(270f, 40f).Children(
            BaccaratUi.Label("tf", "", 16f, BaccaratUi.Pale, bold: true).Pos(-40f, 0f).Size(180f, 30f),
            Ui.Image("on", BaccaratArt.Disc).Pos(108f, 0f).Size(26f, 26f).Color(BaccaratArt.TieColor).NoRaycast(),
            Ui.Image("off", BaccaratArt.Disc).Pos(108f, 0f).Size(26f, 26f).Color(0.35f, 0.35f, 0.35f).NoRaycast());

    /// <summary>"pop_baccaratMoveRoom": the channel's other tables inside the table.</summary>
    public static Node MoveRoom() =>
        Ui.SubCanvas(BCR_NL_PopMoveRoom.TEMPLATE, 11).Stretch().Children(
                Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.6f),
                Ui.Node("go").Size(980f, 600f).Children(
                    Ui.Node("bg").Stretch().Children(
                        Ui.Image("panel", ArtNames.Panel("dark"), ImageType.Sliced).Stretch(),
                        BaccaratUi.Label("tf_title", "", 22f, BaccaratUi.Pale, bold: true).Pos(0f, 262f).Size(700f, 34f),
                        BaccaratUi.Label("tf_sub", "", 15f, BaccaratUi.Dim).Pos(0f, 234f).Size(700f, 20f),
                        BaccaratUi.Pill("btn_close", "red", "X", 48f, 44f, 22f).Pos(456f, 264f),
                        BaccaratUi.Pill("btn_refresh", "blue", BaccaratUi.Say("blackjack_btn_refresh"), 140f, 44f, 16f).Pos(-380f, 264f).With<BCR_NL_BtnDelay>(),
                        BaccaratUi.Pill("btn_playNow", "green", BaccaratUi.Say("r_pop_tablelist_baccarat_playnow"), 220f, 52f, 20f).Pos(0f, -262f)),
                    TableList("ScrollView", 940f, 440f).Pos(0f, -4f)))
            .Active(false)
            .With<BCR_NL_PopMoveRoom>()
            .Build();

    /// <summary>"pop_tableListBaccarat": the lobby's list of a channel's tables.</summary>
    public static Node TableList() =>
        Ui.SubCanvas(PopTableListBaccarat.TEMPLATE, 11).Stretch().Children(
                Ui.Image("bg", BaccaratArt.Felt).Stretch(),
                Ui.Node("top").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 80f).Children(
                    Ui.Image("bar", null).Stretch().Color(0f, 0f, 0f, 0.55f).NoRaycast(),
                    BaccaratUi.Label("title", BaccaratUi.Say("r_scene_lobby_tip_baccarat"), 28f, BaccaratUi.Gold, bold: true).Size(500f, 40f),
                    BaccaratUi.Pill("btn_home", "red", BaccaratUi.Say("pop_option_lobby"), 130f, 50f, 18f).Anchor(0f, 0.5f).Pos(90f, 0f),
                    BaccaratUi.Pill("btn_refresh", "blue", BaccaratUi.Say("blackjack_btn_refresh"), 150f, 50f, 18f).Anchor(1f, 0.5f).Pos(-100f, 0f).With<BCR_NL_BtnDelay>()),
                Ui.Node("BCR_NL_UITableList").Pos(0f, 10f).Size(1000f, 480f).Child(TableList("scroll_area", 1000f, 480f))
                    .With<BCR_NL_UITableList>(),
                Ui.Node("bottom").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 100f).Children(
                    Ui.Image("bar", null).Stretch().Color(0f, 0f, 0f, 0.55f).NoRaycast(),
                    Ui.Node("info").Pos(-300f, 0f).Size(500f, 80f).Children(
                        Ui.Node("min_balance").Pos(0f, 16f).Size(500f, 30f).Children(
                            BaccaratUi.Label("text", "", 16f, BaccaratUi.Dim).Pos(-120f, 0f).Size(240f, 26f),
                            BaccaratUi.Label("tf_mpm_back", "", 20f, new Color(0f, 0f, 0f, 0.6f), bold: true).Pos(62f, -2f).Size(120f, 26f),
                            BaccaratUi.Label("tf_mpm_front", "", 20f, BaccaratUi.Gold, bold: true).Pos(60f, 0f).Size(120f, 26f)),
                        Ui.Node("minmax").Pos(0f, -16f).Size(500f, 26f).Child(BaccaratUi.Label("tf_minmax", "", 16f, BaccaratUi.Pale).Stretch())),
                    BaccaratUi.Pill("btn_play", "green", "", 240f, 64f, 24f, labelName: "text").Pos(360f, 0f)))
            .Active(false)
            .With<PopTableListBaccarat>()
            .Build();

    /// <summary>A recycling list of table rows with its row template.</summary>
    internal static UiNode TableList(string name, float width, float height) =>
        Ui.Image(name).Size(width, height).Color(0f, 0f, 0f, 0.25f).Child(
                Ui.Node("Viewport").Stretch().With<RectMask>().Child(
                    Ui.Node("Content").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, height).Child(TableItem(width - 20f))))
            .With<ScrollRect>(s =>
            {
                // Content is anchored to both sides of the viewport with no extra width, so it is
                // as wide as the viewport and there is nothing to scroll sideways.
                s.Horizontal = false;
                // The list stops dead at its first and last row instead of being dragged past the
                // end and springing back.
                s.MovementType = ScrollMovementType.Clamped;
            })
            .Do(static n =>
            {
                // The ScrollRect was added by the step just before, which is why the result is
                // taken as not null; this step must stay after that one. It also comes before
                // LoopListView is added, so the scroll already has its viewport and content by
                // then.
                var scroll = n.GetComponent<ScrollRect>()!;
                // The names searched here are those given to the nodes above, so renaming a node
                // means changing its path here too.
                scroll.Viewport = n.Find("Viewport");
                // The path goes through Viewport because Content is its child. With rows 104 high
                // and a spacing of 8, four rows take 4 * 104 + 3 * 8 = 440, exactly the height of
                // the room-move list.
                scroll.Content = n.Find("Viewport/Content");
            })
            .With<LoopListView>(l => l.ItemSpacing = 8f);

    /// <summary>A table row: room number, players, the last 15 columns of its big road and the winners' shares.</summary>
    public static UiNode TableItem(float width) =>
        Ui.Node(BaccaratLayoutNames.TableItem).Size(width, 104f).Child(
                Ui.Image("go", ArtNames.Panel("green"), ImageType.Sliced).Stretch().Children(
                    BaccaratUi.Label("caption", BaccaratUi.Say("blackjack_table_caption"), 12f, BaccaratUi.Dim, bold: true).Anchor(0f, 0.5f).Pos(52f, 22f).Size(80f, 16f),
                    BaccaratUi.Label("tf_roomIndex", "", 34f, BaccaratUi.Gold, bold: true).Anchor(0f, 0.5f).Pos(52f, -8f).Size(80f, 40f),
                    BaccaratUi.Label("tf_playerNum", "", 18f, BaccaratUi.Pale).Anchor(0f, 0.5f).Pos(150f, 0f).Size(90f, 26f),
                    Ui.Node("board").Anchor(0f, 0.5f).Pos(400f, 0f).Size(15f * 14f + 4f, 6f * 14f + 4f).Children(
                        Ui.Image("grid", BaccaratArt.RoadGrid, ImageType.Tiled).Stretch().NoRaycast(),
                        ScoreboardLayouts.RoadView("viewScoreboard", 14f, 14f, ScoreboardLayouts.CellLook.BigRoad, table: false)),
                    Ui.Node("Percent").Anchor(1f, 0.5f).Pivot(0f, 0.5f).Pos(-330f, 0f).Size(300f, 26f).Children(
                        Bar("spr_player", BaccaratArt.PlayerColor), Bar("spr_tie", BaccaratArt.TieColor), Bar("spr_banker", BaccaratArt.BankerColor),
                        BaccaratUi.Label("tf_player", "", 13f, Color.White, bold: true).Size(80f, 20f),
                        BaccaratUi.Label("tf_tie", "", 13f, Color.White, bold: true).Size(80f, 20f),
                        BaccaratUi.Label("tf_banker", "", 13f, Color.White, bold: true).Size(80f, 20f))))
            .With<LoopListViewItem>()
            .With<BCR_NL_UITableListItem>();

    /// <summary>
    /// One coloured part of a row's share strip. Anchor and pivot are both at the left edge, so x
    /// is where the part begins and a change of width moves only its right end. The three parts are
    /// built at x = 0 with width 100, a third of the strip's 300, and cover one another until they
    /// are placed. Shares of 45, 10 and 45 percent, for instance, need widths of 135, 30 and 135 at
    /// x = 0, 135 and 165.
    /// </summary>
    private static UiNode Bar(string name, Color colour) =>
        Ui.Image(name, null).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(0f, 0f).Size(100f, 22f).Color(colour).NoRaycast();

    /// <summary>The replay's overlay: a replay badge and the way back to the lobby.</summary>
    public static Node ReplayOverlay() =>
        Ui.SubCanvas(ReplayBaccarat.OverlayReplay, 7).Stretch().Children(
                BaccaratUi.Badge("badge", BaccaratUi.Say("slotmachine_replay_bar"), new Color(0.55f, 0.05f, 0.08f, 0.9f), Color.White, 120f, 34f, 18f).Anchor(1f, 1f).Pos(-90f, -40f),
                BaccaratUi.Pill("btn_lobby", "dark", BaccaratUi.Say("pop_option_lobby"), 130f, 44f, 18f).Anchor(1f, 0f).Pos(-90f, 40f))
            .With<ReplayOverlay>()
            .Build();
}
