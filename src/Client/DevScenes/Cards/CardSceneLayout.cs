/*
 * Builds the card, hand, big-card, chip and emoticon test scenes on a common felt background. Each
 * public method lays out its nodes through Felt, attaches the scene's test component and builds
 * the tree. The test components look nodes up by name and path, so renaming or moving a node here
 * breaks the lookup there. The emoticon scene also builds a popup canvas first.
 */
using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Poker;

namespace Cardlume.DevScenes;

/// <summary>The card, hand and big-card scenes on the felt, with their buttons at the bottom.</summary>
public static class CardSceneLayout
{
    /// <summary>
    /// Both hidden-card nodes start inactive: button 11 shows the single one, and 12 to 15 the
    /// Baduki one. The row's 15 buttons match the test's button count.
    /// </summary>
    public static Node Card() =>
        Felt(TestCard.SceneName,
                Ui.Image("hidden_card", PokerArt.CardAtlas + "back").Pos(-300f, 40f).Size(120f, 168f).Active(false),
                BadukiCovers().Pos(260f, 40f))
            .Children(DevButtons.Row(15, 64f))
            .With<TestCard>()
            .Build();

    public static Node Hand() =>
        Felt(TestHand.SceneName,
                Ui.Node("hand").Pos(-120f, 40f).Size(1f, 1f).With<HandObject>(),
                Ui.Text("tf_output", "", 24f).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -40f).Size(900f, 40f).NoRaycast())
            .Children(DevButtons.Row(12))
            .With<TestHand>()
            .Build();

    /// <summary>
    /// The panel must be named "UI" and hold the button, since the test looks for "UI/btn_test" and
    /// for the big card inside "UI".
    /// </summary>
    public static Node BigCard() =>
        Felt(TestBigCard.SceneName,
                SceneInGamePokerLayout.ChoicePanel("UI", 1).Active(true).Children(
                    Ui.Button("btn_test", ArtNames.Button("gold"), "RANDOM", 22f).Pos(0f, -160f).Size(200f, 52f)))
            .With<TestBigCard>()
            .Build();

    /// <summary>
    /// The test finds the pot view, chip piles, throws and betting bar below "scene", but
    /// "btn_start" directly under the canvas, which is why that button stands outside.
    /// </summary>
    public static Node Chip()
    {
        var throws = new UiNode[CardGame.MAX_USER];
        for (int i = 0; i < throws.Length; i++)
        {
            var seat = SeatLayout.SeatPlaces[i];
            // A copy for each turn: a for loop has one variable for all its turns, so a callback
            // run later would see its final value.
            int index = i;
            // Each start point lies at 0.8 of the seat's offset from the centre: a seat at (500,
            // -200) would throw from (400, -160). The index is what a raised bet names to pick its
            // throw.
            throws[i] = Ui.Node("throw" + i).Size(1f, 1f).Child(Ui.Node("start").Pos(seat.X * 0.8f, seat.Y * 0.8f).Size(1f, 1f))
                .With<ChipThrow>(chipThrow => chipThrow.index = index)
                .Do(static node => node.GetComponent<ChipThrow>()!.target_start = node.Find("start"));
        }
        return Felt(TestChip.SceneName,
                Ui.Node("scene").Stretch().Children(
                    Ui.Node("BG_UI").Stretch().Child(
                        Ui.Node("viewPot").Pos(0f, 168f).Size(300f, 64f).Children(
                                Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(0.04f, 0.05f, 0.08f, 0.8f).NoRaycast(),
                                Ui.Node("fx").Size(1f, 1f),
                                Ui.Text("tf_pot", "", 26f).Pos(20f, 12f).Size(220f, 30f),
                                Ui.Text("tf_call", "", 18f).Pos(20f, -16f).Size(220f, 24f))
                            .With<ViewPot>()),
                    Ui.Node("area_chip").Size(1f, 1f).Child(SceneInGamePokerLayout.PotPiles<ViewChips>("viewChips")),
                    Ui.Node("area_chip_throw").Size(1f, 1f).Children(throws),
                    Ui.Node("UI").Stretch().Child(
                        Ui.Node("BC").Anchor(0.5f, 0f).Pos(0f, 42f).Size(1000f, 70f).Child(PokerUi.BettingBar(SceneInGamePokerLayout.BettingButtons, 26f)))),
                Ui.Button("btn_start", ArtNames.Button("gold"), "POT", 22f).Anchor(0f, 1f).Pivot(0f, 1f).Pos(16f, -16f).Size(140f, 52f))
            .With<TestChip>()
            .Build();
    }

    public static Node Emoti()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        var buttons = new List<UiNode>();
        // The first half are text buttons and the second half image buttons, one per seat in each
        // row. With i = Seats + 2 the label is "img 2", at x = -480 + 2 * 110 = -260 and height
        // 250.
        for (int i = 0; i < TestEmoti.Seats * 2; i++)
        {
            string label = (i < TestEmoti.Seats ? "txt " : "img ") + (i % TestEmoti.Seats);
            buttons.Add(Button("btn_test" + i, label).Pos(-480f + i % TestEmoti.Seats * 110f, i < TestEmoti.Seats ? 300f : 250f));
        }
        // Two rows of three: button 4 stands at x = 150 + 1 * 110 = 260, height 250. There is room
        // for six; a seventh would cover button 3.
        for (int i = 0; i < TestEmoti.Girls.Length; i++)
        {
            buttons.Add(Button("btn_girl" + i, "girl " + i).Pos(150f + i % 3 * 110f, i < 3 ? 300f : 250f));
        }
        // The usual label stays empty and a separate text named "tf" carries the caption, so it
        // can be found and changed by name.
        buttons.Add(Button("btn_toggle", "").Child(Ui.Text("tf", "", 20f).Stretch().NoRaycast()).Pos(520f, 300f));
        buttons.Add(Button("btn_on", "bar on").Pos(520f, 250f));
        buttons.Add(Button("btn_off", "bar off").Pos(520f, 200f));
        return Felt(TestEmoti.SceneName, EmoticonLayout.SeatViews(), Ui.Node("TEST").Size(1f, 1f).Children([.. buttons]))
            .With<TestEmoti>()
            .Build();
    }

    /// <summary>
    /// The label takes no raycasts, so a press on the words reaches the image below.
    /// </summary>
    private static UiNode Button(string name, string label) =>
        Ui.Image(name, ArtNames.Button("purple")).Size(100f, 44f).Child(Ui.Text("label", label, 18f).Stretch().NoRaycast());

    /// <summary>
    /// The background goes in ahead of the parts. The node comes back unbuilt, so callers can still
    /// add children and a component before Build.
    /// </summary>
    private static UiNode Felt(string name, params UiNode[] parts) =>
        Ui.Canvas(name).Children(Ui.Image("bg", PokerArt.FeltBase).Stretch().NoRaycast()).Children(parts);

    // Four covers and the open hint, as the Baduki table lays them over the player's cards.
    private static UiNode BadukiCovers()
    {
        // Indexes 0 to 3 are the covers and 4 is the hint. No positions are set here; the test
        // passes HiddenCardBaduki a count from 1 (button 12) to 4 (button 15).
        var children = new UiNode[5];
        for (int i = 0; i < 4; i++)
        {
            children[i] = Ui.Image("cover" + i, PokerArt.CardAtlas + "back").Size(90f, 126f);
        }
        children[4] = Ui.Text("go_open", "TAP TO OPEN", 16f).Size(130f, 30f).NoRaycast();
        return Ui.Node("hidden_card_baduki").Size(1f, 1f).Children(children).With<HiddenCardBaduki>().Active(false);
    }
}
