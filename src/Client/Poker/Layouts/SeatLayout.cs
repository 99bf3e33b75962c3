/*
 * Builds the node trees of a card table's five seats and holds the coordinates they are placed by.
 * The scene builder calls Seat and Bet with a local seat index, which picks the entry in the place
 * tables and is also stored on the Playarea or ViewBet component. It reads the hand places and
 * scales directly, and derives the jackpot icons and the chip throws' start points from the seat
 * places. Seats, hands and bet labels hang under separate parents, so their tables are
 * independent: moving a seat means adjusting its hand and bet entries by hand too. Bet attaches
 * the animation states from BetController, and Seat includes the turn bar from Timebar.
 */
using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Core;

namespace Cardlume.Poker;

/// <summary>
/// Where the five seats sit and what a seat holds: the panel with the avatar, name, money and turn bar, the bet
/// amount under it, the made-hand plate over it and the marks of a seat's states.
/// </summary>
public static class SeatLayout
{
    /// <summary>
    /// The scene builder also uses this width to put the jackpot icon near the panel's right edge:
    /// for seat 0 that is -430 + 236 / 2 - 10 = -322. A change here therefore moves those icons as
    /// well as resizing the seats and their invite nodes.
    /// </summary>
    public const float PanelWidth = 236f;
    /// <summary>
    /// The offsets inside a seat are plain numbers measured from the panel's centre and do not
    /// follow this value. With 96 the edges lie at 48 and -48, so the bet amount at -64 falls just
    /// below the panel and the hand plates at 66 just above it. A new height needs those offsets
    /// revised.
    /// </summary>
    public const float PanelHeight = 96f;

    /// <summary>The seat panels by local seat: the own seat at the bottom, then round the table clockwise.</summary>
    public static readonly Vector2[] SeatPlaces =
    [
        new(-430f, -228f),
        new(-510f, -40f),
        new(-510f, 170f),
        new(510f, 170f),
        new(510f, -40f),
    ];

    /// <summary>The hands' origins (the first card's centre) by local seat, in the hands' parent.</summary>
    public static readonly Vector2[] HandPlaces =
    [
        new(-200f, -196f),
        new(-345f, -40f),
        new(-345f, 170f),
        new(218f, 170f),
        new(218f, -40f),
    ];

    /// <summary>The hands' scales by local seat: the own hand full size.</summary>
    public static readonly float[] HandScales = [1f, 0.6f, 0.6f, 0.6f, 0.6f];

    /// <summary>
    /// The bet labels by local seat, between the seat and the pot. The own seat's stands right of the own cards:
    /// the space over the own seat holds its made-hand plate, with the next seat's bet amount just above.
    /// </summary>
    public static readonly Vector2[] BetPlaces =
    [
        new(160f, -140f),
        new(-400f, 40f),
        new(-400f, 250f),
        new(400f, 250f),
        new(400f, 40f),
    ];

