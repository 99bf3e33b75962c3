/*
 * Builds the table's own popups, the side menu, the room change, the toast and the message box,
 * under one sub-canvas with the popup manager on it. Each popup is named by the NAME constant of
 * its component and starts inactive, so it has to be activated to be seen. The recycling table
 * list is kept here as well, because both the room change and the lobby's list popup use it.
 */
using Cardlume.Core.Art;

namespace Cardlume.Blackjack;

public static partial class SceneBlackjackLayout
{
    /// <summary>The sorting order of the table's own popup layer: over the table, under the application's popups.</summary>
    public const int PopupLayerOrder = 500;

    /// <summary>
    /// Later children are drawn over earlier ones: the message box covers the toast, which covers
    /// the room change and the menu.
    /// </summary>
    private static UiNode PopupLayer() =>
        Ui.SubCanvas("BJ_PopupLayer", PopupLayerOrder).Stretch().With<BJ_PopupManager>().Children(
            Menu(), MoveRoom(), Toast(), Common());

    private static UiNode Menu()
    {
        // The button is the plate spr_bg; the knob on top takes no pointer, so a press on it still
        // reaches the plate. The knob hangs on the tiny node "btn", which can be moved sideways: a
        // 56 wide knob on a 120 wide plate has (120 - 56) / 2 = 32 units of room to each side.
        static UiNode Switch(string name, string word, float y) =>
            Ui.Node(name).Pos(0, y).Size(300, 44).With<BJ_ToggleButtonView>().Children(
                BJ_Ui.Label("word", word, 18f, -80, 0, 140, 30),
                Ui.Button("spr_bg", ArtNames.Panel("dark")).Sliced().Rect(80, 0, 120, 36),
                Ui.Node("btn").Rect(80, 0, 1, 1).Child(Ui.Image("on", ArtNames.Button("green")).Sliced().Size(56, 32).NoRaycast()));
        // The body starts at the menu's closed position. Two pairs share a place and are
        // alternatives: the "watching" line with btn_sitout at height 100, and btn_exit with
        // btn_cancelExit at -20. Showing both of a pair would draw one over the other.
        return Ui.Node(BJ_PopMenu.NAME).Stretch().With<BJ_PopMenu>().Active(false).Children(
            Ui.Image("dim", null).Stretch().Color(0f, 0f, 0f, 0.45f),
            Ui.Node("bg").Stretch().Child(
                Ui.Image("body", ArtNames.Panel("dark"), ImageType.Sliced).Pos(BJ_PopMenu.close_pos_X, 0).Size(360, 600).With<BJ_PopBackButton>().Children(
                    BJ_Ui.Label("title", BJ_Ui.Say("blackjack_menu_title"), 26f, 0, 268, 300, 36, BJ_Ui.Gold),
                    Ui.Node("SoundSetting").Pos(0, 170).Size(300, 150).Children(
                        Switch("toggle_bgm", BJ_Ui.Say("blackjack_menu_music"), 48), Switch("toggle_sfx", BJ_Ui.Say("blackjack_menu_effects"), 0),
                        Switch("toggle_voice", BJ_Ui.Say("blackjack_menu_voice"), -48)),
                    Ui.Node("GameSetting").Pos(0, 60).Size(300, 50).Child(Switch("toggle_emoji", BJ_Ui.Say("blackjack_menu_emoji"), 0)),
                    Ui.Node("RoomSetting").Pos(0, -120).Size(300, 260).Children(
                        BJ_Ui.Label("watching", BJ_Ui.Say("blackjack_menu_watching"), 15f, 0, 100, 300, 24),
                        BJ_Ui.TwoFaced("btn_sitout", "blue", BJ_Ui.Say("blackjack_menu_sitout"), 0, 100, 240, 50).With<BJ_BtnEnable>(),
                        BJ_Ui.TwoFaced("btn_move", "purple", BJ_Ui.Say("blackjack_menu_move"), 0, 40, 240, 50).With<BJ_BtnEnable>(),
                        BJ_Ui.TwoFaced("btn_exit", "red", BJ_Ui.Say("blackjack_menu_exit"), 0, -20, 240, 50).With<BJ_BtnEnable>(),
                        BJ_Ui.TwoFaced("btn_cancelExit", "gold", BJ_Ui.Say("blackjack_menu_cancel_exit"), 0, -20, 240, 50).With<BJ_BtnEnable>()),
                    Ui.Button("btn_close", "btn_red").Anchor(1f, 1f).Pos(-30, -30).Size(48, 48)
                        .Child(Ui.Text("text", "X", 24f).Stretch()))));
    }

