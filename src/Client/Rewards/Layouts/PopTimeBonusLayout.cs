/*
 * Assembles the time-bonus popup's node tree and hands it back inactive, with the PopTimeBonus
 * component on its root. Build lays out the fixed parts and calls PhaseItems for the markers and
 * Line for the three bonus rows. Positions are hand-computed against each other, so the bar, the
 * markers and the two faces have to be moved together. Texts start empty or with a zero value,
 * apart from the labels given a language key.
 */
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>
/// The time-bonus popup: a panel with the title ribbon, the coin total on its board, the row of four phase
/// markers along their bar, the waiting face (count-down), the collecting face (time, level and VIP bonus
/// lines with their rates), the count-down to the daily reset, and the close and confirm buttons.
/// </summary>
public static class PopTimeBonusLayout
{
    /// <summary>
    /// The marker spacing in PhaseItems is worked out for this count: 3 gaps of 180 make the bar's
    /// 540, so another count needs another spacing.
    /// </summary>
    public const int Phases = 4;

    /// <summary>
    /// The lower parts are stacked by hand: go_get spans y 25 to -125, reset_time -143 to -173 and
    /// btn_ok -202 to -274, so a taller face would run into the reset line.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopTimeBonus.TEMPLATE, 1).Stretch().Children(
                PopupParts.Dimmer(),
                Ui.Node("body").Size(760f, 620f).Children(
                    PopupParts.Panel().Stretch(),
                    Ui.Image("ribbon", WidgetArt.Ribbon, ImageType.Sliced).Pos(0f, 300f).Size(440f, 70f).NoRaycast().Children(
                        LobbyUi.Label("title", "r_pop_timebonus_title", 32f, LobbyUi.Cream).Stretch(0f, 14f, 0f, 0f)),
                    Ui.Image("board", "panel_purple", ImageType.Sliced).Pos(0f, 195f).Size(460f, 96f).NoRaycast().Children(
                        Ui.Image("icon", ArtNames.Coin).Anchor(0f, 0.5f).Pos(56f, 0f).Size(64f, 64f).NoRaycast(),
                        Ui.Text("tf_num1", "0", 50f, TextAnchor.MiddleCenter).Pos(30f, 0f).Size(340f, 70f).NoRaycast()
                            .Configure<Text>(static t =>
                            {
                                // Style and size must match those of tf_num2 below, or the glyphs
                                // of the two copies would not line up. The fitter sets this node's
                                // width from its text, and tf_num2, being stretched, follows that
                                // width.
                                t.FontStyle = FontStyle.Bold;
                                t.Color = LobbyUi.GoldText;
                            })
                            .With<ContentSizeFitter>(static fit => fit.HorizontalFit = FitMode.PreferredSize)
                            .Children(
                                Ui.Text("tf_num2", "0", 50f, TextAnchor.MiddleCenter).Stretch().Pos(2f, -3f).NoRaycast()
                                    .Configure<Text>(static t =>
                                    {
                                        // The same number has to be written to this copy too,
                                        // since nothing here links the two texts.
                                        t.FontStyle = FontStyle.Bold;
                                        t.Color = new Color(0f, 0f, 0f, 0.35f);
                                    }))),
                    Ui.Node("progressBar").Pos(0f, 90f).Size(540f, 14f).Children(
                            Ui.Image("back", LobbyArt.GaugeBack, ImageType.Sliced).Stretch().NoRaycast(),
                            Ui.Node("area").Stretch(2f, 2f, 2f, 2f).Children(
                                Ui.Image("fill", LobbyArt.GaugeFill, ImageType.Sliced).Stretch().NoRaycast()))
                        .With<Slider>(static slider =>
                        {
                            // The path is resolved from the progressBar node, so renaming "area"
                            // or "fill" leaves the slider without its fill.
                            slider.FillRect = slider.Node.Find("area/fill");
                            // The bar only displays progress; with no transition below, being
                            // non-interactable does not alter its look.
                            slider.Interactable = false;
                            slider.Transition = SelectionTransition.None;
                        }),
                    Ui.Node("content").Pos(0f, 90f).Size(540f, 120f).Children(PhaseItems())),
                // The two faces, the reset line and the buttons are the popup's own children: the popup finds
                // them there and shows one face at a time. Both faces take the band under the phase markers.
                Ui.Node("go_wait").Pos(0f, -45f).Size(600f, 130f).Children(
                    LobbyUi.Text("text", "", 24f, LobbyUi.Muted).Pos(0f, 34f).Size(560f, 36f),
                    Ui.Image("clock", "panel_dark", ImageType.Sliced).Pos(0f, -22f).Size(260f, 60f).NoRaycast().Children(
                        LobbyUi.Text("text", "00:00", 36f, LobbyUi.Cream).Stretch())),
                Ui.Node("go_get").Pos(0f, -50f).Size(640f, 150f).Children(
                    Line("timebonus", 52f, false),
                    Line("levelbonus", 0f, true),
                    Line("vipbonus", -52f, true)),
                Ui.Node("reset_time").Pos(0f, -158f).Size(520f, 30f).Children(
                    LobbyUi.Text("text_reset", "", 18f, LobbyUi.Muted, TextAnchor.MiddleRight).Anchor(0.5f, 0.5f).Pivot(1f, 0.5f).Pos(40f, 0f).Size(300f, 28f),
                    LobbyUi.Text("tf_clock", "", 18f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Anchor(0.5f, 0.5f).Pivot(0f, 0.5f).Pos(52f, 0f).Size(160f, 28f)),
                PopupParts.CloseButton().Anchor(0.5f, 0.5f).Pos(352f, 282f),
                LobbyUi.Button("btn_ok", LobbyArt.ButtonGreen, "r_pop_timebonus_ok", 26f).Pos(0f, -238f).Size(260f, 72f))
            .With<PopTimeBonus>()
            .Active(false)
            .Build();

