/*
 * Assembles the slot room list, its two popups and two developer scenes as node trees in code. The
 * private methods return UiNode pieces that are not yet built; the public ones join them, add the
 * driving component, call Build and hand back the finished root. No state is kept, so each call
 * makes a fresh tree. Tiles and feed entries are laid out once, inactive, under "template" nodes,
 * beside the empty grids that show such entries. Child names matter as much as positions, because
 * parts are looked up by name or path, so a rename here has to be matched wherever the name is
 * searched for.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.Engine.Legacy;
using Cardlume.Widgets;

namespace Cardlume.SlotEngine;

/// <summary>
/// The slot room list screen: the two-part background, the title, the credit panel, the clipped horizontal grid of
/// machine tiles (one template, "template/btn_channel_slot"), the big-win feed under it and the close button; and
/// the notice and delete popups it opens.
/// </summary>
public static class SlotRoomListLayout
{
    /// <summary>
    /// The grid's step from one tile centre to the next. It is 20 more than TileWidth, and that
    /// difference is the gap between neighbouring tiles.
    /// </summary>
    public const float CellWidth = 236f;
    /// <summary>
    /// Used for both the tile's rect and its widget bounds, so the picture and the area the scroll
    /// view measures stay equal.
    /// </summary>
    public const float TileWidth = 216f;
    /// <summary>
    /// Also the grid's cell height. It has to stay below ListHeight: 470 - 400 leaves 35 above and
    /// below a centred tile before the clip edge.
    /// </summary>
    public const float TileHeight = 400f;
    /// <summary>
    /// Sets the scroll view's size, its clip region and the grid's starting offset together. With
    /// cells of 236 it holds five whole tiles, 5 * 236 = 1180, and 20 units over.
    /// </summary>
    public const float ListWidth = 1200f;
    public const float ListHeight = 470f;
    /// <summary>
    /// Height of the art's centre above the tile's centre. The mask, the picture, the "coming" tag,
    /// the download shade and the download icon are all placed from it, so they move together when
    /// it changes.
    /// </summary>
    public const float ArtY = 40f;
    public const string AskDeleteTemplate = "pop_slotmachineaskdelete";
    /// <summary>
    /// Sorting order of the popup canvas in the room list developer scene, there to put popups
    /// above the screen's own canvas.
    /// </summary>
    public const int PopupLayerOrder = 100;

    /// <summary>The screen's title: the slot game's name, as the lounge's slot tab names it.</summary>
    public const string TitleKey = "game_name_slotmachine";

    /// <summary>
    /// The big-win feed stands right of the lounge tab row at the bottom; the feed moves with the row's mode
    /// (its x is where the row's wide or compact end puts it), so its pivot lies where that x lands on it.
    /// </summary>
    public const float FeedWidth = 580f;
    /// <summary>
    /// A pivot is a fraction of the width, so 503 / 580 is about 0.867: the feed reaches 503 to the
    /// left of its x and 77 to the right. At the starting x of 543 it spans 40 to 620. Dividing by
    /// FeedWidth keeps the left reach at 503 if the width changes.
    /// </summary>
    public const float FeedPivotX = 503f / FeedWidth;
    /// <summary>
    /// Offset of the tab row from the screen's bottom left corner, since the row is anchored at (0,
    /// 0).
    /// </summary>
    public const float LoungeTabsX = 91f;
    public const float LoungeTabsY = 110f;

    /// <summary>
    /// The root is built without a parent, so the caller has to attach it, as BuildTestRoomList
    /// does; being stretched, it then fills that parent. The order of the children is the order of
    /// the layers: background first, close button last. The "template" node itself stays active,
    /// and only the tile inside it is switched off.
    /// </summary>
    public static Node Build() =>
        Ui.Node(SceneSlotmachineRoomList.CLSS).Stretch().Children(
                Background(),
                Ui.Image("title", LobbyArt.Title, ImageType.Sliced).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -8f).Size(420f, 64f).Children(
                    LobbyUi.Label("tf_title", TitleKey, 32f, LobbyUi.GoldText).Stretch()),
                Credit(),
                Ui.Node("contents").Stretch().Children(
                    Ui.Node("Scroll View").Pos(0f, 0f).Size(ListWidth, ListHeight)
                        .With<UIPanel>(static panel =>
                        {
                            // The clip region is given as centre x, centre y, width and height, so
                            // it runs from -600 to 600 across and -235 to 235 up and down. It
                            // repeats the node's size and must change with it, or tiles would be
                            // cut off inside the view or show outside it.
                            panel.Clipping = UIPanelClipping.SoftClip;
                            panel.BaseClipRegion = new Vector4(0f, 0f, ListWidth, ListHeight);
                        })
                        .With<UIScrollView>(static scroll => scroll.Movement = UIScrollMovement.Horizontal)
                        .Children(Ui.Node("Grid")
                            .Do(static grid => grid.LocalPosition = new Vector3(-ListWidth * 0.5f + CellWidth * 0.5f, 0f, 0f))
                            .With<UIGrid>(static grid =>
                            {
                                // Cells run to the right from the grid's origin, which lies at
                                // -600 + 118 = -482, half a cell in from the left edge. The first
                                // tile therefore starts at -482 - 108 = -590, 10 units inside the
                                // clip edge.
                                grid.Arrangement = UIGridArrangement.Horizontal;
                                grid.CellWidth = CellWidth;
                                grid.CellHeight = TileHeight;
                            }))),
                BigWinFeed(),
                LoungeHooks.TabRow().Anchor(0f, 0f).Pos(LoungeTabsX, LoungeTabsY),
                Ui.Node("template").Children(Tile()),
                LobbyUi.Button("btn_close", LobbyArt.Button, "close", 22f).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-24f, -14f).Size(150f, 56f))
            .With<SceneSlotmachineRoomList>()
            .Build();

    /// <summary>The slot coin notice: a common popup with a "don't show again" toggle.</summary>
    public static Node AskTip() =>
        Ui.SubCanvas(PopSlotmachineAskTip.NAME, 1).Stretch().With<PopSlotmachineAskTip>().Children(
                PopupParts.Dimmer(),
                Ui.Node("body").Size(720f, 440f).Children(
                    PopupParts.Panel().Stretch(),
                    PopupParts.Title().Pos(0f, 168f).Size(600f, 56f),
                    PopupParts.Message().Pos(0f, 40f).Size(640f, 180f),
                    PopupParts.ButtonRow(
                            PopupParts.LabelledButton("btn_cancel", "btn_dark", "text"),
                            PopupParts.LabelledButton("btn_submit", "btn_blue", "text"))
                        .Pos(0f, -150f),
                    PopupParts.CloseButton()),
                Ui.Node("disablePop").Pos(0f, -86f).Size(360f, 44f).Children(
                    Ui.Image("Toggle", LobbyArt.SubTabOff, ImageType.Sliced).Pos(-150f, 0f).Size(40f, 40f)
                        .Children(Ui.Image("on", LobbyArt.SubTabOn, ImageType.Sliced).Size(28f, 28f).NoRaycast())
                        .With<Toggle>(static toggle => toggle.Graphic = toggle.Node.Find("on")!.GetComponent<Image>()),
                    LobbyUi.Text("tf", "다시 보지 않기", 22f, LobbyUi.Cream, TextAnchor.MiddleLeft).Pos(30f, 0f).Size(280f, 40f)))
            .Active(false)
            .Build();

    /// <summary>The delete question: the machine's title texture over the common popup's question.</summary>
    public static Node AskDelete() =>
        Ui.SubCanvas(AskDeleteTemplate, 1).Stretch().With<PopSlotmachineAskDelete>().Children(
                PopupParts.Dimmer(),
                Ui.Node("body").Size(640f, 420f).Children(
                    PopupParts.Panel().Stretch(),
                    PopupParts.Title().Pos(0f, 160f).Size(540f, 56f),
                    Ui.Node("texture").Pos(0f, 84f).Size(196f, 56f).With<RawImage>(static image => image.RaycastTarget = false),
                    PopupParts.Message().Pos(0f, -10f).Size(560f, 110f),
                    PopupParts.ButtonRow(
                            PopupParts.LabelledButton("btn_cancel", "btn_dark", "text"),
                            PopupParts.LabelledButton("btn_submit", "btn_red", "text"))
                        .Pos(0f, -140f),
                    PopupParts.CloseButton()))
            .Active(false)
            .Build();

    /// <summary>The room list developer scene: the room list screen under a canvas, and a popup layer for its popups.</summary>
    public static Node BuildTestRoomList()
    {
        // The popup layer is made before the screen, so a PopupManager is already in the scene
        // when the screen's components are added. It is a separate root, not a child of the node
        // returned.
        Ui.Canvas("Popup", PopupLayerOrder).With<PopupManager>().Build();
        var root = Ui.Canvas(SlotRoomListScenes.SceneRoomList).With<TestSlotmachineRoomList>().Build();
        var screen = Build();
        // Passing false keeps the screen's local rect values instead of its world placement, so
        // its stretch is worked out against the canvas it joins.
        screen.SetParent(root, false);
        return root;
    }

    /// <summary>The win-effect developer scene: a test button and the panel it opens, with its close button.</summary>
    public static Node BuildTestWinEffect() =>
        Ui.Canvas(SlotRoomListScenes.SceneWinEffect).Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                LobbyUi.Button("btn_test", LobbyArt.ButtonGreen, "TEST", 26f).Pos(0f, -240f).Size(220f, 64f),
                Ui.Image("pop_winEffect", LobbyArt.Panel, ImageType.Sliced).Size(640f, 360f).Children(
                    Ui.Image("fx", SlotHudArt.Rays).Size(300f, 300f).NoRaycast(),
                    LobbyUi.Text("tf", "BIG WIN", 64f, LobbyUi.GoldText).Pos(0f, 20f).Size(560f, 90f),
                    LobbyUi.Button("btn_close", LobbyArt.Button, "close", 22f).Pos(0f, -130f).Size(160f, 56f)))
            .With<TestSlotmachineWinEffect>()
            .Build();

    /// <summary>
    /// Layers a plain base picture under two halves that meet at the middle, with drifting sparks
    /// on top. The RawImages get no texture here. The right half has an x scale of -1, so whatever
    /// is put in it shows mirrored.
    /// </summary>
    private static UiNode Background() =>
        Ui.Node("SlotmachineBG").Stretch().With<SlotmachineBG>().Children(
            Ui.Image("base", LobbyArt.Background).Stretch().NoRaycast(),
            Ui.Node("texture").Stretch().Children(
                Ui.Node("texture_left").Anchors(0f, 0f, 0.5f, 1f).With<RawImage>(static image => image.RaycastTarget = false),
                Ui.Node("texture_right").Anchors(0.5f, 0f, 1f, 1f).Do(static n => n.LocalScale = new Vector3(-1f, 1f, 1f))
                    .With<RawImage>(static image => image.RaycastTarget = false)),
            Ui.Node("fx").Anchor(0.5f, 1f).Pos(0f, -60f).Size(900f, 10f).With<ParticleSystem>(static fx =>
            {
                // Six sparks a second, living 1.2 to 2.4 seconds, keep about 6 * 1.8 = 11 alive on
                // average and at most about 15.
                fx.RateOverTime = 6f;
                fx.StartLifetime = new ParticleRange(1.2f, 2.4f);
                fx.StartSpeed = new ParticleRange(10f, 40f);
                fx.StartSize = new ParticleRange(3f, 7f);
                fx.StartColor = LobbyArt.GoldLight;
                fx.Spread = 180f;
                // Sits above the roughly 15 sparks the rate and lifetime can reach, so it does not
                // thin them out; raising either value much would make this the limit.
                fx.MaxParticles = 24;
                fx.RaycastTarget = false;
            }));

    /// <summary>
    /// Two pills side by side from the left edge: "credit" covers 0 to 220 and "passbook" 232 to
    /// 412, inside the 420 wide holder. Both amounts are named "tf", so a lookup has to go through
    /// the pill's name to tell them apart.
    /// </summary>
    private static UiNode Credit() =>
        Ui.Node("ViewCredit").Anchor(0f, 1f).Pivot(0f, 1f).Pos(24f, -14f).Size(420f, 56f).With<ViewCredit>().Children(
            Ui.Image("credit", LobbyArt.GoodsPill, ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(220f, 48f).Children(
                LobbyUi.Text("tf", "0", 22f, LobbyUi.Cream).Stretch(14f, 0f, 14f, 0f)),
            Ui.Image("passbook", LobbyArt.GoodsPill, ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(232f, 0f).Size(180f, 48f).Children(
                LobbyUi.Text("tf", "0", 22f, LobbyUi.GoldText).Stretch(14f, 0f, 14f, 0f)));

    /// <summary>
    /// The same build as the machine list on a smaller scale: a clipped view, an empty grid and an
    /// inactive "item" template. The sizes nest, 90 for the bar, 86 for the view and 82 for the
    /// item, so an entry fits without being clipped. The grid starts at -270 + 56 = -214, which
    /// puts the first item's left edge at -267, just inside the view.
    /// </summary>
    private static UiNode BigWinFeed() =>
        Ui.Node("SlotmachineBigWinList").Pivot(FeedPivotX, 0.5f).Pos(543f, SlotmachineBigWinList.FeedY).Size(FeedWidth, 90f).With<SlotmachineBigWinList>().Children(
            Ui.Image("bar", LobbyArt.BigWinBar, ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Node("contents").Stretch().Children(
                Ui.Node("Scroll View").Size(FeedWidth - 40f, 86f)
                    .With<UIPanel>(static panel =>
                    {
                        // The region is 540 by 86 around the view's centre, the same as the view's
                        // size, leaving 20 units of the bar free at each end.
                        panel.Clipping = UIPanelClipping.SoftClip;
                        panel.BaseClipRegion = new Vector4(0f, 0f, FeedWidth - 40f, 86f);
                    })
                    .With<UIScrollView>(static scroll => scroll.Movement = UIScrollMovement.Horizontal)
                    .Children(Ui.Node("Grid").Do(static grid => grid.LocalPosition = new Vector3(-(FeedWidth - 40f) * 0.5f + 56f, 0f, 0f))
                        .With<UIGrid>(static grid =>
                        {
                            // The step between entries comes from the list component, while the
                            // item's width of 106 is set in the template below; check both when
                            // either changes.
                            grid.Arrangement = UIGridArrangement.Horizontal;
                            grid.CellWidth = SlotmachineBigWinList.SlotWidth;
                            grid.CellHeight = 86f;
                        }))),
            Ui.Node("template").Children(
                Ui.Image("item", LobbyArt.BigWinCell, ImageType.Sliced).Size(106f, 82f)
                    .With<UIWidget>(static widget => widget.SetDimensions(106f, 82f))
                    .With<SlotmachineBigWinItem>().Active(false).Children(
                    Ui.Node("icon").Pos(0f, 12f).Size(44f, 44f).With<RawImage>(static image => image.RaycastTarget = false),
                    Ui.Node("coin").Pos(0f, -20f).Size(100f, 20f).Children(
                        Ui.Image("bg", LobbyArt.GoodsPill, ImageType.Sliced).Stretch().NoRaycast(),
                        LobbyUi.Text("text", "", 15f, LobbyUi.GoldText).Stretch()),
                    Ui.Node("name").Pos(0f, -36f).Size(100f, 16f).Children(
                        Ui.Image("bg", LobbyArt.Panel, ImageType.Sliced).Stretch().Color(1f, 1f, 1f, 0f).NoRaycast(),
                        LobbyUi.Text("text", "", 13f, LobbyUi.Cream).Stretch()))));

    /// <summary>
    /// The inactive pattern for one machine's tile, so a copy has to be switched on before it
    /// shows. The collider takes the pointer, and UIDragScrollView hands a drag begun on a tile to
    /// the scroll view. The download state comes after the room so that it lies over the art.
    /// </summary>
    private static UiNode Tile() =>
        Ui.Image("btn_channel_slot", LobbyArt.TileBack, ImageType.Sliced).Size(TileWidth, TileHeight)
            // The scroll view keeps its content within the panel by the widgets' bounds.
            .With<UIWidget>(static widget => widget.SetDimensions(TileWidth, TileHeight))
            .With<BoxCollider>()
            .With<UIDragScrollView>()
            .With<BtnChannelSlot>()
            .Active(false)
            .Children(Room(), DownloadState());

    /// <summary>
    /// Stacks the tile from back to front: backgrounds, art, rim, name, jackpot and badges. In a
    /// tile reaching from -200 to 200, the name covers -158 to -102 and the jackpot -192 to -160,
    /// so there is little room to enlarge either. "go_new" and "go_hot" share one corner and would
    /// overlap if shown together. Texts start empty and the RawImages without a texture.
    /// </summary>
    private static UiNode Room() =>
        Ui.Node("ViewSlotmachineRoom").Stretch().With<ViewSlotmachineRoomJackpot>().Children(
            Ui.Node("bg").Stretch().Children(
                Ui.Image("bg_jackpot", LobbyArt.JackpotPlate, ImageType.Sliced).Stretch(6f, 6f, 6f, 6f).Color(1f, 1f, 1f, 0.35f).NoRaycast(),
                PlainBackground("bg1", 0.1f),
                PlainBackground("bg2", 0.2f),
                PlainBackground("bg3", 0.3f)),
            Ui.Node("mask").Pos(0f, ArtY).Size(SlotTileArt.ArtWidth, SlotTileArt.ArtHeight - 20f).With<RectMask>(),
            Ui.Node("textureSlotImage").Pos(0f, ArtY).Size(SlotTileArt.ArtWidth, SlotTileArt.ArtHeight).With<RawImage>(static image => image.RaycastTarget = false),
            Ui.Image("rim", LobbyArt.TileRim, ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Node("name").Pos(0f, -130f).Size(196f, 56f).Children(
                Ui.Node("texture").Size(196f, 56f).With<RawImage>(static image => image.RaycastTarget = false)),
            Ui.Node("jackpot").Pos(0f, -176f).Size(196f, 32f).Children(
                Ui.Image("bg", LobbyArt.JackpotPlate, ImageType.Sliced).Stretch().NoRaycast().Children(
                    LobbyUi.Text("tf", "", 18f, LobbyUi.Cream).Stretch(10f, 0f, 10f, 2f))),
            Ui.Node("header").Stretch().Children(
                Badge("go_new", "green", "r_lobby_badge_new"),
                Badge("go_hot", "red", "r_lobby_badge_hot"),
                Ui.Image("go_coming", ArtNames.Tag("purple"), ImageType.Sliced).Pos(0f, ArtY - 20f).Size(176f, 34f).NoRaycast().Children(
                    BadgeWord("r_lobby_badge_soon"))));

    /// <summary>
    /// Tints the tile's back a half-transparent dark blue by giving blue 0.1 more than red and
    /// green: a shade of 0.3 gives (0.3, 0.3, 0.4). The shade must stay at or below 0.9 to keep
    /// blue within 1.
    /// </summary>
    private static UiNode PlainBackground(string name, float shade) =>
        Ui.Image(name, LobbyArt.TileBack, ImageType.Sliced).Stretch(6f, 6f, 6f, 6f).Color(shade, shade, shade + 0.1f, 0.5f).NoRaycast().Children(
            Ui.Node("skeleton").Stretch().With<SlotmachineRoomListSkeleton>());

    // A word badge: a wordless tag with the word written over it in the client's language, as the lobby's tiles show it.
    private static UiNode Badge(string name, string family, string key) =>
        Ui.Image(name, ArtNames.Tag(family), ImageType.Sliced).Anchor(0f, 1f).Pivot(0f, 1f).Pos(10f, -10f).Size(72f, 32f).NoRaycast().Children(
            BadgeWord(key));

    /// <summary>
    /// Takes a text key, not the word itself. The label stretches with its tag, so one method
    /// serves both sizes: the 72 by 32 badge leaves 64 by 29 for the word, the 176 by 34 tag 168 by
    /// 31.
    /// </summary>
    private static UiNode BadgeWord(string key) =>
        LobbyUi.Label("text", key, 18f, Color.White).Stretch(4f, 3f, 4f, 0f).With<Text>(static t => t.FontStyle = FontStyle.Bold);

    /// <summary>
    /// Lays a dark shade, a number and a download icon over the art. The shade's area is 8 narrower
    /// and 28 lower than the picture, which leaves 4 units clear at each side and 14 above and
    /// below.
    /// </summary>
    private static UiNode DownloadState() =>
        Ui.Node("ViewSlotmachineDownloadState").Stretch().With<ViewSlotmachineDownloadState>().Children(
            Ui.Node("bar").Pos(0f, ArtY).Size(SlotTileArt.ArtWidth - 8f, SlotTileArt.ArtHeight - 28f).Children(
                Ui.Node("progress").Stretch()
                    .Children(Ui.Node("area").Stretch().Children(
                        Ui.Image("fill", LobbyArt.TileBack, ImageType.Sliced).Stretch().Color(0f, 0f, 0f, 0.66f).NoRaycast()))
                    .With<Slider>(static slider =>
                    {
                        // The path is searched from the slider's own node, so "area" and "fill"
                        // have to exist by then; that is why Children comes before With here.
                        // Renaming either one breaks the link.
                        slider.FillRect = slider.Node.Find("area/fill");
                        // The shade grows upwards from the bottom edge: at a quarter of the
                        // slider's range it darkens the lowest quarter of the area.
                        slider.Direction = SliderDirection.BottomToTop;
                        // The slider only displays a value, so the player cannot drag it.
                        slider.Interactable = false;
                        // With no transition, being non-interactable does not change the look of
                        // the shade.
                        slider.Transition = SelectionTransition.None;
                    }),
                LobbyUi.Text("tf", "0", 46f, LobbyUi.Cream).Size(160f, 60f)),
            Ui.Image("spr", LobbyArt.Download).Pos(70f, ArtY - 106f).Size(56f, 56f).NoRaycast());
}