    /// <summary>
    /// The list is a sibling of "bg" and comes after it, so it is drawn on top. It covers heights
    /// -200 to 200, leaving 80 units above for the title and 80 below for the buttons. Pill places
    /// btn_refresh from the centre; the Anchor and Pos calls after it move it to the top left
    /// corner and must stay after it.
    /// </summary>
    private static UiNode MoveRoom() =>
        Ui.Node(BJ_PopMoveRoom.NAME).Stretch().With<BJ_PopMoveRoom>().Active(false).Children(
            Ui.Image("dim", null).Stretch().Color(0f, 0f, 0f, 0.55f),
            Ui.Node("body").Size(760, 560).Children(
                Ui.Image("bg", ArtNames.Panel("dark"), ImageType.Sliced).Stretch().With<BJ_PopBackButton>().Children(
                    BJ_Ui.Label("tf_title", "", 24f, 0, 248, 500, 34, BJ_Ui.Gold),
                    Ui.Button("btn_close", "btn_red").Anchor(1f, 1f).Pos(-30, -30).Size(48, 48).Child(Ui.Text("text", "X", 24f).Stretch()),
                    BJ_Ui.Pill("btn_refresh", "blue", BJ_Ui.Say("blackjack_btn_refresh"), 0, 0, 140, 44).Anchor(0f, 1f).Pos(90, -30).With<BJ_BtnDelay>(),
                    BJ_Ui.Pill("btn_playNow", "gold", BJ_Ui.Say("r_pop_tablelist_blackjack_playnow"), 160, -240, 220, 52),
                    BJ_Ui.Pill("btn_privateRoom", "blue", BJ_Ui.Say("r_pop_tablelist_blackjack_private"), -160, -240, 220, 52)),
                TableListView("ScrollView", 700, 400, 0, 0)));

    /// <summary>
    /// Without a dimmer, and with a plate that takes no pointer, the toast leaves the table under
    /// it usable. It starts at BEFORE_POS_Y, its place before it moves in.
    /// </summary>
    private static UiNode Toast() =>
        Ui.Image(BJ_PopToast.NAME, ArtNames.Panel("dark"), ImageType.Sliced).Pos(0, BJ_PopToast.BEFORE_POS_Y).Size(620, 64).NoRaycast()
            .With<BJ_PopToast>().Active(false)
            .Child(Ui.Text("tf", "", 20f).Stretch(12, 6, 12, 6).Configure<Text>(static t => t.SupportRichText = true));

    /// <summary>
    /// Title, message and both button words start empty and have to be filled for each message. The
    /// buttons stand 110 to either side of the centre, so hiding one leaves the other off-centre.
    /// </summary>
    private static UiNode Common() =>
        Ui.Node(BJ_PopCommon.NAME).Stretch().With<BJ_PopCommon>().Active(false).Children(
            Ui.Image("dim", null).Stretch().Color(0f, 0f, 0f, 0.55f),
            Ui.Node("go").Stretch().Child(
                Ui.Image("body", ArtNames.Panel("dark"), ImageType.Sliced).Size(560, 320).Children(
                    Ui.Node("title").Pos(0, 120).Size(500, 40).Child(BJ_Ui.Label("tf_title", "", 26f, 0, 0, 500, 40, BJ_Ui.Gold)),
                    BJ_Ui.Label("tf_msg", "", 20f, 0, 20, 500, 120),
                    Ui.Button("btn_close", "btn_red").Anchor(1f, 1f).Pos(-30, -30).Size(48, 48).Child(Ui.Text("text", "X", 24f).Stretch()),
                    Ui.Node("layout").Pos(0, -100).Size(500, 60).Children(
                        BJ_Ui.Pill("btn_submit", "gold", "", 110, 0, 180, 52),
                        BJ_Ui.Pill("btn_cancel", "dark", "", -110, 0, 180, 52)))));

    /// <summary>A recycling list of listed tables with its item template ("item").</summary>
    internal static UiNode TableListView(string name, float w, float h, float x, float y) =>
        Ui.Node(name).Rect(x, y, w, h).With<Image>(static i => i.Color = new Color(0f, 0f, 0f, 0.25f)).With<RectMask>().Child(
            Ui.Node("Content").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0, h).Child(TableListItemLayout.Item(w)))
            .Do(static n =>
            {
                // Content is anchored to the top edge with its pivot there, so it grows downwards
                // and the first row stays at the top. Its item template gets the list's own width,
                // 860 in the lobby and 700 in the room change. The scroll components come after
                // the children because the content is found by name.
                var scroll = n.AddComponent<ScrollRect>();
                scroll.Content = n.Find("Content");
                var list = n.AddComponent<LoopListView>();
                list.ItemSpacing = 6f;
            });
}
