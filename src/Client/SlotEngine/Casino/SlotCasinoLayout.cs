using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.SlotEngine;

/// <summary>
/// The casino bars a machine is dressed with: the top bar in the machine's colour (its sliding part with the
/// lobby button, the fixed part with lobby, option, show and hide), the background strip in three colours and
/// the replay bar with the recorded player and the credit. The option buttons and the replay speed button are the
/// in-game overlay's (<see cref="SlotBarParts"/>), and so are the mission and rewards bars, which the overlay registers
/// beside these (<see cref="SceneLauncherR.RegisterBar"/>).
/// </summary>
public static class SlotCasinoLayout
{
    public static void Register()
    {
        SceneLauncherR.RegisterBar(SceneLauncherR.BarBrown, static () => TopBar("brown"));
        SceneLauncherR.RegisterBar(SceneLauncherR.BarGreen, static () => TopBar("green"));
        SceneLauncherR.RegisterBar(SceneLauncherR.BarBlue, static () => TopBar("blue"));
        SceneLauncherR.RegisterBar(SceneLauncherR.BarBackground, Background);
        SceneLauncherR.RegisterBar(SceneLauncherR.BarReplay, ReplayBar);
    }

    public static Color Tint(string color) => color switch
    {
        "brown" => new Color(0.62f, 0.38f, 0.2f, 1f),
        "green" => new Color(0.25f, 0.6f, 0.35f, 1f),
        _ => new Color(0.3f, 0.45f, 0.85f, 1f),
    };

