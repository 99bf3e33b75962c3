/*
 * Declares the slot panel as a tree of UI nodes and attaches the components that will fill it; no
 * machine data is read here. Build is the entry point and places the banners, the scrolling list
 * and the ranking button. The list's content node holds one hidden tile and one hidden divider,
 * which serve as templates for the recycling list. Tile stacks two layers over the same art area:
 * Room with the picture, name, jackpot and badges, then DownloadState on top. Tile and
 * RankingButton are public so that other screens can reuse them, while the remaining helpers only
 * serve these two layers.
 */
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The slot panel "CC/panelSlot": the event banners at its left while there are any, the horizontal recycling list of machine tiles
/// (templates "btn_channel_slot" and "SlotDevideBar") and the ranking button.
/// </summary>
public static class LobbySlotPanelLayout
{
    /// <summary>
    /// Ten units wider on each side than the 196-unit name and jackpot plates inside the tile.
    /// </summary>
    public const float TileWidth = 216f;
    /// <summary>
    /// The divider uses this height too, so both kinds of list item line up.
    /// </summary>
    public const float TileHeight = 456f;
    /// <summary>
    /// Vertical offset of the art's centre from the tile's middle. The mask, picture, lock, coming
    /// tag and download cover are all placed from it, so they move together; the name (-136) and
    /// jackpot (-190) have their own offsets and must be checked by hand if it changes.
    /// </summary>
    public const float ArtY = 64f;

    /// <summary>
    /// The insets run left, bottom, right, top. The top inset of 146 clears the top bar (88) plus
    /// the big-win strip hanging under it (a 6 gap and 52 of height). The list in turn stays 62
    /// above the panel's bottom, just over the ranking button, which ends at 10 + 50 = 60.
    /// </summary>
    public static UiNode Build() =>
        Ui.Node("panelSlot").Stretch(LobbySideUILayout.Width + 14f, 0f, 0f, 146f)
            .With<LobbyPanel>(panel => panel.game_type = LobbyPanel.SlotGame)
            .Children(
                LobbyBannerLayout.Build(),
                Ui.Image("list").Stretch(0f, 62f, 0f, 4f).Color(1f, 1f, 1f, 0f)
                    .With<RectMask>()
                    .Children(Ui.Node("content").Stretch().Children(Tile(), Divider()))
                    .With<ScrollRect>(scroll =>
                    {
                        // Looked up by node name, so renaming the "content" child above means
                        // changing this string as well.
                        scroll.Content = scroll.Node.Find("content");
                        // Leaves sideways dragging only, matching the left-to-right arrangement of
                        // the list view below.
                        scroll.Vertical = false;
                    })
                    .With<LoopListView>(view =>
                    {
                        view.Arrangement = LoopListViewArrangement.LeftToRight;
                        // Applies between neighbouring items of either kind: two tiles are 16
                        // apart, but a divider between them makes it 16 + 64 + 16 = 96.
                        view.ItemSpacing = 16f;
                    })
                    .With<UIChannelListSlot>(),
                RankingButton())
            .With<LobbyBannerColumn>();

    /// <summary>The ranking button at the bottom right of a panel.</summary>
    public static UiNode RankingButton() =>
        Ui.Image("btn_Ranking", LobbyArt.Button, ImageType.Sliced).Anchor(1f, 0f).Pivot(1f, 0f).Pos(-14f, 10f).Size(190f, 50f)
            .With<Button>()
            .Children(
                Ui.Image("icon", LobbyArt.Trophy).Anchor(0f, 0.5f).Pos(30f, 2f).Size(34f, 34f).NoRaycast(),
                LobbyUi.Label("text", "r_scene_lobby_ranking", 21f, LobbyUi.Cream).Stretch(52f, 4f, 10f, 6f));

    /// <summary>
    /// The name comes from the list's own constant, so the layout and the list agree on which
    /// template this is. The 420 line is centred in the 456 item, leaving 18 free above and below.
    /// It starts inactive because it is a template.
    /// </summary>
    private static UiNode Divider() =>
        Ui.Node(UIChannelListSlot.DividerTemplate).Size(64f, TileHeight).With<LoopListViewItem>().Active(false).Children(
            Ui.Image("line", LobbyArt.Divider).Size(48f, 420f).NoRaycast());

    /// <summary>A machine tile (hidden until the list or a tutorial shows it).</summary>
    public static UiNode Tile() =>
        Ui.Image(UIChannelListSlot.TileTemplate, LobbyArt.TileBack, ImageType.Sliced).Size(TileWidth, TileHeight)
            .With<LoopListViewItem>()
            .With<Button>(button => button.Transition = SelectionTransition.None)
            .With<BtnChannelSlotR>()
            .Active(false)
            .Children(Room(), DownloadState());

