/*
 * Builds the ranking winner popup with two alternative layouts under one inactive root. Build
 * calls Layout twice, and both calls produce the same message, subtitle and button nodes under the
 * same relative paths, so code can work on either once it has chosen "best" or "normal". The best
 * layout differs by its three medals and an animated figure, the normal one by a text for the
 * place. Choosing the layout, the medal and the animation is left to whoever opens the popup.
 */
using Cardlume.Core.Art;

namespace Cardlume.Social;

/// <summary>
/// The ranking winner popup: the best layout (places 1 to 3: the animated figure and the three medals) and the normal
/// layout (the place written out), each with the message, the subtitle and the inbox and close buttons. Stored inactive.
/// </summary>
public static class PopRankingWinnerLayout
{
    /// <summary>
    /// These names become the figure's motions, one for each kind of ranking. An animation is
    /// requested by this exact string, so a renamed entry must be renamed where it is played too.
    /// </summary>
    private static readonly string[] Animations = ["Popup_WeeklyRanking_slot", "Popup_WeeklyRanking_blackjack", "Popup_WeeklyRanking_baccarat"];

    /// <summary>
    /// The best layout is left active and the normal one is hidden. Both have the same size and
    /// place, so the one that isn't wanted has to be switched off before the popup is shown.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopRankingWinner.TEMPLATE, 3).Stretch().With<PopRankingWinner>().Children(
                PopupParts.Dimmer(),
                Layout("best", best: true),
                Layout("normal", best: false).Active(false))
            .Active(false)
            .Build();

    /// <summary>
    /// best changes only the marks inside "bg_in" and the figure added at the end; the remaining
    /// nodes are common to both layouts.
    /// </summary>
    private static UiNode Layout(string name, bool best)
    {
        // Three medals for the best layout, or a single group holding the written place.
        var marks = new UiNode[best ? 3 : 1];
        if (best)
        {
            string[] names = ["1st", "2nd", "3rd"];
            string[] families = ["gold", "light", "red"];
            for (int i = 0; i < marks.Length; i++)
            {
                // The three medals share one position and are all active when built, so the last
                // one covers the others until only the medal won is left on.
                marks[i] = Ui.Image(names[i], ArtNames.Panel(families[i]), ImageType.Sliced).Pos(0f, 40f).Size(150f, 90f).NoRaycast()
                    .Child(SocialUi.Text("text", 44f, new Color(0.2f, 0.1f, 0.05f)).Stretch());
            }
        }
        else
        {
            marks[0] = Ui.Node("group").Pos(0f, 40f).Size(300f, 90f).Child(SocialUi.Text("tf_ranking", 56f, SocialUi.Gold).Stretch());
        }
        // The marks are spread into "bg_in" ahead of the subtitle, so their path is bg_in/1st and
        // the like, or bg_in/group. The two buttons are 240 wide at -140 and 140, leaving 40
        // between them.
        var node = Ui.Node(name).Size(720f, 520f).Children(
            Ui.Node("bg").Stretch().Children(
                PopupParts.Panel("panel").Stretch(),
                SocialUi.Close("btn_close").Anchor(1f, 1f).Pos(-20f, -20f)),
            Ui.Node("bg_in").Stretch().Children([
                .. marks,
                SocialUi.Text("tf_subtitle", 24f, SocialUi.Cream).Pos(0f, 190f).Size(600f, 40f)]),
            SocialUi.Text("tf_msg", 22f, SocialUi.Cream).Pos(0f, -70f).Size(620f, 110f)
                .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap),
            Ui.Node("btns").Pos(0f, -200f).Size(600f, 80f).Children(
                SocialUi.Button("btn_1", "green", "r_pop_ranking_winner_inbox", 22f).Pos(-140f, 0f).Size(240f, 72f),
                SocialUi.Button("btn_2", "dark", "close", 22f).Pos(140f, 0f).Size(240f, 72f)));
        if (best)
        {
            // Only the best layout has this node, so code has to expect "figure" to be missing
            // under "normal". It spans -320 to -180 across, clear of the medal, which spans -75 to
            // 75.
            node = node.Child(Ui.Node("figure").Pos(-250f, 60f).Size(140f, 140f).With<SkeletonGraphic>(static graphic =>
            {
                // One motion is made for each name, so the same figure can play whichever
                // ranking's animation is asked for.
                var motions = new SkeletonMotion[Animations.Length];
                for (int i = 0; i < motions.Length; i++)
                {
                    motions[i] = new SkeletonMotion(Animations[i], 2f);
                }
                graphic.SkeletonData = SkeletonFigures.Emblem("ranking_winner", ArtColors.Hex(0xFFD966), motions, 140f);
                // The figure is decoration and must not take clicks meant for something beneath
                // it.
                graphic.RaycastTarget = false;
            }));
        }
        return node;
    }
}