    public static Node TopBar(string color)
    {
        // Built switched off, so that the bar wakes with the places of this layout.
        var bar = Ui.SubCanvas("UIInGame_SlotTopUI", SceneLauncherR.BarSortingOrder).Active(false).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, SlotHudLayout.TopHeight).Children(
            JackpotPanel(),
            Ui.Node("SlideUI").Stretch().Children(
                Ui.Image("bg", SlotHudArt.Bar, ImageType.Sliced).Stretch(-8f, 0f, -8f, -8f).Color(Tint(color)).NoRaycast(),
                Ui.Button("btn_home", SlotHudArt.Round("lobby")).Anchor(0f, 0.5f).Pos(52f, 0f).Size(58f, 58f)),
            Ui.Node("coins").Anchor(0.5f, 0.5f).Size(380f, 52f).Children(
                Ui.Image("plate", SlotHudArt.Plate, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Image("img_coin", ArtNames.Coin).Anchor(0f, 0.5f).Pos(34f, 0f).Size(46f, 46f).NoRaycast(),
                Ui.Image("img_chip", ArtNames.Chip(1000)).Anchor(0f, 0.5f).Pos(34f, 0f).Size(46f, 46f).NoRaycast(),
                Ui.Text("text_count", "0", 34f).Stretch(64f, 0f, 16f, 0f).Configure<Text>(static t =>
                {
                    t.FontStyle = FontStyle.Bold;
                    t.Color = new Color(1f, 0.95f, 0.78f, 1f);
                }),
                Ui.Image("Fx_Win_Coin_03", SlotHudArt.CoinBurst).Anchor(0f, 0.5f).Pos(34f, -8f).Size(190f, 190f).NoRaycast()),
            Ui.Node("voucher").Anchor(0.5f, 0.5f).Pos(290f, 0f).Size(150f, 44f).With<ViewSlotVoucher>().Children(
                Ui.Image("plate", SlotHudArt.Plate, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Image("icon", ArtNames.Voucher).Anchor(0f, 0.5f).Pos(24f, 0f).Size(32f, 32f).NoRaycast(),
                Ui.Text("text", "0", 24f).Stretch(44f, 0f, 10f, 0f).Color(new Color(1f, 0.95f, 0.78f, 1f)).NoRaycast()),
            Ui.Node("ChangeUI").Stretch().Children(
                Ui.Button("btn_home", SlotHudArt.Round("lobby")).Anchor(0f, 0.5f).Pos(52f, -60f).Size(50f, 50f),
                SlotBarParts.OptionButton(Ui.Button("btn_option", SlotHudArt.Round("setting")).Anchor(1f, 0.5f).Pos(-120f, -60f).Size(50f, 50f)),
                Ui.Button("btn_show", SlotHudArt.Round("down")).Anchor(1f, 0.5f).Pos(-52f, -60f).Size(50f, 50f),
                Ui.Button("btn_hide", SlotHudArt.Round("up")).Anchor(1f, 0.5f).Pos(-52f, 0f).Size(50f, 50f)),
            LevelTooltipLayout.Tooltip())
            .With<SlotTopUIR>(static bar =>
            {
                // The sliding part fills the bar when shown and sits just above the screen when slid away.
                bar.showPos = System.Numerics.Vector3.Zero;
                bar.hidePos = new System.Numerics.Vector3(0f, SlotHudLayout.TopHeight + 8f, 0f);
            })
            .Build();
        bar.SetActive(true);
        return bar;
    }

    /// <summary>
    /// The jackpot panel: drawn first, so that the bar covers it while it is tucked away; it slides down out of the
    /// bar to show its rows and their values. One row per jackpot of the machine's list (four at most), side by side
    /// on a strip that fits the rows shown. The strip is as high as the panel's slide (from its closed place to its
    /// open one) leaves room for: closed, it lies wholly behind the bar; open, wholly under the bar and its coloured
    /// rule, in either mode of the bar.
    /// </summary>
    public static UiNode JackpotPanel()
    {
        var rows = new UiNode[JackpotRows];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = Ui.Node("row" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Size(JackpotRowWidth, JackpotStripHeight - 6f)
                .With<JackpotItem>()
                .Children(
                    Ui.Image("ImgText", SlotHudArt.Plate, ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(2f, 0f).Size(64f, 28f).NoRaycast(),
                    Ui.Text("Name", "", 16f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(2f, 0f).Size(64f, 28f).NoRaycast().Configure<Text>(static t =>
                    {
                        t.FontStyle = FontStyle.Bold;
                        t.Color = new Color(1f, 0.97f, 0.85f, 1f);
                    }).With<Outline>(static o => o.EffectColor = new Color(0.12f, 0.05f, 0.1f, 0.9f)),
                    Ui.Text("Num", "0", 18f, TextAnchor.MiddleRight).Stretch(70f, 0f, 4f, 0f).Color(new Color(1f, 0.9f, 0.45f, 1f)).NoRaycast());
        }
        return Ui.Node("Jackpot").Anchor(0.5f, 0f).Pos(0f, JackpotPanelY).Size(JackpotStripWidth, JackpotStripHeight).With<SlotTopUIR_Jackpot>().Children(
            Ui.Node("Jackpot_open").Pos(0f, 154f).Size(JackpotStripWidth, JackpotStripHeight).Children([
                Ui.Image("bg", SlotHudArt.Bar, ImageType.Sliced).Size(0f, JackpotStripHeight).NoRaycast()
                    .With<HorizontalLayoutGroup>(static row =>
                    {
                        row.Padding = new RectOffset(6, 6, 3, 3);
                        row.Spacing = 4f;
                        row.ChildAlignment = TextAnchor.MiddleCenter;
                        row.ChildControlWidth = false;
                        row.ChildControlHeight = false;
                        row.ChildForceExpandWidth = false;
                        row.ChildForceExpandHeight = false;
                    })
                    .With<ContentSizeFitter>(static fit => fit.HorizontalFit = FitMode.PreferredSize)
                    .Children(rows),
                Ui.Button("btn_open", SlotHudArt.Round("down")).Anchor(0.5f, 0f).Pos(0f, -22f).Size(44f, 44f),
                Ui.Button("btn_close", SlotHudArt.Round("up")).Anchor(0.5f, 0f).Pos(0f, -22f).Size(44f, 44f),
            ]));
    }

    /// <summary>The most jackpots a machine lists in the top bar (Kyrelle's four tiers).</summary>
    public const int JackpotRows = 4;

    public const float JackpotRowWidth = 170f;

    /// <summary>The strip's height: the slide from the closed place (154) to the open one (89) is 65, and open it keeps clear of the 6 high rule under the bar also when the bar is slid away (open at 108).</summary>
    public const float JackpotStripHeight = 40f;

    public const float JackpotStripWidth = JackpotRows * JackpotRowWidth + (JackpotRows - 1) * 4f + 12f;

    /// <summary>The panel's place under the bar's lower edge: closed (154 up) the strip's lower edge is the bar's.</summary>
    public const float JackpotPanelY = -154f + JackpotStripHeight / 2f;

    public static Node Background() =>
        // A coloured rule along the lower edge of the top bar, so that it never covers a bar.
        Ui.SubCanvas("UIInGame_SlotBg", SceneLauncherR.BarSortingOrder).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -SlotHudLayout.TopHeight).Size(0f, 6f).NoRaycast().Children(
            Band("blue"), Band("brown"), Band("green"))
            .With<StloBG>()
            .Build();

    /// <summary>The mission bar's top edge below the screen's top; the rewards bar hangs under the mission bar.</summary>
    public const float MissionTop = SlotHudLayout.TopHeight + 14f;

    public const float RewardsGap = 10f;

    public static Node ReplayBar() =>
        Ui.SubCanvas("UIInGame_SlotTopUI_replay", SceneLauncherR.BarSortingOrder).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, SlotHudLayout.TopHeight).Children(
            Ui.Image("bg", SlotHudArt.Bar, ImageType.Sliced).Stretch(-8f, 0f, -8f, -8f).Color(0.35f, 0.3f, 0.45f).NoRaycast(),
            Ui.Button("btn_home", SlotHudArt.Round("lobby")).Anchor(0f, 0.5f).Pos(52f, 0f).Size(58f, 58f),
            Ui.Node("btn_profile").Anchor(0.5f, 0.5f).Size(420f, 56f).Children(
                Ui.Node("ImgBg").Anchor(0f, 0.5f).Pos(30f, 0f).Size(52f, 52f).Child(
                    Ui.Node("texture").Stretch().With<RawImage>()),
                Ui.Text("user_name", "", 30f, TextAnchor.MiddleLeft).Stretch(70f, 0f, 0f, 0f)),
            Ui.Text("replay", LocalizingManagerSlot.Get("slotmachine_replay_bar"), 26f).Anchor(1f, 0.5f).Pos(-330f, 0f).Size(160f, 40f),
            Ui.Node("credit").Anchor(0.5f, 0.5f).Pos(330f, 0f).Size(200f, 44f).With<ViewCreditR>().Children(
                Ui.Image("plate", SlotHudArt.Plate, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Text("tf_credit", "0", 24f).Stretch(10f, 0f, 10f, 0f).Color(new Color(1f, 0.95f, 0.78f, 1f)).NoRaycast()),
            SlotBarParts.ReplaySpeed().Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-90f, 0f),
            SlotBarParts.ReplayOptionButton().Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-14f, 0f).Size(70f, 48f))
            .With<SlotTopUIR_Replay>()
            .Build();

    private static UiNode Band(string color) =>
        Ui.Image(color).Stretch().Color(Tint(color)).NoRaycast();
}