    /// <summary>
    /// The index must be 0 to 4; anything else throws at the table lookup, before a node is made.
    /// The lambda at the end captures the parameter, so each seat's Playarea gets its own number.
    /// </summary>
    public static UiNode Seat(int index)
    {
        var place = SeatPlaces[index];
        // The node name counts from 1 while the component's index counts from 0, so seat 0 is
        // "playarea1". Child positions are relative to their parent: the ring at -114 inside "ui",
        // itself at 38, lands at -76, the centre of "profile", and so encircles the avatar. Move
        // one and the other has to follow. Several marks share a place, such as the made plate,
        // the winner plate and the choosing badge at 66, or the two all-in badges, so showing two
        // of them together makes them overlap.
        return Ui.Node("playarea" + (index + 1)).Pos(place.X, place.Y).Size(PanelWidth, PanelHeight)
            .Children(
                Ui.Node("go").Size(PanelWidth, PanelHeight).Children(
                    Ui.Node("panel_bg").Size(PanelWidth, PanelHeight).Children(
                        // The panel takes the taps that open the player information popup.
                        Ui.Image("spr_panel", PokerArt.SeatPanel, ImageType.Sliced).Stretch(),
                        Ui.Image("bg_winner_high", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(180, 120, 15, 200)).NoRaycast(),
                        Ui.Image("bg_winner_middle", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(152, 0, 69, 200)).NoRaycast(),
                        Ui.Image("bg_winner_low", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(23, 22, 53, 200)).NoRaycast(),
                        Ui.Image("spr_turn", PokerArt.SeatTurn, ImageType.Sliced).Stretch(-4f, -4f, -4f, -4f).NoRaycast(),
                        PokerUi.Label("tf_betting", "", 22f, PokerUi.Gold, bold: true).Pos(0f, -64f).Size(PanelWidth, 28f)),
                    Ui.Node("profile").Pos(-76f, 0f).Size(84f, 84f).Children(
                        Ui.Node("girl").Size(84f, 84f).Children(
                            Ui.Node("texture").Size(84f, 84f).With<RawImage>().NoRaycast()),
                        Ui.Node("avatar").Size(76f, 76f).Children(
                            PokerUi.Picture("initials", "avatar_?", 76f, 76f),
                            Ui.Node("texture").Size(76f, 76f).With<RawImage>().NoRaycast()),
                        PokerUi.Picture("spr_master", PokerArt.Crown, 36f, 28f).Pos(-26f, 42f),
                        PokerUi.Picture("spr_membership", PokerArt.Membership, 22f, 22f).Pos(30f, -30f)),
                    Ui.Node("ui").Pos(38f, 0f).Size(150f, PanelHeight).Children(
                        PokerUi.Picture("spr_img_profile_bg", PokerArt.SeatRing, 92f, 92f).Pos(-114f, 0f),
                        PokerUi.Picture("spr_img_profile_bg_win", PokerArt.SeatRingWin, 96f, 96f).Pos(-114f, 0f),
                        PokerUi.Label("tf_name", "", 20f, PokerUi.Pale, bold: true).Pos(0f, 22f).Size(150f, 26f),
                        PokerUi.Label("tf_gold", "", 20f, PokerUi.Gold).Pos(0f, -4f).Size(150f, 26f),
                        PokerUi.Badge("tf_waitExit", LocalizingManager.GetStr("table_word_leaving"), Color.FromRgba32(160, 40, 40), PokerUi.Pale, 60f, 22f, 14f).Pos(50f, 38f),
                        Timebar().Pos(0f, -30f)),
                    PokerUi.Badge("made", "", Color.FromRgba32(20, 24, 40, 230), PokerUi.Gold, 200f, 34f, 20f).Pos(0f, 66f),
                    Ui.Node("winner").Pos(0f, 66f).Size(210f, 36f).Children(
                        Ui.Image("spr_bg", PokerArt.Plate, ImageType.Sliced).Stretch().NoRaycast(),
                        PokerUi.Label("tf_made", "", 20f, PokerUi.Gold, bold: true).Stretch()),
                    PokerUi.Badge("allin", LocalizingManager.GetStr("table_word_all_in"), Color.FromRgba32(200, 40, 40), PokerUi.Pale, 88f, 26f, 16f).Pos(-76f, -40f),
                    PokerUi.Badge("allin_out", LocalizingManager.GetStr("table_word_bust"), Color.FromRgba32(60, 60, 66), PokerUi.Pale, 88f, 26f, 16f).Pos(-76f, -40f),
                    PokerUi.Badge("sidebet", LocalizingManager.GetStr("table_word_side"), Color.FromRgba32(70, 90, 160), PokerUi.Pale, 56f, 22f, 14f).Pos(80f, 40f),
                    PokerUi.Badge("limitbet", LocalizingManager.GetStr("table_word_limit"), Color.FromRgba32(170, 110, 30), PokerUi.Pale, 60f, 22f, 14f).Pos(80f, -40f),
                    PokerUi.Badge("go_wait", LocalizingManager.GetStr("table_word_waiting"), Color.FromRgba32(0, 0, 0, 170), PokerUi.Dim, 120f, 28f, 16f).Pos(30f, 0f),
                    PokerUi.Badge("go_selecting", LocalizingManager.GetStr("table_word_choosing"), Color.FromRgba32(30, 60, 120, 210), PokerUi.Pale, 120f, 26f, 15f).Pos(0f, 66f),
                    Ui.Node("fx_made").Pos(0f, 66f).Size(240f, 80f).Children(
                        Ui.Node("fx").Size(240f, 80f).Children(
                            PokerUi.Picture("fx_made_Glow_03", PokerArt.Glow, 260f, 120f))),
                    Ui.Node("pos_chip").Pos(0f, 0f).Size(1f, 1f)),
                CardTableServices.InviteSeat(index, PanelWidth, PanelHeight))
            .With<Playarea>(seat => seat.index = index);
    }

