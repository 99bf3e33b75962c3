/*
 * Brings a hosted Baccarat table to a chosen game step by dispatching room or game messages, steps
 * the host's clock so its animations move, then compares the world rectangles of nodes found by
 * path. The bet areas are gathered by walking the tree under their root, and one helper holds a
 * given node against them. Tests add their own pairs, and LayoutCheck reads the texts, with the
 * allowance table naming the overlaps that belong to the design. Rectangles hold only for the
 * moment they are read, so dispatching and stepping must come before measuring.
 */
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;
using static Quenzor.Protocol.CardType;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// The Baccarat table read as the player reads it: the bet areas (whose names and odds are printed in their
/// pictures) stay clear under a new shoe's banners and under the winner's cards and labels, the seats' win labels
/// leave their names readable, and no text lies under another.
/// </summary>
public sealed class BaccaratLayoutTests : OfflineTable
{
    // The table's things that stand one over the other by design.
    private static readonly LayoutCheck.Allowance[] Table =
    [
        new("UIBaccaratBet/toggle", "UIBaccaratBet/toggle", "a chip's toggle lays its two faces, each with the chip's value, one over the other"),
        new("/fx_active", "/on/tf_name", "the open area's glow is a frame with a clear middle around the area's name"),
        new("/fx_result", "/on/tf_name", "the winning area's glow is a frame with a clear middle around the area's name"),
    ];

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case starts from this betting state
    /// and dispatches over it when it needs another.
    /// </summary>
    public BaccaratLayoutTests() =>
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "Rg==", new Game(BaccaratGameStep.BETTING) { LeftStepTime = 10_000 }, [], 0));

    /// <summary>
    /// Reads the rectangles anew on each call, so call it after the table has settled. An area
    /// hidden by a parent is left out too, because the test is on the whole hierarchy.
    /// </summary>
    private List<(string Name, Rect Rect)> Areas()
    {
        var areas = new List<(string, Rect)>();
        var root = Root.Find("Table/BetAreas")!;
        foreach (var node in Descendants(root))
        {
            if (node.Name.StartsWith("area_", StringComparison.Ordinal) && node.ActiveInHierarchy)
            {
                areas.Add((node.Name, node.Rect.GetWorldRect()));
            }
        }
        return areas;
    }

    /// <summary>
    /// Walks depth first, each node before its own children, and leaves out the starting node: a
    /// root holding a (with child b) and c yields a, b, c. It is lazy, so the tree must not change
    /// during the walk.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            yield return child;
            foreach (var below in Descendants(child))
            {
                yield return below;
            }
        }
    }

    private void AssertClearOfAreas(string path)
    {
        var shown = Root.Find(path)!.Rect.GetWorldRect();
        foreach (var (name, area) in Areas())
        {
            Assert.False(shown.Overlaps(area), $"{path} at {shown} covers {name} at {area}");
        }
    }

    [Theory]
    [InlineData(BaccaratGameStep.READY, "UI_top/viewRoundFX/go_open")]
    [InlineData(BaccaratGameStep.BETTING, "UI_top/viewRoundFX/go_opening")]
    public void A_new_shoes_banner_leaves_the_bet_areas_in_sight_while_bets_are_taken(BaccaratGameStep step, string banner)
    {
        // Both cases pass through READY, since the constructor has left the table at betting; the
        // BETTING case then moves on from there to its own banner.
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.READY) { NextShoeCard = None }, [], 0));
        if (step == BaccaratGameStep.BETTING)
        {
            Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING) { LeftStepTime = 10_000 }, [], 0));
        }
        Host.StepSeconds(0.5);

        // A hidden node still has a rectangle, so the overlap checks mean something only once the
        // banner is known to be up.
        Assert.True(Shown(banner));
        AssertClearOfAreas(banner);
        // The first round's banner stays up through the deal: it keeps clear of the hands' names and totals too.
        var shown = Root.Find(banner)!.Rect.GetWorldRect();
        foreach (var label in new[] { "go_player/ui/title", "go_player/ui/sum", "go_banker/ui/title", "go_banker/ui/sum" })
        {
            Assert.False(shown.Overlaps(Root.Find("Table/CardGameUI/" + label)!.Rect.GetWorldRect()), banner + " covers " + label);
        }
        LayoutCheck.AssertReadable(Table);
    }

    /// <summary>
    /// The winner is stated by hand, not worked out: the banker's pair stays the same and the
    /// player's changes, so each side wins once.
    /// </summary>
    [Theory]
    [InlineData(new[] { H2, CK }, new[] { D4, S3 }, "Banker")]
    [InlineData(new[] { H9, CK }, new[] { D4, S3 }, "Player")]
    public void The_winners_slide_leaves_its_name_its_total_and_the_bet_areas_in_sight(CardType[] player, CardType[] banker, string winner)
    {
        Dispatch(MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.GAMERESULT) { Player = player, Banker = banker }));
        Host.StepSeconds(1.5);

        // "Banker" gives "Table/CardGame/handBanker/go/" here and "Table/CardGameUI/go_banker/ui/"
        // below, where the name is in lower case. Both end in a slash so that card and label names
        // can be appended.
        string hand = "Table/CardGame/hand" + winner + "/go/";
        string labels = "Table/CardGameUI/go_" + winner.ToLowerInvariant() + "/ui/";
        // Proves the slide has reached its end before anything is measured; a shorter step above
        // could catch the cards on their way.
        Assert.Equal(BCR_NL_CardGame.WinSlide, Root.Find(hand)!.LocalPosition);
        foreach (var card in new[] { "card1", "card2" })
        {
            AssertClearOfAreas(hand + card);
            foreach (var label in new[] { "title", "sum" })
            {
                var cardRect = Root.Find(hand + card)!.Rect.GetWorldRect();
                var labelRect = Root.Find(labels + label)!.Rect.GetWorldRect();
                Assert.False(cardRect.Overlaps(labelRect), $"{card} at {cardRect} covers {label} at {labelRect}");
            }
        }
        AssertClearOfAreas(labels + "sum");
        LayoutCheck.AssertReadable(Table);
    }

    /// <summary>The bet areas, and the pays plate standing in the Super Six area's place at a classic table, lie side by side.</summary>
    [Fact]
    public void No_bet_area_or_the_pays_plate_runs_over_another()
    {
        var shown = Areas();
        // The plate's name lacks the "area_" prefix, so the walk does not pick it up and it is
        // added by hand.
        shown.Add(("plate", Root.Find("Table/BetAreas/viewSupersixArea/normal/plate")!.Rect.GetWorldRect()));
        for (int i = 0; i < shown.Count; i++)
        {
            // Starting at i + 1 takes each pair once and never an area against itself: three
            // entries give 0-1, 0-2 and 1-2.
            for (int j = i + 1; j < shown.Count; j++)
            {
                Assert.False(shown[i].Rect.Overlaps(shown[j].Rect), $"{shown[i].Name} at {shown[i].Rect} runs over {shown[j].Name} at {shown[j].Rect}");
            }
        }
    }

    /// <summary>The win over a seat, up to the biggest, is written where the seat's name and money stay readable.</summary>
    [Fact]
    public void A_seats_win_label_leaves_its_name_and_money_readable()
    {
        // Stops at the first seat number with no node, so seats must be numbered from 0 without
        // gaps to be checked.
        for (int seat = 0; seat < 7 && Root.Find("UI/seat" + seat) is { } place; seat++)
        {
            foreach (var line in new[] { "ui/tf_name", "ui/tf_money" })
            {
                var under = LayoutCheck.TextBox(place.Find(line)!.GetComponent<Text>()!);
                // No win is dispatched: the labels of the five tiers, "ui/fx1/tf" to "ui/fx5/tf",
                // are measured as they stand in the seat.
                for (int tier = 1; tier <= 5; tier++)
                {
                    var win = place.Find("ui/fx" + tier + "/tf")!.GetComponent<Text>()!;
                    var box = LayoutCheck.TextBox(win);
                    Assert.False(box.Overlaps(under), $"the win label of tier {tier} at {box} covers {line} at {under}");
                }
            }
        }
    }
    /// <summary>The developer auto-play controls (the "AI" trigger, the auto button and its ping) draw under the table's menu popup.</summary>
    [Fact]
    public void The_menu_popup_is_drawn_over_the_developer_auto_play_controls()
    {
        // Must be on before the scene hook below is called by hand; the flag is static and
        // outlives the test, hence the finally.
        SlotDeveloperMode.IsOn = true;
        try
        {
            ButtonAI.OnSceneLoaded(Scenes.ActiveScene, LoadSceneMode.Single);
            Assert.NotNull(ButtonAI.OnClick());
            Host.Step(2);
            Assert.NotNull(BCR_NL_PopBaccaratMenu.Create());
            Host.StepSeconds(1);

            LayoutCheck.AssertReadableIn(BCR_NL_PopBaccaratMenu.TEMPLATE + "(Clone)", Table);
            var menu = PopupManager.GetInstance()!.Get(BCR_NL_PopBaccaratMenu.TEMPLATE)!.GetComponent<Canvas>()!;
            foreach (var name in new[] { AIPlay.TemplatePath.Split('/')[^1], ButtonAI.CanvasName })
            {
                // The prefix match accepts a name with a suffix such as "(Clone)", and First
                // throws when no canvas fits, so missing controls fail the test.
                var controls = Scenes.FindAll<Canvas>().First(c => c.Node.Name.StartsWith(name, StringComparison.Ordinal) && c.IsSortingLayer);
                // Strictly lower: an equal order fails as well, since it would not settle which is
                // drawn on top.
                Assert.True(controls.SortingOrder < menu.SortingOrder, $"{controls.Node.Name} at {controls.SortingOrder} draws over the menu at {menu.SortingOrder}");
            }
        }
        finally
        {
            SlotDeveloperMode.IsOn = false;
        }
    }
}
