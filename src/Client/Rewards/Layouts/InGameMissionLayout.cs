using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>
/// The in-game mission bar of a slot machine or a card table, on the right edge: the sliding panel with its phase
/// and clears, gauge, what is missing, the completed and all-clear looks, the shortcut to another machine, the bet
/// lock and the weekly rank badge; its open button; and the toast beside it with the mission's text, its count and
/// reroll, or its rewards and claim button. A slot machine draws it on a canvas of its own over the machine; a card
/// table holds it among its own layers.
/// </summary>
public static class InGameMissionLayout
{
    public const string Name = "UIInGame_Mission";
    public const float Width = 260f;
    public const float Height = 150f;
    public const float ToastWidth = 300f;

    /// <summary>
    /// The bar on a canvas of its own at the sorting order, its top edge the distance below the screen's top. With
    /// <paramref name="toastBelow"/>, the toast hangs that far below the bar's top edge in the bar's own column (over a
    /// slot machine, under the bars beneath it, clear of the machine's name plate and reels) instead of beside the bar.
    /// </summary>
    public static Node Build(int sortingOrder = 1000, float top = 86f, float? toastBelow = null) =>
        Ui.SubCanvas(Name, sortingOrder).Children(Parts(toastBelow is { } below ? ToastPlace.Below : ToastPlace.Beside, toastBelow ?? 0f))
            .Do(node => Place(node, top)).With<UIInGameMission>().Build();

    /// <summary>
    /// The bar as a layer of a card table's canvas, its top edge the distance below the screen's top. The toast stands
    /// in the bar's own place under its top row, drawn over the panel: beside or under the bar it would lie on the
    /// table's cards, hand totals and bet areas, which fill a table's right side up to the bar.
    /// </summary>
    public static UiNode Layer(float top) => Ui.Node(Name).Children(Parts(ToastPlace.OverBar, 0f)).Do(node => Place(node, top)).With<UIInGameMission>();

    /// <summary>
    /// Over the bar the toast leaves the bar's top row in sight (its close button, its phase and clears; the open
    /// button, drawn over the toast, stands on the toast's bare top corner), and it stops short of the bar's foot,
    /// which a table may lay on the edge of its bet areas.
    /// </summary>
    public const float OverBarTop = 28f;

    public const float OverBarFoot = 18f;

    // Where the toast stands: beside the bar (on its left), hanging under it in its column, or over the bar itself.
    private enum ToastPlace
    {
        Beside,
        Below,
        OverBar,
    }

    private static void Place(Node node, float top)
    {
        node.Rect.SetAnchors(new System.Numerics.Vector2(1f, 1f), new System.Numerics.Vector2(1f, 1f));
        node.Rect.Pivot = new System.Numerics.Vector2(1f, 1f);
        node.Rect.AnchoredPosition = new System.Numerics.Vector2(-8f, -top);
        node.Rect.SizeDelta = new System.Numerics.Vector2(Width, Height);
    }

    private static UiNode[] Parts(ToastPlace place, float below) =>
        place == ToastPlace.OverBar
            ? [Panel(), Toast(place, below), OpenButton()]
            : [Toast(place, below), Panel(), OpenButton()];

    private static UiNode OpenButton() => OverlayUi.Button("btn_open", "purple", "+", 22f).Anchor(1f, 1f).Pos(-22f, -20f).Size(40f, 40f);