    /// <summary>
    /// The "on" and "off" halves repeat the same child names, so a lookup of "tf" or "spr_SBBB" has
    /// to start from the right half. The controller's curves address the halves by name, and
    /// renaming either one here means renaming it there. Each half has its own CanvasGroup, which
    /// lets one alpha value fade its plate, text and badge together.
    /// </summary>
    public static UiNode Bet(int index)
    {
        var place = BetPlaces[index];
        // Unlike the seat's node name, this one uses the index unchanged: seat 0 has "bet0".
        return Ui.Node("bet" + index).Pos(place.X, place.Y).Size(110f, 36f)
            .Children(
                Ui.Node("on").Size(110f, 36f).With<CanvasGroup>().Children(
                    Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(16, 18, 28, 225)).NoRaycast(),
                    PokerUi.Picture("fx1", PokerArt.Glow, 150f, 70f),
                    PokerUi.Picture("fx2", PokerArt.BetLight, 130f, 56f),
                    PokerUi.Label("tf", "", 24f, Color.White, bold: true).Stretch(),
                    PokerUi.Badge("spr_SBBB", "B", Color.FromRgba32(200, 160, 40), Color.Black, 22f, 22f, 14f).Pos(-62f, 0f)),
                Ui.Node("off").Size(110f, 36f).With<CanvasGroup>().Children(
                    Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(16, 18, 28, 150)).NoRaycast(),
                    PokerUi.Label("tf", "", 22f, Color.FromRgba32(200, 200, 210, 200)).Stretch(),
                    PokerUi.Badge("spr_SBBB", "B", Color.FromRgba32(200, 160, 40), Color.Black, 22f, 22f, 14f).Pos(-62f, 0f)))
            .With<Animator>(a => a.Controller = BetController())
            .With<ViewBet>(view => view.index = index);
    }

    /// <summary>The bet label's states: "open" pops the label in, "bet_off" shows the passive one, the closes fade out.</summary>
    public static AnimatorController BetController()
    {
        // A new controller is built on each call, so every bet label owns its own. States are
        // keyed by the ViewBet constants, and each clip's length matches the end of its longest
        // curve; change the two together.
        var controller = new AnimatorController("ViewBet");
        // Both halves are held inactive, which leaves the label empty.
        controller.AddState(ViewBet.STATE_NONE, new AnimationClip(ViewBet.STATE_NONE, 0.01f)
            .Curve("on", ClipProperty.Active, AnimationCurve.Constant(0f, 0.01f, 0f))
            .Curve("off", ClipProperty.Active, AnimationCurve.Constant(0f, 0.01f, 0f)));
        // The alpha finishes before the scale: it climbs from 0.3 to 1 by 0.12 s, while the size
        // eases from 1.4 to 1 over the full 0.2 s, passing 1.2 at 0.1 s. The alpha curve is also
        // what brings "on" back after a close has left it at 0.
        controller.AddState(ViewBet.STATE_OPEN, new AnimationClip(ViewBet.STATE_OPEN, 0.2f)
            .Curve("on", ClipProperty.Active, AnimationCurve.Constant(0f, 0.2f, 1f))
            .Curve("off", ClipProperty.Active, AnimationCurve.Constant(0f, 0.2f, 0f))
            .Curve("on", ClipProperty.Alpha, AnimationCurve.Linear(0f, 0.3f, 0.12f, 1f))
            .Curve("on", ClipProperty.ScaleX, AnimationCurve.EaseInOut(0f, 1.4f, 0.2f, 1f))
            .Curve("on", ClipProperty.ScaleY, AnimationCurve.EaseInOut(0f, 1.4f, 0.2f, 1f)));
        // Swaps the halves and fades the passive one in from nothing, without a scale pop. Its
        // alpha curve likewise undoes the 0 left by the close of "off".
        controller.AddState(ViewBet.STATE_BET_OFF, new AnimationClip(ViewBet.STATE_BET_OFF, 0.2f)
            .Curve("on", ClipProperty.Active, AnimationCurve.Constant(0f, 0.2f, 0f))
            .Curve("off", ClipProperty.Active, AnimationCurve.Constant(0f, 0.2f, 1f))
            .Curve("off", ClipProperty.Alpha, AnimationCurve.Linear(0f, 0f, 0.2f, 1f)));
        // Drives only "on", so it suits a label showing that half; "off" has its own close below.
        // Active falls along with alpha and passes through fractions (both are 0.5 at 0.15 s),
        // reaching 0 only at the end, so the look of the fade depends on how a fractional active
        // value is read.
        controller.AddState(ViewBet.STATE_CLOSE_ON, new AnimationClip(ViewBet.STATE_CLOSE_ON, 0.3f)
            .Curve("on", ClipProperty.Alpha, AnimationCurve.Linear(0f, 1f, 0.3f, 0f))
            .Curve("on", ClipProperty.Active, AnimationCurve.Linear(0f, 1f, 0.3f, 0f)));
        controller.AddState(ViewBet.STATE_CLOSE_OFF, new AnimationClip(ViewBet.STATE_CLOSE_OFF, 0.3f)
            .Curve("off", ClipProperty.Alpha, AnimationCurve.Linear(0f, 1f, 0.3f, 0f))
            .Curve("off", ClipProperty.Active, AnimationCurve.Linear(0f, 1f, 0.3f, 0f)));
        return controller;
    }

    /// <summary>
    /// Two filled images of equal size lie on one another, and the caller sets the bar's position.
    /// No fill amount or tip position is set here.
    /// </summary>
    private static UiNode Timebar() =>
        Ui.Node("timebar").Size(150f, 12f).Children(
            Ui.Image("spr_back", PokerArt.BarBack).Size(150f, 12f).NoRaycast()
                .Configure<Image>(static i =>
                {
                    i.Type = ImageType.Filled;
                    i.FillMethod = FillMethod.Horizontal;
                    // Origin 1 is the right end for a horizontal fill, whereas the front bar keeps
                    // the default, the left. With amounts adding up to 1, say 0.4 here and 0.6 in
                    // front, the two would meet 90 units from the left edge of the 150-wide bar.
                    i.FillOrigin = 1;
                }),
            Ui.Image("spr", PokerArt.Bar).Size(150f, 12f).NoRaycast()
                .Configure<Image>(static i =>
                {
                    // The fill method has an effect only on an image of the Filled type, so both
                    // settings are needed for the bar to be cut by its amount instead of drawn
                    // whole.
                    i.Type = ImageType.Filled;
                    i.FillMethod = FillMethod.Horizontal;
                }),
            PokerUi.Picture("fx", PokerArt.BarTip, 16f, 16f))
        .With<UITimebar>();
}