    /// <summary>
    /// Makes the markers that sit over the bar; the content node shares the bar's centre and width
    /// and comes after it, so they are drawn on top.
    /// </summary>
    private static UiNode[] PhaseItems()
    {
        var items = new UiNode[Phases];
        for (int i = 0; i < Phases; i++)
        {
            // Gives -270, -90, 90 and 270: the first and last markers are centred on the two ends
            // of the 540-wide bar.
            float x = -270f + i * 180f;
            // Names count from 1, item1 to item4, while the loop counts from 0. The off, on and
            // select pictures overlap at the centre and are left active here, so the layout itself
            // picks no state.
            items[i] = Ui.Node("item" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Pos(x, 0f).Size(120f, 120f)
                .With<ItemTimeBonus>()
                .Children(
                    Ui.Image("off", WidgetArt.PhaseOff).Size(50f, 50f).NoRaycast(),
                    Ui.Image("on", WidgetArt.PhaseOn).Size(62f, 62f).NoRaycast(),
                    Ui.Image("select", WidgetArt.PhaseOn).Size(50f, 50f).Color(1f, 1f, 1f, 0.75f).NoRaycast().Children(
                        Ui.Image("line", WidgetArt.Check).Size(34f, 34f).NoRaycast()),
                    LobbyUi.Text("tf_value2", "", 20f, new Color(0f, 0f, 0f, 0.4f)).Pos(1f, -45f).Size(120f, 26f),
                    LobbyUi.Text("tf_value1", "", 20f, LobbyUi.Cream).Pos(0f, -44f).Size(120f, 26f));
        }
        return items;
    }

    // A bonus line: its label (with the line effect), its amount and, for the level and VIP lines, the rate.
    private static UiNode Line(string name, float y, bool withRate)
    {
        // The label takes x 20 to 240 of the 600-wide row, and its glow is a child that stays
        // hidden until activated.
        var label = LobbyUi.Text("text", "", 22f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(20f, 0f).Size(220f, 34f).Children(
            Ui.Image("Fx_Timebonus_get_01", WidgetArt.Glow).Pos(-10f, 0f).Size(240f, 50f).Color(1f, 0.9f, 0.5f, 0.7f).NoRaycast().Active(false));
        // Right-aligned over x 360 to 580. The rate box covers 280 to 400, so an amount wider than
        // about 180 would run into it.
        var amount = LobbyUi.Text("num", "0", 26f, LobbyUi.Cream, TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(220f, 34f);
        if (!withRate)
        {
            // Without a rate the image itself bears the row's name, so the amount is found at
            // "timebonus/num".
            return Ui.Image(name, "panel_dark", ImageType.Sliced).Pos(0f, y).Size(600f, 42f).NoRaycast().Children(label, amount);
        }
        // With a rate the texts sit one level deeper, as in "levelbonus/bg/num". A second "num"
        // lies under "bonus", so code that looks them up needs the path and not just the name.
        return Ui.Node(name).Pos(0f, y).Size(600f, 42f).Children(
            Ui.Image("bg", "panel_dark", ImageType.Sliced).Stretch().NoRaycast().Children(label, amount),
            Ui.Node("bonus").Pos(40f, 0f).Size(120f, 34f).Children(
                LobbyUi.Text("num", "0", 20f, LobbyUi.GoldText).Stretch()));
    }
}
