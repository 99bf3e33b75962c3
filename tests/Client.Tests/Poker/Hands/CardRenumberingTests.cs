/*
 * Checks how a hand on screen follows the card list the server sends. Each case places a starting
 * hand, optionally folds it, and begins recording events. It then passes the server's codes
 * through SceneInGameBase.Renumber and gives them to the hand. The cards by position, the recorded
 * events and the card objects left in the scene must all agree with the case.
 */
using Cardlume.CardRooms;
using Cardlume.Poker;
using Quenzor.Protocol;
using static Quenzor.Protocol.CardType;

namespace Cardlume.Client.Tests.Poker.Hands;

/// <summary>
/// The two renumberings a card goes through: the scene flow turns a server's Back at position 0 to 3 into
/// Unknown1 to Unknown4, then the hand numbers its unknown cards by count and reconciles what it shows with the
/// list: revealed cards keep their objects, cards that left fly away, new cards are dealt into free places.
/// </summary>
public sealed class CardRenumberingTests
{
    /// <summary>
    /// Columns: case name, cards shown at first, whether the hand is folded, the server's codes
    /// with their face-up flags, the expected cards by position, and the expected events. Positions
    /// follow free places, not the server's order: from S3, H9, C4, DK to S3, C4, DK, H2, H9 leaves
    /// place 1 and H2 lands there.
    /// </summary>
    public static TheoryData<string, CardType[], bool, (CardType, bool)[], CardType[], string[]> Cases => new()
    {
        { "the opening deal's backs", [], false, [(Back, false), (Back, false), (Back, false), (Back, false)],
            [Unknown1, Unknown2, Unknown3, Unknown4], ["deal 0", "deal 1", "deal 2", "deal 3"] },
        { "a back past the fourth position stays a back", [Unknown1, Unknown2, Unknown3, Unknown4], false,
            [(Back, false), (Back, false), (Back, false), (Back, false), (Back, false)],
            [Unknown1, Unknown2, Unknown3, Unknown4, Back], ["deal 4"] },
        { "codes 0 are unknown cards numbered by count", [], false, [(S10, true), (None, false), (None, false)],
            [S10, Unknown1, Unknown2], ["deal 0", "deal 1", "deal 2"] },
        { "the same list again changes nothing", [S10, Unknown1, Unknown2], false, [(S10, true), (None, false), (None, false)],
            [S10, Unknown1, Unknown2], [] },
        { "revealed hidden cards keep their objects", [Unknown1, Unknown2], false, [(HA, true), (D7, true)],
            [HA, D7], ["rekey 0 HA", "rekey 1 D7"] },
        { "a card that left is replaced in its place", [S3, H9, C4, DK], false, [(S3, true), (C4, true), (DK, true), (H2, true)],
            [S3, H2, C4, DK], ["discard H9", "deal 1"] },
        { "the kept cards after the choice turn the open one up", [Unknown1, Unknown2, Unknown3], false,
            [(Back, false), (Back, false), (H9, true)],
            [Unknown1, Unknown2, H9], ["rekey 2 H9"] },
        { "a folded hand ignores the list", [Unknown1, Unknown2], true, [(HA, true), (D7, true)],
            [Unknown1, Unknown2], [] },
        { "an unknown card the hand already shows is not given twice", [S3, Unknown1], false, [(Back, false), (Back, false)],
            [Unknown2, Unknown1], ["discard S3", "deal 0"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hand_shows_the_servers_list(string name, CardType[] shown, bool folded, (CardType, bool)[] server,
        CardType[] byPosition, string[] events)
    {
        using var scene = new HandScene();
        // The starting hand is placed before recording begins, so its own cards do not show up
        // among the events.
        scene.Hand.SetcardDataListQuick(HandScene.Cards(false, shown), false);
        // Kept to compare object identity later, since equal codes alone would not show that a
        // card was turned over and not replaced.
        var objects = new HashSet<CardObject>(scene.Hand.dic.Values);
        if (folded)
        {
            scene.Data.Die();
            scene.Host.StepSeconds(1);
        }
        var seen = Record(scene);

        // Only a Back at positions 0 to 3 changes here. A None passes through, and the hand
        // numbers it by count: in S10, None, None the one at position 1 becomes Unknown1.
        var incoming = server.Select((card, position) => new CardData(SceneInGameBase.Renumber(card.Item1, position), card.Item2)).ToList();
        scene.Hand.SetCardDataList(incoming, false);
        scene.Host.StepSeconds(1);

        Assert.Equal(byPosition, scene.ShownByPosition());
        Assert.Equal(events, seen);
        // Counting the card objects under the hand catches a discarded card that was never removed
        // from the scene.
        int cardsUnderHand = scene.Hand.Node.GetComponentsInChildren<CardObject>().Length;
        Assert.Equal(scene.Hand.dic.Count, cardsUnderHand);
        var revealed = events.Count(e => e.StartsWith("rekey", StringComparison.Ordinal));
        // The identity check applies only to cases that expect a rekey, because deals and discards
        // change the set of objects.
        Assert.True(revealed == 0 || objects.SetEquals(scene.Hand.dic.Values), name + ": revealed cards keep their objects");
    }

    [Theory]
    [InlineData(Back, 0, Unknown1)]
    [InlineData(Back, 3, Unknown4)]
    [InlineData(Back, 4, Back)]
    [InlineData(Back, 6, Back)]
    [InlineData(S10, 1, S10)]
    [InlineData(None, 2, None)]
    public void The_scene_flow_numbers_backs_by_their_position(CardType code, int position, CardType expected) =>
        Assert.Equal(expected, SceneInGameBase.Renumber(code, position));

    /// <summary>
    /// Returns a live list: the handlers keep adding to it as the hand changes, so it must be
    /// attached before the list is set and read after stepping.
    /// </summary>
    private static List<string> Record(HandScene scene)
    {
        var seen = new List<string>();
        scene.Data.OnDiscard += code => seen.Add("discard " + code);
        scene.Data.OnSetIndex += (position, code) => seen.Add($"rekey {position} {code}");
        scene.Hand.OnTakeCard += position => seen.Add("deal " + position);
        return seen;
    }
}
