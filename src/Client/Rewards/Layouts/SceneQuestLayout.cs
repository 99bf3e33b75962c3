/*
 * Assembles the quest screen's node tree, with the SceneQuest component on its root. Build lays
 * out the bar, the guide's column and the list's place; List makes the scroll view and wires its
 * viewport and content; Card makes the one card that List puts into the content. The content's
 * height follows its cards through a layout group and a size fitter, so cards added there need no
 * positions of their own.
 */
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>
/// The quest screen: the lobby backdrop, the title bar (title, line of help, close), on the left the voucher
/// button under the guide's speech bubble, and on the right the scrolling list of quest cards made from the card
/// template in the list's content.
/// </summary>
public static class SceneQuestLayout
{
    /// <summary>
    /// Two slots of 40 with 4 between them take 84 of the 88-high reward column; a third would need
    /// 128.
    /// </summary>
    public const int RewardSlots = 2;
    /// <summary>
    /// The card's parts are placed by hand for this width: mission x 128 to 548, rewards 550 to
    /// 700, Go button 720 to 860. A narrower card makes the right-anchored parts slide over the
    /// mission block.
    /// </summary>
    public const float CardWidth = 880f;
    /// <summary>
    /// Sets the list's pitch too: 120 plus the spacing of 10 puts card tops 130 apart.
    /// </summary>
    public const float CardHeight = 120f;

