/*
 * Describes the two screen-edge bars of a machine as trees of named nodes, then puts the caller's
 * component types on the finished nodes. The top bar is one expression; the bottom bar joins
 * pieces from private helpers, and its shorter overloads pass default types on to the one with
 * three type parameters. Components are added after Build, inner blocks before the bar itself, so
 * the children and block components exist when the bar's own component arrives. Node names tie the
 * tree to the lookups, so a name changes together with the code that searches for it. The heights
 * also feed the fitting of the machine between the bars.
 */
using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// Builds a machine's bars with the child names their components look for: the top bar (credit, lobby and
/// settings) and the bottom bar (pay table, bet selector with its progress bar, the two information lines with
/// the win effects, the free-spin counter, the spin-button block and the auto-spin menu, and, in developer
/// mode, the cheat button). Themes give their own bar components.
/// </summary>
public static class SlotHudLayout
{
    /// <summary>
    /// The scene layout reserves 72 + 132 + 24 = 228 units of height from these two constants and
    /// centres the machine (132 - 72) / 2 = 30 units above the middle before its other offsets, so
    /// changing either one also rescales or moves the machine.
    /// </summary>
    public const float TopHeight = 72f;
    public const float BottomHeight = 132f;

    /// <summary>How far the auto-spin menu's right edge stands from the bar's right end.</summary>
    public const float AutoSpinMenuRight = 270f;

    /// <summary>The auto-spin menu's drawing order: over the reels and every layer of their symbols and effects (a machine
    /// raises a symbol up to its reel's depth, past the bars' own order), just under the popups.</summary>
    public const int AutoSpinMenuOrder = SlotPopupLayout.SortingOrder - 1;
    /// <summary>
    /// Shared by both bars and above the pay lines' 250. The auto-spin menu has a canvas and an
    /// order of its own, so changing this value does not move the menu.
    /// </summary>
    public const int SortingOrder = 500;

    /// <summary>
    /// Used for the changing figures: the credit, the current bet and the free-spin count.
    /// </summary>
    private static readonly Color Cream = new(1f, 0.95f, 0.78f, 1f);
    /// <summary>
    /// Used for the fixed captions above or beside those figures, and for the lower information
    /// line.
    /// </summary>
    private static readonly Color Caption = new(0.98f, 0.8f, 0.35f, 1f);

