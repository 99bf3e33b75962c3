/*
 * Builds the inactive node tree that PopLotteryTicket drives. Its OnWake finds the parts by path,
 * such as "ticket/beforeObj/tf_hint1", so names and nesting here must match those strings; a part
 * it can't find becomes null and is skipped without an error. Texts start empty and are filled by
 * ShowState.
 */
using Cardlume.Core.Art;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The lottery ticket: the ticket (title plate, character picture, top prize, the covered face with its scratch
/// area and three hints, the uncovered face with the won amount and its label), the grade effects, the notice and
/// one touch button over the whole ticket. Stored hidden.
/// </summary>
public static class PopLotteryTicketLayout
{
    /// <summary>
    /// Must cover each suffix OnWake passes to AddGrade. Six grades need only five, as LUCKY and
    /// FREECOIN share "01"; a grade whose suffix is absent here shows no glow.
    /// </summary>
    private static readonly string[] EffectSuffixes = ["01", "02", "03", "04", "05"];

    /// <summary>
    /// The two faces share one rectangle, and ShowState activates one at a time. "img_grid" gets no
    /// position because ShowState places it per grade and replaces its size with the sprite's own.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopLotteryTicket.TEMPLATE, 16).Stretch().With<PopLotteryTicket>().Children(
                PopupParts.Dimmer(),
                Ui.Node("ticket").Size(640f, 560f).Children(
                    PopupParts.Panel().Stretch(),
                    Ui.Image("img_title", "img_ticket_bg_normal").Pos(0f, 220f).Size(420f, 90f).NoRaycast(),
                    Ui.Text("tf_grade", "", 44f).Pos(0f, 220f).Size(400f, 70f).NoRaycast().Color(ArtColors.Hex(0xFFF1B0))
                        .Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                    Ui.Image("img_grid", "img_deco_beautychip2").Size(120f, 120f).NoRaycast(),
                    Ui.Text("tf_max", "", 30f).Pos(0f, 120f).Size(560f, 44f).NoRaycast(),
                    Ui.Node("beforeObj").Pos(0f, -80f).Size(480f, 200f).Children(
                        Ui.Image("img_scratch", "img_scratching_area").Stretch().NoRaycast(),
                        Hint("tf_hint1", 50f),
                        Hint("tf_hint2", 0f),
                        Hint("tf_hint3", -50f)),
                    Ui.Node("afterObj").Pos(0f, -80f).Size(480f, 200f).Active(false).Children(
                        Ui.Text("tf_label", "", 30f).Pos(0f, 50f).Size(460f, 44f).NoRaycast(),
                        Ui.Text("tf_amount", "", 64f).Pos(0f, -20f).Size(460f, 90f).NoRaycast()
                            .Configure<Text>(static t => t.FontStyle = FontStyle.Bold).Color(ArtColors.Hex(0xFFD54A)))),
                Ui.Node("fxs").Size(640f, 560f).NoRaycast().Children([.. EffectSuffixes.Select(Effect)]),
                PopupParts.Message("tf_notice", 20f).Pos(0f, -310f).Size(640f, 40f).NoRaycast(),
                Ui.Button("btn_touch", "btn_blue").Size(640f, 560f).Color(0f, 0f, 0f, 0f))
            .Active(false)
            .Build();

    /// <summary>
    /// The offset is from the middle of the 200-high face: 44-high lines at 50, 0 and -50 leave
    /// gaps of 6.
    /// </summary>
    private static UiNode Hint(string name, float y) =>
        Ui.Text(name, "", 30f).Pos(0f, y).Size(460f, 44f).NoRaycast().Color(ArtColors.Hex(0x2A2A36));

    /// <summary>
    /// Starts inactive; ShowState switches off the glows of all grades before lighting the current
    /// one.
    /// </summary>
    private static UiNode Effect(string suffix) =>
        Ui.Image("Fx_lottery_chip_glow_" + suffix, Cardlume.CardLobby.CardLobbyArt.Glow, ImageType.Sliced)
            .Size(640f, 560f).NoRaycast().Active(false);
}