    private static UiNode Panel() =>
        Ui.Node("siedUI").Stretch().Child(
            Ui.Node("go").Stretch().With<ViewInGameMission>().Children(
                Ui.Image("bg", ArtNames.Panel("dark"), ImageType.Sliced).Stretch().Color(0.45f, 0.32f, 0.62f).NoRaycast(),
                Ui.Image("bg_circle", ArtNames.Panel("purple"), ImageType.Sliced).Anchor(0f, 1f).Pos(36f, -64f).Size(52f, 52f).NoRaycast(),
                Ui.Node("phase").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 28f).Children(
                    OverlayUi.Text("tf_phase", 17f, OverlayUi.Gold, TextAnchor.MiddleLeft).Stretch(40f, 0f, 0f, 0f),
                    OverlayUi.Text("tf_stage", 16f, OverlayUi.Cream, TextAnchor.MiddleRight).Stretch(0f, 0f, 10f, 0f)
                        .Configure<Text>(static t => t.SupportRichText = true)),
                Ui.Node("progress").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -30f).Size(-20f, 68f).Children(
                    Ui.Image("gague_bg").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(0f, 2f).Size(0f, 10f).Color(0.1f, 0.06f, 0.16f).NoRaycast(),
                    Ui.Image("gague_bar").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(0f, 2f).Size(0f, 10f).Color(OverlayUi.Gold).NoRaycast()
                        .Configure<Image>(static gauge =>
                        {
                            gauge.Type = ImageType.Filled;
                            gauge.FillMethod = FillMethod.Horizontal;
                        }),
                    Ui.Image("img_gift", ArtNames.Voucher).Anchor(0f, 1f).Pos(26f, -34f).Size(32f, 32f).NoRaycast(),
                    OverlayUi.Text("tf_percent", 16f, OverlayUi.Cream, TextAnchor.MiddleRight).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-36f, -2f).Size(60f, 22f)),
                Ui.Node("count").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(14f, -30f).Size(-128f, 52f).Children(
                    OverlayUi.Text("tf_count", 20f, OverlayUi.Gold, TextAnchor.MiddleLeft).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 24f),
                    OverlayUi.Text("tf_info", 14f, OverlayUi.Cream, TextAnchor.UpperLeft).Stretch(0f, 0f, 0f, 24f)),
                // Under the gauge's percentage (which stays shown at 100%), not beside it at its height.
                Ui.Node("complete").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(14f, -52f).Size(-128f, 34f).Children(
                    Ui.Image("check", WidgetArt.Check).Anchor(0f, 0.5f).Pos(14f, 0f).Size(28f, 28f).NoRaycast(),
                    OverlayUi.Text("tf_complete", 17f, OverlayUi.Gold, TextAnchor.MiddleLeft, LocalizingManager.GetStr("r_ingame_mission_complete")).Stretch(32f, 0f, 0f, 0f)),
                Ui.Node("move").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -30f).Size(-20f, 68f).Children(
                    OverlayUi.Picture("img_icon").Anchor(0f, 1f).Pos(26f, -34f).Size(48f, 48f),
                    OverlayUi.Text("tf_move", 14f, OverlayUi.Cream, TextAnchor.UpperLeft, LocalizingManager.GetStr("r_ingame_mission_move")).Stretch(56f, 30f, 36f, 2f),
                    OverlayUi.KeyButton("btn_move", "gold", "r_ingame_mission_go", 15f).Anchor(1f, 0f).Pivot(1f, 0f).Pos(-36f, 2f).Size(70f, 26f)),
                Ui.Node("allclear").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -30f).Size(-20f, 68f).Children(
                    // The notice over the time to the next missions, each in its half of the panel.
                    OverlayUi.Text("tf_complete", 17f, OverlayUi.Gold).Anchors(0f, 0.5f, 1f, 1f).Size(0f, 0f),
                    OverlayUi.Text("tf_resetTime", 14f, OverlayUi.Cream).Anchors(0f, 0f, 1f, 0.5f).Size(0f, 0f)),
                OverlayUi.Button("btn_info", "blue", "i", 16f).Anchor(1f, 1f).Pos(-20f, -62f).Size(28f, 28f),
                Ui.Node("missionLock").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -28f).Size(0f, 72f).Children(
                    Ui.Image("shade").Stretch().Color(0f, 0f, 0f, 0.62f),
                    Ui.Image("img_lock", ArtNames.Button("dark"), ImageType.Sliced).Anchor(0f, 0.5f).Pos(40f, 0f).Size(60f, 26f).NoRaycast()
                        .Child(OverlayUi.Label("text", "r_ingame_mission_lock", 13f, OverlayUi.Cream).Stretch()),
                    OverlayUi.Text("tf_lock", 17f, OverlayUi.Cream).Stretch(76f, 0f, 6f, 0f)),
                Rank(),
                OverlayUi.Button("btn_close", "dark", "-", 16f).Anchor(0f, 1f).Pos(18f, -14f).Size(28f, 22f)));

    /// <summary>The weekly rank badge along the bar's foot: the game's icon, the rank, and for slots which ranking it is.</summary>
    private static UiNode Rank() =>
        Ui.Node("rank").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(0f, 6f).Size(-14f, 40f).With<ViewInGameRank>().Children(
            OverlayUi.Panel("bg", "purple").Stretch(),
            Ui.Image("fx_rankUp").Stretch().Color(0.3f, 0.9f, 0.4f, 0.45f).NoRaycast(),
            Ui.Image("fx_rankDown").Stretch().Color(0.9f, 0.3f, 0.3f, 0.45f).NoRaycast(),
            GameIcon("img_slot", "r_ingame_rank_icon_slot"),
            GameIcon("img_blackjack", "r_ingame_rank_icon_blackjack"),
            GameIcon("img_baccarat", "r_ingame_rank_icon_baccarat"),
            OverlayUi.Text("tf_rank", 20f, OverlayUi.Gold).Stretch(62f, 0f, 70f, 0f),
            Ui.Node("winx").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-8f, 0f).Size(64f, 30f).Children(
                OverlayUi.Text("tf_winx", 16f, OverlayUi.Cream, TextAnchor.MiddleRight, LocalizingManager.GetStr(ViewInGameRank.WinKey)).Stretch()));

    /// <summary>The badge's game icon: a gold plate with the game's name in the client's language written on it.</summary>
    private static UiNode GameIcon(string name, string key) =>
        Ui.Image(name, ArtNames.Button("gold"), ImageType.Sliced).Anchor(0f, 0.5f).Pos(32f, 0f).Size(52f, 26f).NoRaycast()
            .Child(OverlayUi.Label("text", key, 15f, new Color(0.3f, 0.16f, 0.02f)).Stretch());

    /// <summary>The toast at its place by the bar: the mission's text and count with the reroll, or its rewards and the claim button.</summary>
    private static UiNode Toast(ToastPlace place, float below) =>
        (place switch
        {
            ToastPlace.Below => Ui.Node("toast").Anchor(1f, 1f).Pivot(1f, 1f).Pos(0f, -below).Size(Width, 130f)
                .With<ViewInGameMissionToast>(static t => t.closedX = ViewInGameMissionToast.OpenX),
            ToastPlace.OverBar => Ui.Node("toast").Stretch(0f, OverBarFoot, 0f, OverBarTop).With<ViewInGameMissionToast>(static t => t.closedX = ViewInGameMissionToast.OpenX),
            _ => Ui.Node("toast").Anchor(0f, 1f).Pivot(1f, 1f).Pos(-6f, 0f).Size(ToastWidth, 130f).With<ViewInGameMissionToast>(),
        }).Child(
            Ui.Node("go").Stretch().Children(
                Ui.Image("bg", ArtNames.Panel("dark"), ImageType.Sliced).Stretch().Color(0.85f, 0.8f, 0.95f, 0.96f).NoRaycast(),
                Ui.Node("mission").Stretch().Children(
                    // Over the bar the toast is lower: two lines of the mission's text still fit over its count.
                    OverlayUi.Text("tf_msg", place == ToastPlace.OverBar ? 17f : 19f, OverlayUi.Cream, TextAnchor.UpperLeft).Stretch(14f, 50f, 14f, 12f)
                        .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap),
                    OverlayUi.Text("tf_count", 22f, OverlayUi.Gold, TextAnchor.MiddleLeft).Anchor(0f, 0f).Pivot(0f, 0f).Pos(14f, 10f).Size(170f, 34f),
                    OverlayUi.KeyButton("btn_refresh", "blue", "r_ingame_mission_reroll", 15f).Anchor(1f, 0f).Pivot(1f, 0f).Pos(-12f, 10f).Size(90f, 32f)),
                Ui.Node("complete").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(0f, 8f).Size(0f, 44f).Children(
                    Ui.Node("reward").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(14f, 0f).Size(130f, 36f)
                        .With<HorizontalLayoutGroup>(static row =>
                        {
                            row.Spacing = 10f;
                            row.ChildControlWidth = false;
                            row.ChildControlHeight = false;
                            row.ChildForceExpandWidth = false;
                            row.ChildAlignment = TextAnchor.MiddleLeft;
                        })
                        .Children(RewardLabel("tf_voucher", ArtNames.Voucher), RewardLabel("tf_xp", OverlayArt.Experience)),
                    OverlayUi.KeyButton("btn_complet", "green", "r_ingame_mission_claim", 16f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-12f, 0f).Size(100f, 36f)),
                Ui.Image("fx_refresh").Stretch().Color(1f, 1f, 1f, 0.35f).NoRaycast().Active(false)));

    // A reward amount ("x 3") after its icon "rewerd_Icon", from which its reward effect starts.
    private static UiNode RewardLabel(string name, string icon) =>
        OverlayUi.Text(name, 20f, OverlayUi.Gold, TextAnchor.MiddleRight).Size(60f, 36f).Children(
            Ui.Image("rewerd_Icon", icon).Anchor(0f, 0.5f).Pos(14f, 0f).Size(28f, 28f).NoRaycast());
}
