/*
 * Builds the lobby popup for picking a Blackjack table: a dimmed backdrop and panel, a top strip,
 * a scrolling list and a bottom strip with the play buttons and information lines. The rows and
 * scrolling come from SceneBlackjackLayout.TableListView, which the table's own move-room popup
 * uses too, so a change there shows in both. Build only makes the tree and returns its root
 * inactive and without a parent; labels created with an empty text show nothing until they are
 * given one.
 */
using Cardlume.Core.Art;

namespace Cardlume.Blackjack;

/// <summary>The lobby's Blackjack table list "pop_tableListBlackjack".</summary>
public static class PopTableListBlackjackLayout
{
    /// <summary>
    /// Later children are drawn over earlier ones, so the dimmer has to come first. tf_mpm_back is
    /// the shadow of tf_mpm_front: it is darker, added before it and shifted one unit right and one
    /// down (81, -1 against 80, 0), so both labels need the same text.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopTableListBlackjack.TEMPLATE, 10).Stretch().Active(false).Children(
                Ui.Image("dim", null).Stretch().Color(0f, 0f, 0f, 0.6f),
                Ui.Image("panel", ArtNames.Panel("dark"), ImageType.Sliced).Size(900, 640).NoRaycast(),
                Ui.Node("top").Pos(0, 280).Size(880, 60).Children(
                    BJ_Ui.Label("title", BJ_Ui.Say("blackjack_tablelist_title"), 26f, 0, 0, 500, 40, BJ_Ui.Gold),
                    Ui.Button("btn_home", "btn_red").Pos(400, 0).Size(52, 52).Child(Ui.Text("text", "X", 24f).Stretch()),
                    BJ_Ui.Pill("btn_refresh", "blue", BJ_Ui.Say("blackjack_btn_refresh"), -360, 0, 140, 44).With<BJ_BtnDelay>()),
                Ui.Node("BJ_UITableList").Pos(0, 20).Size(860, 440).With<BJ_UITableList>()
                    .Child(SceneBlackjackLayout.TableListView("scroll_area", 860, 440, 0, 0)),
                Ui.Node("bottom").Pos(0, -260).Size(880, 90).Children(
                    Ui.Button("btn_play", ArtNames.Button("gold")).Sliced().Pos(300, 0).Size(220, 60)
                        .Child(Ui.Text("text", "", 22f).Stretch().Configure<Text>(static t => t.FontStyle = FontStyle.Bold)),
                    Ui.Button("btn_private", ArtNames.Button("blue")).Sliced().Pos(60, 0).Size(220, 60)
                        .Child(Ui.Text("text", "", 20f).Stretch()),
                    Ui.Node("info").Pos(-260, 0).Size(340, 70).Children(
                        Ui.Node("min_balance").Pos(0, 16).Size(340, 30).Children(
                            BJ_Ui.Label("text", "", 15f, -80, 0, 160, 26),
                            BJ_Ui.Label("tf_mpm_back", "", 18f, 81, -1, 140, 26, new Color(0f, 0f, 0f, 0.6f)),
                            BJ_Ui.Label("tf_mpm_front", "", 18f, 80, 0, 140, 26, BJ_Ui.Gold)),
                        Ui.Node("minmax").Pos(0, -16).Size(340, 30).Child(BJ_Ui.Label("tf_minmax", "", 15f, 0, 0, 340, 26))),
                    Ui.Button("btn_icon", ArtNames.Button("dark", "?")).Pos(-430, 0).Size(40, 40).With<UISimpleToolTip>(),
                    Ui.Image("Tooltip", ArtNames.Panel("light"), ImageType.Sliced).Pos(-300, 80).Size(360, 60).NoRaycast().Active(false)
                        .Child(Ui.Text("text", "", 14f).Stretch(8, 4, 8, 4).Color(0.1f, 0.1f, 0.15f))))
            .Do(static n =>
            {
                // The paths repeat the node names given above. If btn_icon is renamed without
                // changing the path, the test fails quietly and the tooltip stays unlinked.
                if (n.Find("bottom/btn_icon")?.GetComponent<UISimpleToolTip>() is { } tip)
                {
                    // The tooltip panel is a sibling of its button, not a child, so it is looked
                    // up from the root; it starts inactive.
                    tip.tooltip = n.Find("bottom/Tooltip");
                }
            })
            .With<PopTableListBlackjack>()
            .Build();
}