    /// <summary>
    /// The contents start 110 down, the height of the bar. Column L is 300 wide at x 24, and its
    /// height of -40 means 40 less than its parent's. The list's left inset of 344 is 24 + 300 + a
    /// gap of 20, so a wider column needs a larger inset.
    /// </summary>
    public static Node Build() =>
        Ui.Node(SceneQuest.SceneName).Stretch().Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                Ui.Image("top", LobbyArt.TopBar, ImageType.Sliced).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 110f).Children(
                    Ui.Node("title").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -6f).Size(600f, 56f).Children(
                        OverlayUi.Text("title_shadow", 34f, new Color(0f, 0f, 0f, 0.5f)).Stretch().Pos(2f, -2f),
                        OverlayUi.Text("title", 34f, LobbyUi.GoldText).Stretch()),
                    OverlayUi.Text("text", 19f, OverlayUi.Muted).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 10f).Size(900f, 30f),
                    PopupParts.Close("close").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-24f, 0f)),
                Ui.Node("contents").Stretch(0f, 0f, 0f, 110f).Children(
                    Ui.Node("L").Anchors(0f, 0f, 0f, 1f).Pivot(0f, 0.5f).Pos(24f, 0f).Size(300f, -40f).Children(
                        OverlayUi.Panel("bg", "dark").Stretch(),
                        Ui.Image("speech_bubble", LobbyArt.Tooltip, ImageType.Sliced).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -24f).Size(260f, 170f).Children(
                            OverlayUi.Text("text", 20f, OverlayUi.Cream).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -16f).Size(240f, 60f)
                                .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap),
                            OverlayUi.Text("text (1)", 17f, OverlayUi.Muted).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 14f).Size(240f, 70f)
                                .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap)),
                        Ui.Image("guide", WidgetArt.Quest).Anchor(0.5f, 0.5f).Pos(0f, -40f).Size(120f, 120f).NoRaycast(),
                        Ui.Image("btn_voucher", ArtNames.Button("gold"), ImageType.Sliced).With<Button>().Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 24f).Size(250f, 60f)
                            .Children(
                                Ui.Image("icon", ArtNames.Voucher).Anchor(0f, 0.5f).Pos(30f, 0f).Size(36f, 36f).NoRaycast(),
                                OverlayUi.Text("text", 19f, OverlayUi.Cream).Stretch(52f, 2f, 8f, 4f))),
                    List().Anchors(0f, 0f, 1f, 1f).Stretch(344f, 20f, 24f, 20f)))
            .With<SceneQuest>()
            .Build();

    /// <summary>
    /// The viewport's mask cuts off cards scrolled out of view. Its image is almost transparent but
    /// keeps taking the pointer, unlike those marked NoRaycast, so a drag can also begin between
    /// cards. The content hangs from the top edge and grows downwards; its height of 10 only lasts
    /// until the fitter sets the real one.
    /// </summary>
    private static UiNode List() =>
        Ui.Node("Scroll View").Children(
                Ui.Image("Viewport").Stretch().Color(1f, 1f, 1f, 0.01f).With<RectMask>().Child(
                    Ui.Node("Content").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 10f).Child(Card())
                        .With<VerticalLayoutGroup>(static group =>
                        {
                            // Part of the height the fitter works out: three active cards give 3 *
                            // 120 + 2 * 10 = 380.
                            group.Spacing = 10f;
                            group.ChildAlignment = TextAnchor.UpperCenter;
                            // The cards keep their own size; the group only places them.
                            group.ChildControlWidth = false;
                            group.ChildControlHeight = false;
                            group.ChildForceExpandWidth = false;
                            // Keeps the cards packed at the top, with no spare height shared out
                            // between them.
                            group.ChildForceExpandHeight = false;
                        })
                        .With<ContentSizeFitter>(static fitter => fitter.VerticalFit = FitMode.PreferredSize)))
            .With<ScrollRect>(static scroll =>
            {
                // Only vertical dragging moves the list.
                scroll.Horizontal = false;
                // The list stops dead at its ends instead of being pulled past them and springing
                // back.
                scroll.MovementType = ScrollMovementType.Clamped;
            })
            .Do(static node =>
            {
                // This step has to follow With<ScrollRect>: the "!" only silences the compiler,
                // and a missing component would throw on the next line.
                var scroll = node.GetComponent<ScrollRect>()!;
                // Both nodes are found by path from "Scroll View", so their names must match those
                // given above.
                scroll.Viewport = node.Find("Viewport");
                scroll.Content = node.Find("Viewport/Content");
            });

    /// <summary>The quest card template: the game's icon and name (with its table's rule), text, progress, rewards, the Go button and the completion marks.</summary>
    public static UiNode Card()
    {
        // The slots are built first and become children of the reward column below.
        var rewards = new UiNode[RewardSlots];
        for (int i = 0; i < RewardSlots; i++)
        {
            // Gives QuestRewardItem and QuestRewardItem1: the first slot carries no number.
            rewards[i] = Ui.Node("QuestRewardItem" + (i == 0 ? "" : i.ToString(System.Globalization.CultureInfo.InvariantCulture))).Size(100f, 40f)
                .With<QuestRewardItem>().Children(
                    Ui.Image("img").Anchor(0f, 0.5f).Pos(18f, 0f).Size(32f, 32f).NoRaycast(),
                    OverlayUi.Text("txt", 20f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Stretch(38f, 0f, 0f, 0f));
        }
        // The gauge is anchored across the 420-wide mission block; a width of -120 and a shift of
        // -60 make it run from 0 to 300, which leaves 310 to 420 for the progress text. The
        // complete node comes last, so its shade lies over the rest of the card, and its text
        // keeps 140 free on the right, where the check mark takes 60 to 120 from the edge.
        return Ui.Node("ListItemQuest").Size(CardWidth, CardHeight).With<ListItemQuest>().Children(
            Ui.Node("content").Stretch().Children(
                OverlayUi.Panel("bg", "purple").Stretch(),
                Ui.Node("gameicon").Anchor(0f, 0.5f).Pos(66f, 0f).Size(96f, 96f).Children(
                    OverlayUi.Picture("icon").Stretch(),
                    Ui.Image("subBg", ArtNames.Panel("gold"), ImageType.Sliced).Anchor(0.5f, 0f).Pos(0f, 0f).Size(96f, 24f).NoRaycast().Children(
                        OverlayUi.Text("gameSubName", 14f, new Color(0.23f, 0.15f, 0f, 1f)).Stretch())),
                OverlayUi.Text("gameName", 22f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(128f, -10f).Size(300f, 30f),
                Ui.Node("mission").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(128f, -10f).Size(420f, 80f).Children(
                    OverlayUi.Text("tf_desc", 18f, OverlayUi.Cream, TextAnchor.UpperLeft).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -6f).Size(0f, 28f),
                    OverlaySliders.Gauge("progressBar", null).Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(-60f, 10f).Size(-120f, 20f),
                    OverlayUi.Text("tf_progress", 17f, OverlayUi.Cream, TextAnchor.MiddleRight).Anchor(1f, 0f).Pivot(1f, 0f).Pos(0f, 6f).Size(110f, 28f)),
                Ui.Node("reward").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-180f, 0f).Size(150f, 88f)
                    .With<VerticalLayoutGroup>(static column =>
                    {
                        column.Spacing = 4f;
                        // The slots stay 100 x 40, as the column does not resize them.
                        column.ChildControlWidth = false;
                        column.ChildControlHeight = false;
                        column.ChildForceExpandHeight = false;
                        // A single active slot is centred vertically, and the icons keep a common
                        // left edge.
                        column.ChildAlignment = TextAnchor.MiddleLeft;
                    })
                    .Children(rewards),
                OverlayUi.KeyButton("btn_go", "green", "r_scene_quest_go").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(140f, 54f)),
            Ui.Image("check", WidgetArt.Check).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-60f, 0f).Size(60f, 60f).NoRaycast(),
            Ui.Node("complete").Stretch().Children(
                Ui.Image("shade").Stretch().Color(0f, 0f, 0f, 0.45f).NoRaycast(),
                OverlayUi.Text("text", 30f, LobbyUi.GoldText).Stretch(0f, 0f, 140f, 0f)));
    }
}