    /// <summary>
    /// Sibling order is drawing order: picture, then rim, then name and jackpot, and the header
    /// last so that badges and lock lie over everything. The pictures and plates ignore raycasts so
    /// that a press reaches the tile's button. In the 196-wide jackpot plate the caption spans 12
    /// to 76 and the right-aligned amount 70 to 184.
    /// </summary>
    private static UiNode Room() =>
        Ui.Node("ViewSlotmachineRoom").Stretch().With<ViewSlotmachineRoomJackpotR>().Children(
            Ui.Node("mask").Pos(0f, ArtY).Size(SlotTileArt.ArtWidth, SlotTileArt.ArtHeight).With<RectMask>(),
            Ui.Node("textureSlotImage").Pos(0f, ArtY).Size(SlotTileArt.ArtWidth, SlotTileArt.ArtHeight).With<RawImage>(image => image.RaycastTarget = false),
            Ui.Image("rim", LobbyArt.TileRim, ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Node("name").Pos(0f, -136f).Size(196f, 56f).Children(
                Ui.Node("texture").Size(196f, 56f).With<RawImage>(image => image.RaycastTarget = false)),
            Ui.Node("jackpot").Pos(0f, -190f).Size(196f, 34f).Children(
                Ui.Image("bg", LobbyArt.JackpotPlate, ImageType.Sliced).Stretch().NoRaycast().Children(
                    LobbyUi.Label("label", "r_scene_lobby_jackpot", 13f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Stretch(12f, 0f, 120f, 2f),
                    LobbyUi.Text("tf", "", 18f, LobbyUi.Cream, TextAnchor.MiddleRight).Stretch(70f, 0f, 12f, 2f))),
            Header());

    /// <summary>
    /// The three word badges at the left have the same corner and zero offset; nothing here spaces
    /// them out. The two 40-wide icons at the right fit side by side in 84 with a gap of 4. Within
    /// the lock group the dark cover comes first, so that the lock and the level plate stay bright
    /// above it.
    /// </summary>
    private static UiNode Header() =>
        Ui.Node("header").Stretch().Children(
            Ui.Node("grid_left").Anchor(0f, 1f).Pivot(0f, 1f).Pos(10f, -10f).Size(100f, 34f).Children(
                Badge("go_new", "green", "r_lobby_badge_new", 72f),
                Badge("go_hot", "red", "r_lobby_badge_hot", 72f),
                Badge("go_last", "blue", "r_lobby_badge_last", 80f)),
            Ui.Node("grid_right").Anchor(1f, 1f).Pivot(1f, 1f).Pos(-10f, -10f).Size(84f, 40f).Children(
                Ui.Image("go_HighRoller", LobbyArt.BadgeHighRoller).Anchor(1f, 1f).Pivot(1f, 1f).Size(40f, 40f).NoRaycast(),
                Ui.Image("go_Voucher", LobbyArt.BadgeVoucher).Anchor(0f, 1f).Pivot(0f, 1f).Size(40f, 40f).NoRaycast()),
            Ui.Image("go_coming", ArtNames.Tag("purple"), ImageType.Sliced).Pos(0f, ArtY - 20f).Size(176f, 34f).NoRaycast().Children(
                BadgeWord("r_lobby_badge_soon")),
            Ui.Node("lv_lock").Stretch().Children(
                Ui.Image("cover", LobbyArt.TileBack, ImageType.Sliced).Stretch().Color(0f, 0f, 0f, 0.62f).NoRaycast(),
                Ui.Image("lock", LobbyArt.Lock).Pos(0f, ArtY).Size(72f, 86f).NoRaycast(),
                Ui.Image("lv", LobbyArt.Hint, ImageType.Sliced).Pos(0f, ArtY - 78f).Size(150f, 48f).NoRaycast().Children(
                    LobbyUi.Text("level", "", 24f, LobbyUi.GoldText).Stretch(6f, 2f, 6f, 4f))));

    // A word badge: a wordless tag with the word written over it in the client's language.
    private static UiNode Badge(string name, string family, string key, float width) =>
        Ui.Image(name, ArtNames.Tag(family), ImageType.Sliced).Anchor(0f, 1f).Pivot(0f, 1f).Pos(0f, 0f).Size(width, 32f).NoRaycast().Children(
            BadgeWord(key));

    /// <summary>
    /// Takes a text key, not finished text. The side insets of 4 leave 64 units for the word on a
    /// 72-wide badge, so a longer translation may need a wider badge.
    /// </summary>
    private static UiNode BadgeWord(string key) =>
        LobbyUi.Label("text", key, 18f, Color.White).Stretch(4f, 3f, 4f, 0f).With<Text>(static t => t.FontStyle = FontStyle.Bold);

    // Over the art: a dark cover that shrinks as the pack arrives, the percentage, and the download icon.
    private static UiNode DownloadState() =>
        Ui.Node("ViewSlotmachineDownloadState").Stretch().With<ViewSlotmachineDownloadStateR>().Children(
            Ui.Node("bar").Pos(0f, ArtY).Size(SlotTileArt.ArtWidth - 8f, SlotTileArt.ArtHeight - 8f).Children(
                Ui.Node("progress").Stretch()
                    .Children(Ui.Node("area").Stretch().Children(
                        Ui.Image("fill", LobbyArt.TileBack, ImageType.Sliced).Stretch().Color(0f, 0f, 0f, 0.66f).NoRaycast()))
                    .With<Slider>(slider =>
                    {
                        // The path is relative to the "progress" node that carries the slider, and
                        // both child names must match it.
                        slider.FillRect = slider.Node.Find("area/fill");
                        // The fill is held at the bottom and its height follows the slider's
                        // value: at 0.25 it covers the lower quarter of the art. The cover
                        // therefore shrinks only when the value falls.
                        slider.Direction = SliderDirection.BottomToTop;
                        // The slider only displays progress; the player must not be able to drag
                        // it.
                        slider.Interactable = false;
                        // Keeps the non-interactable state from altering the cover's look, which
                        // is set by its own colour.
                        slider.Transition = SelectionTransition.None;
                    }),
                LobbyUi.Text("tf", "0", 46f, LobbyUi.Cream, TextAnchor.MiddleRight).Pos(-26f, 0f).Size(120f, 60f),
                LobbyUi.Text("unit", "%", 26f, LobbyUi.Cream, TextAnchor.MiddleLeft).Pos(52f, -6f).Size(40f, 40f)),
            Ui.Image("spr", LobbyArt.Download).Pos(70f, ArtY - 116f).Size(56f, 56f).NoRaycast());
}