    /// <summary>The top bar "SlotTopUI" with component <typeparamref name="TTop"/>.</summary>
    public static TTop BuildTopBar<TTop>(Node parent)
        where TTop : SlotTopUI, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Anchors from 0 to 1 with a width of 0 make the bar as wide as its parent, and the top
        // pivot hangs it from the upper edge. img_coin and img_chip share one spot, as do the on
        // and off buttons of the sound and music pairs, so they overlap exactly while both are
        // active. The icon ends at 34 + 23 = 57, which is why the credit text starts at 64. The
        // setting box hangs from -TopHeight, right under the bar.
        var bar = Ui.SubCanvas("SlotTopUI", SortingOrder).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, 0f).Size(0f, TopHeight).Children(
            Ui.Image("bg", SlotHudArt.Bar, ImageType.Sliced).Stretch(-8f, 0f, -8f, -8f).NoRaycast(),
            Ui.Node("coins").Anchor(0.5f, 0.5f).Size(380f, 52f).Children(
                Ui.Image("plate", SlotHudArt.Plate, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Image("img_coin", ArtNames.Coin).Anchor(0f, 0.5f).Pos(34f, 0f).Size(46f, 46f).NoRaycast(),
                Ui.Image("img_chip", ArtNames.Chip(1000)).Anchor(0f, 0.5f).Pos(34f, 0f).Size(46f, 46f).NoRaycast(),
                Ui.Text("text_count", "0", 34f).Stretch(64f, 0f, 16f, 0f).Configure<Text>(static t =>
                {
                    t.FontStyle = FontStyle.Bold;
                    t.Color = Cream;
                }),
                Ui.Image("Fx_Win_Coin_03", SlotHudArt.CoinBurst).Anchor(0f, 0.5f).Pos(34f, -8f).Size(190f, 190f).NoRaycast()
                    .With<TweenAnimation>(static a =>
                    {
                        // The burst swells from 190 to 190 * 1.25 = 237.5 units and back; with
                        // Yoyo one full pulse takes 2 * 0.35 = 0.7 seconds, and -1 repeats it
                        // without end.
                        a.Kind = TweenAnimationKind.Scale;
                        a.EndValue = new System.Numerics.Vector3(1.25f, 1.25f, 1f);
                        a.Duration = 0.35f;
                        a.Loops = -1;
                        a.LoopType = LoopType.Yoyo;
                        a.AutoPlay = true;
                    })),
            Ui.Node("btns").Stretch().Children(
                Ui.Button("btn_lobby", SlotHudArt.Round("lobby")).Anchor(0f, 0.5f).Pos(52f, 0f).Size(58f, 58f),
                Ui.Button("btn_setting", SlotHudArt.Round("setting")).Anchor(1f, 0.5f).Pos(-52f, 0f).Size(58f, 58f)),
            Ui.Node("setting").Anchor(1f, 1f).Pivot(1f, 1f).Pos(-16f, -TopHeight).Size(220f, 96f).Children(
                Ui.Image("bg", ArtNames.Panel("dark"), ImageType.Sliced).Stretch(),
                Ui.Node("btns").Stretch().Children(
                    Ui.Button("btn_sfx_on", SlotHudArt.Round("sound")).Pos(-50f, 0f).Size(64f, 64f),
                    Ui.Button("btn_sfx_off", SlotHudArt.Round("mute")).Pos(-50f, 0f).Size(64f, 64f),
                    Ui.Button("btn_bgm_on", SlotHudArt.Round("music")).Pos(50f, 0f).Size(64f, 64f),
                    Ui.Button("btn_bgm_off", SlotHudArt.Round("mute")).Pos(50f, 0f).Size(64f, 64f))))
            .Build(parent);
        // Added only once the tree is built, so the component finds its children in place.
        return bar.AddComponent<TTop>();
    }

    /// <summary>The bottom bar "SlotBottomUI" with component <typeparamref name="TBottom"/> and its spin block, menu and progress bar.</summary>
    public static TBottom BuildBottomBar<TBottom>(Node parent)
        where TBottom : SlotBottomUI, new() => BuildBottomBar<TBottom, BetProgress>(parent);

    /// <summary>The bottom bar with a theme's own bet progress bar <typeparamref name="TProgress"/>.</summary>
    public static TBottom BuildBottomBar<TBottom, TProgress>(Node parent)
        where TBottom : SlotBottomUI, new()
        where TProgress : BetProgress, new() => BuildBottomBar<TBottom, TProgress, SpinButtonController>(parent);

    /// <summary>The bottom bar with a theme's own bet progress bar and spin block <typeparamref name="TSpin"/> (on "SpinStateBtns").</summary>
    public static TBottom BuildBottomBar<TBottom, TProgress, TSpin>(Node parent)
        where TBottom : SlotBottomUI, new()
        where TProgress : BetProgress, new()
        where TSpin : SpinButtonController, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Along the left side the blocks are placed by their centres: pay table 22 to 102, bet
        // selector 125 to 375, max bet 386 to 470. Widening one means moving its neighbours. The
        // max bet caption is read while building, so it shows the text in force at that moment.
        // btn_cheat is built here without asking for the developer mode.
        var bar = Ui.SubCanvas("SlotBottomUI", SortingOrder).Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(0f, 0f).Size(0f, BottomHeight).Children(
            Ui.Image("bg", SlotHudArt.Bar, ImageType.Sliced).Stretch(-8f, -8f, -8f, 0f).NoRaycast(),
            Ui.Node("payline").Anchor(0f, 0.5f).Pos(62f, 0f).Size(80f, 80f).Child(
                Ui.Button("btn", SlotHudArt.Round("info")).Stretch()),
            BetSelector(),
            BetProgressBar(),
            Ui.Node("max_bet").Anchor(0f, 0.5f).Pos(428f, 0f).Size(84f, 84f).Child(
                Ui.Button("btn", SlotHudArt.Round("max")).Stretch().Child(
                    Ui.Text("text", LocalizingManagerSlot.Get(SlotHudArt.MaxBetKey), 22f).Stretch(6f, 0f, 6f, 0f).NoRaycast().Configure<Text>(static t =>
                    {
                        t.Color = Color.White;
                        t.FontStyle = FontStyle.Bold;
                    }))),
            Info(),
            FreeSpinCounter(),
            SpinBlock(),
            AutoSpinMenu(),
            Ui.Button("btn_cheat", ArtNames.Button("red", "CHEAT"), null).Anchor(1f, 1f).Pivot(1f, 0f).Pos(-8f, 6f).Size(120f, 40f))
            .Build(parent);
        // These lookups must match the names given in the helpers; a missing node ends in a null
        // reference exception here, while building, rather than later in play.
        bar.Find("SpinStateBtns")!.AddComponent<TSpin>();
        bar.Find("bet_progress")!.AddComponent<TProgress>();
        // Two nodes bear this name: the menu, a direct child of the bar, and the counter block
        // inside "SpinStateBtns". Keep that in mind before moving or renaming either, as this
        // lookup goes by name.
        bar.Find("auto_spin")!.AddComponent<AutoSpinUI>();
        // Comes last so that the spin block, progress bar and menu already carry their components.
        return bar.AddComponent<TBottom>();
    }

    /// <summary>
    /// The plate and texts are inset by 44 units at the sides to make room for the round buttons,
    /// which reach 26 + 29 = 55 units in and so lap 11 units over the plate's ends.
    /// </summary>
    private static UiNode BetSelector() =>
        Ui.Node("sel_bet").Anchor(0f, 0.5f).Pos(250f, 0f).Size(250f, 96f).Children(
            Ui.Image("plate", SlotHudArt.Plate, ImageType.Sliced).Stretch(44f, 8f, 44f, 8f).NoRaycast(),
            Ui.Node("text_bet").Stretch(44f, 8f, 44f, 8f).Children(
                Ui.Text("text_total", SlotTextData.total_bet, 18f).Anchors(0f, 0.55f, 1f, 1f).Size(0f, 0f).Configure<Text>(static t =>
                {
                    t.Color = Caption;
                    t.FontStyle = FontStyle.Bold;
                }),
                Ui.Text("text_cur", "0", 30f).Anchors(0f, 0f, 1f, 0.6f).Size(0f, 0f).Configure<Text>(static t =>
                {
                    t.Color = Cream;
                    t.FontStyle = FontStyle.Bold;
                })),
            Ui.Node("btns").Stretch().Children(
                Ui.Button("btn_minus", SlotHudArt.Round("minus")).Anchor(0f, 0.5f).Pos(26f, 0f).Size(58f, 58f),
                Ui.Button("btn_plus", SlotHudArt.Round("plus")).Anchor(1f, 0.5f).Pos(-26f, 0f).Size(58f, 58f)));

    /// <summary>
    /// Sits on the bar's top edge with the same x, 250, as the bet selector, so the two move
    /// together. The starting glow is a sibling of "Slider", not a child, so hiding the slider
    /// leaves that glow alone.
    /// </summary>
    private static UiNode BetProgressBar() =>
        Ui.Node("bet_progress").Anchor(0f, 1f).Pos(250f, 10f).Size(220f, 22f).Children(
            Ui.Node("Slider").Stretch().With<Image>(static i =>
                {
                    i.SpriteName = SlotHudArt.Plate;
                    i.Type = ImageType.Sliced;
                })
                .Children(
                    Ui.Image("fill", ArtNames.Panel("gold"), ImageType.Sliced).Stretch(3f, 3f, 3f, 3f).NoRaycast(),
                    Ui.Image("fx_BetProgress_Glow", SlotHudArt.Glow).Anchor(1f, 0.5f).Size(60f, 60f).NoRaycast())
                .Do(static node =>
                {
                    // Only a display: the player can't drag it. It counts in whole steps from 0,
                    // and no maximum is set here, so that has to come from the code that drives
                    // it.
                    var slider = node.AddComponent<Slider>();
                    slider.FillRect = node.Find("fill");
                    slider.MinValue = 0f;
                    slider.WholeNumbers = true;
                    slider.Interactable = false;
                    // Hides just the slider; its parent "bet_progress" stays active and can still
                    // run the BetProgress put on it later.
                    node.SetActive(false);
                }),
            Ui.Image("fx_BetProgress_Glow_Start", SlotHudArt.Glow).Anchor(0f, 0.5f).Size(60f, 60f).NoRaycast()
                .With<TweenAnimation>(static a =>
                {
                    a.Kind = TweenAnimationKind.Fade;
                    a.EndValue = System.Numerics.Vector3.Zero;
                    a.Duration = 0.8f;
                    a.AutoPlay = true;
                }));

    /// <summary>
    /// The glows are listed after the plate and before the texts, so they draw over the plate but
    /// never cover the win amount or the information line.
    /// </summary>
    private static UiNode Info()
    {
        var effects = new UiNode[5];
        for (int i = 0; i < effects.Length; i++)
        {
            // The five glows grow with their index: fx_0 is 288 by 120 and fx_4 is 672 by 280.
            // Even the smallest is taller than the 104 unit plate, so the light shows around it.
            float size = 120f + i * 40f;
            effects[i] = Ui.Image("fx_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), SlotHudArt.Glow).Size(size * 2.4f, size).NoRaycast()
                .With<TweenAnimation>(static a =>
                {
                    a.Kind = TweenAnimationKind.Fade;
                    // A fade needs one number, the target alpha, carried in X: the glow dims to
                    // 0.35 and returns, 0.45 seconds each way.
                    a.EndValue = new System.Numerics.Vector3(0.35f, 0f, 0f);
                    a.Duration = 0.45f;
                    a.Loops = -1;
                    a.LoopType = LoopType.Yoyo;
                    a.AutoPlay = true;
                });
        }
        return Ui.Node("info").Anchors(0.5f, 0.5f, 0.5f, 0.5f).Pos(60f, 0f).Size(440f, 104f).Children(
            Ui.Image("plate", SlotHudArt.Plate, ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Node("commonWinFx").Stretch().Children(effects),
            Ui.Text("text_win_money", "", 44f).Anchors(0f, 0.36f, 1f, 1f).Size(0f, 0f).Configure<Text>(static t => t.FontStyle = FontStyle.Bold)
                .With<Outline>(static o => o.EffectColor = new Color(0.15f, 0.05f, 0f, 0.9f)),
            Ui.Text("text_info", "", 20f).Anchors(0f, 0f, 1f, 0.38f).Size(0f, 0f).Configure<Text>(static t => t.Color = Caption));
    }

    /// <summary>
    /// Starts hidden. Its bottom pivot puts it 8 units above the bar, and its x of 60 lines it up
    /// with the information plate below.
    /// </summary>
    private static UiNode FreeSpinCounter() =>
        Ui.Node("info_freeSpin").Anchor(0.5f, 1f).Pivot(0.5f, 0f).Pos(60f, 8f).Size(280f, 54f).Active(false).Children(
            Ui.Image("bg", ArtNames.Panel("purple"), ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Text("title", SlotTextData.free_spins_title, 18f).Anchors(0f, 0f, 0.55f, 1f).Size(0f, 0f).Configure<Text>(static t =>
            {
                t.Color = Caption;
                t.FontStyle = FontStyle.Bold;
            }),
            Ui.Text("textCount", "0/0", 30f).Anchors(0.5f, 0f, 1f, 1f).Size(0f, 0f).Configure<Text>(static t =>
            {
                t.Color = Cream;
                t.FontStyle = FontStyle.Bold;
            }));

    /// <summary>
    /// The spin, stop and two disabled faces lie on top of one another, and only btn_spin starts
    /// active; whatever switches state must hide one when it shows another. The disabled faces are
    /// plain images, not buttons, so they take no click action. The auto-spin block covers the same
    /// square and starts hidden.
    /// </summary>
    private static UiNode SpinBlock() =>
        Ui.Node("SpinStateBtns").Anchor(1f, 0.5f).Pos(-118f, 14f).Size(150f, 150f).Children(
            Ui.Image("Fx_Hold_SpinButton", SlotHudArt.Glow).Size(230f, 230f).NoRaycast(),
            Ui.Node("regular_spin").Stretch().Children(
                Ui.Button("btn_spin", SlotHudArt.Spin).Stretch(),
                Ui.Button("btn_stop", SlotHudArt.Stop).Stretch().Active(false),
                Ui.Image("btn_spindisable", SlotHudArt.SpinOff).Stretch().Active(false),
                Ui.Image("btn_stopdisable", SlotHudArt.SpinOff).Stretch().Active(false)),
            Ui.Node("auto_spin").Stretch().Active(false).Child(
                Ui.Button("btn_auto", SlotHudArt.Auto).Stretch().Children(
                    Ui.Text("title", SlotTextData.auto, 20f).Anchors(0f, 0.55f, 1f, 0.8f).Size(0f, 0f).Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                    Ui.Text("text_count", "0", 40f).Anchors(0f, 0.2f, 1f, 0.6f).Size(0f, 0f).Configure<Text>(static t => t.FontStyle = FontStyle.Bold))));

    /// <summary>
    /// The menu's right edge at -270 stays 37 units clear of the spin glow, whose left edge is at
    /// -118 - 115 = -233. The five buttons with their gaps need 5 * 52 + 4 * 8 = 292 units, so a
    /// longer list also calls for a taller menu.
    /// </summary>
    private static UiNode AutoSpinMenu()
    {
        var counts = new[] { "10", "25", "50", "100", "1000" };
        var buttons = new UiNode[counts.Length];
        for (int i = 0; i < counts.Length; i++)
        {
            // Name and label come from the same string: "25" gives "btn_25". Changing a count
            // therefore renames its node too.
            buttons[i] = Ui.Button("btn_" + counts[i], ArtNames.Button("blue"), counts[i], 26f).Size(150f, 52f);
        }
        // Beside the spin block, left of it: clear of the mission and reward bars down the machine's right side and
        // of the developer CHEAT button over the spin block.
        // It opens over the reels' right end: on a canvas of its own above the reels and their symbols.
        return Ui.SubCanvas("auto_spin", AutoSpinMenuOrder).Anchor(1f, 1f).Pivot(1f, 0f).Pos(-AutoSpinMenuRight, 4f).Size(200f, 420f).Children(
            Ui.Node("bg").Stretch().Child(
                Ui.Image("mainbg", ArtNames.Panel("dark"), ImageType.Sliced).Stretch().Child(
                    Ui.Node("shine").Stretch().With<ShineEffect>(static s => s.PlayOnEnable = true))),
            Ui.Node("btns").Anchors(0f, 0.18f, 1f, 0.86f).Size(0f, 0f)
                .With<VerticalLayoutGroup>(static g =>
                {
                    g.Spacing = 8f;
                    g.ChildAlignment = TextAnchor.MiddleCenter;
                    // With control and expansion off, the group only places the buttons, and they
                    // keep their own 150 by 52 size.
                    g.ChildControlWidth = false;
                    g.ChildControlHeight = false;
                    g.ChildForceExpandWidth = false;
                    g.ChildForceExpandHeight = false;
                })
                .Children(buttons),
            Ui.Node("Toggle").Anchors(0f, 0.86f, 1f, 1f).Size(0f, 0f).With<Toggle>().Children(
                Ui.Image("box", ArtNames.Panel("light"), ImageType.Sliced).Anchor(0f, 0.5f).Pos(26f, 0f).Size(30f, 30f),
                Ui.Image("check", ArtNames.Panel("green"), ImageType.Sliced).Anchor(0f, 0.5f).Pos(26f, 0f).Size(20f, 20f).NoRaycast(),
                Ui.Text("Label", SlotTextData.turbo_spin, 20f).Stretch(48f, 0f, 4f, 0f).Configure<Text>(static t => t.FontStyle = FontStyle.Bold))
                .Do(static node =>
                {
                    // Relies on With<Toggle> having run earlier in the chain. The check is the
                    // graphic that shows the on state, and the box behind it is the one that
                    // reacts to the pointer; the check ignores raycasts so that it doesn't get in
                    // the way.
                    var toggle = node.GetComponent<Toggle>()!;
                    toggle.Graphic = node.Find("check")?.GetComponent<Graphic>();
                    toggle.TargetGraphic = node.Find("box")?.GetComponent<Graphic>();
                }),
            Ui.Button("back", ArtNames.Button("dark"), SlotTextData.cancel, 22f).Anchors(0.1f, 0.02f, 0.9f, 0.16f).Size(0f, 0f));
    }
}
