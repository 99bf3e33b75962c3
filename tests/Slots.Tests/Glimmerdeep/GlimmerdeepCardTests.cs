/*
 * Tests single cards of the bonus board, picked by index from list_go once the constructor has
 * brought the game into its bonus. Turns and departures are phase states: onStart begins one,
 * stepping the rig moves it on, and isDone tells when it has ended. Where the motion is not under
 * test, OpenCard and ResetCard set a card's side directly. Home works out a slot's resting place
 * separately from the board, for the checks that a card stands where it belongs.
 */
using System.Numerics;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>A bonus card: its back node, one face per value below its face container, the turn that slides the face in, the face loops, the pair's two legs and its prize report.</summary>
public sealed class GlimmerdeepCardTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public GlimmerdeepCardTests()
    {
        // The order matters: the parsed reply announces the bonus and its start values, the
        // manager then changes to it, and only then is the board readied for the tests to take
        // cards from.
        _rig.Parse(GlimmerdeepRig.SpinText([[12, 0, 1], [2, 3, 4], [5, 12, 6], [7, 0, 1], [2, 3, 12]],
            """{"HOOD_BONUS_START_BETX":2,"HOOD_BONUS_START_PAY":4000}""", next: Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS));
        _rig.Manager.ChangeBonus();
        _rig.Board.ReadyBonus();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The number in a face's name does not follow the value: 0 shows M4 and 3 shows M1. Value 9
    /// has no face, so the card counts as turned but shows nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, "Skeleton_Lose")]
    [InlineData(0, "Skeleton_M4")]
    [InlineData(3, "Skeleton_M1")]
    [InlineData(4, "Skeleton_Bonus")]
    [InlineData(5, "Skeleton_Scatter")]
    [InlineData(6, "Skeleton_Wild")]
    [InlineData(9, null)]
    public void A_card_opened_shows_the_one_face_of_its_value(int value, string? face)
    {
        var card = _rig.Board.list_go[2];

        card.OpenCard(value);

        Assert.False(card.IsBack);
        Assert.Equal(face, card.FaceShown);
        // FaceShown can name only one face, so the active children are counted too; a face left on
        // from earlier would make the count 2.
        Assert.Equal(face is null ? 0 : 1, Enumerable.Range(0, card.posMaskGO!.ChildCount).Count(i => card.posMaskGO.GetChild(i).ActiveSelf));
        card.ResetCard();
        Assert.True(card.IsBack);
        Assert.Null(card.FaceShown);
    }

    [Fact]
    public void A_turn_slides_the_face_in_from_its_offset_and_a_turned_card_only_takes_the_value()
    {
        var card = _rig.Board.list_go[5];
        var turn = card.OpenPhaseState(2);
        turn.onStart();
        // The face container starts at the card's own offset and slides to zero, where the face
        // sits squarely on the card.
        Assert.Equal(card.pos, card.posMaskGO!.LocalPosition);

        Assert.True(_rig.StepUntil(turn.isDone, 2));
        Assert.Equal(Vector3.Zero, card.posMaskGO.LocalPosition);
        Assert.Equal("Skeleton_M2", card.FaceShown);

        // The card is already open, so this second turn is done as soon as it starts, without a
        // slide, and only the index changes, from 2 to 4.
        var again = card.OpenPhaseState(4);
        again.onStart();
        Assert.True(again.isDone());
        Assert.Equal(4, card.index);
    }

    [Fact]
    public void A_pairs_cards_meet_beside_the_centre_each_on_its_side_and_then_are_gone()
    {
        var left = _rig.Board.list_go[0];
        var right = _rig.Board.list_go[1];
        left.OpenCard(5);
        right.OpenCard(5);
        // With the meeting point at zero, the sign of X alone tells on which side of the centre a
        // card stands.
        left.ClearCentre = Vector3.Zero;
        right.ClearCentre = Vector3.Zero;
        var leaveLeft = left.ClearPhaseState(true, Card_Glimmerdeep.TYPE.LEFT, 0, 0, null);
        var leaveRight = right.ClearPhaseState(true, Card_Glimmerdeep.TYPE.RIGHT, 0, 0, null);
        leaveLeft.onStart();
        leaveRight.onStart();

        float sideTime = SlotClientDataManager_Glimmerdeep.GetConfigData.GetFindDirData(Card_Glimmerdeep.DURINGCLEAR_STARTCARDTIME);
        // Steps just past the configured time of the first leg, so the cards are beside the centre
        // and not yet gone.
        _rig.Host.StepSeconds(sideTime + 0.02);
        Assert.True(left.Node.LocalPosition.X < 0f);
        Assert.True(right.Node.LocalPosition.X > 0f);

        Assert.True(_rig.StepUntil(() => leaveLeft.isDone() && leaveRight.isDone(), 3));
        Assert.False(left.Node.ActiveSelf);
        Assert.False(right.Node.ActiveSelf);
        Assert.True(left.isPair && right.isPair);
    }

    [Theory]
    [InlineData(3, Card_Glimmerdeep.MOTION_WIN)]
    [InlineData(0, Card_Glimmerdeep.MOTION_IDLE)]
    [InlineData(6, Card_Glimmerdeep.MOTION_IDLE)]
    public void A_turned_cards_face_loops_win_for_the_third_value_and_idle_for_the_others(int value, string loop)
    {
        var card = _rig.Board.list_go[4];
        Assert.Null(card.FaceLoop);
        var turn = card.OpenPhaseState(value);
        turn.onStart();
        // The loop belongs to a finished turn: there is none while the card lies face down, and
        // none yet when the turn has only started.
        Assert.Null(card.FaceLoop);
        Assert.True(_rig.StepUntil(turn.isDone, 2));
        Assert.Equal(loop, card.FaceLoop);

        var face = card.skeletonCard!.Node;
        // Samples the face's scale ten times, 0.1 seconds apart. More than three different values
        // prove that the loop really moves the face, and rounding to three decimals keeps tiny
        // float differences from counting as movement.
        var scales = new HashSet<float>();
        for (int i = 0; i < 10; i++)
        {
            _rig.Host.StepSeconds(0.1);
            scales.Add(MathF.Round(face.LocalScale.X, 3));
        }
        Assert.True(scales.Count > 3);

        card.ResetCard();
        Assert.Null(card.FaceLoop);
    }

    [Fact]
    public void The_back_is_its_own_node_shown_face_down_and_hidden_when_the_card_is_spent()
    {
        var card = _rig.Board.list_go[6];
        var back = card.Node.Find(Card_Glimmerdeep.BackName)!;
        // The back found by name must be the very node that carries the back's skeleton, or the
        // visibility checks below would watch the wrong one.
        Assert.Same(card.skeletonBack!.Node, back);
        Assert.True(back.ActiveSelf);

        card.ClearedCardSubObject();
        Assert.False(back.ActiveSelf);
        Assert.True(card.IsSpent);

        card.ResetCard();
        Assert.True(back.ActiveSelf);
        Assert.False(card.IsSpent);
    }

    [Fact]
    public void Only_one_of_a_pair_that_has_not_left_flies_and_the_left_card_reports_its_prize_even_when_nothing_flies()
    {
        var single = _rig.Board.list_go[3];
        single.OpenCard(2);
        // With false the card does not fly: half a second later it is still at its slot and not
        // marked as a pair.
        single.DirClearCard(false);
        _rig.Host.StepSeconds(0.5);
        Assert.Equal(Home(3), single.Node.LocalPosition);
        Assert.False(single.isPair);

        var left = _rig.Board.list_go[0];
        var right = _rig.Board.list_go[1];
        left.OpenCard(1);
        right.OpenCard(1);
        bool? arrived = null;
        var leaveLeft = left.ClearPhaseState(true, Card_Glimmerdeep.TYPE.LEFT, 0, 0, flag => arrived = flag);
        // The right card gets a callback that fails the test, so a report from the wrong side
        // cannot go unnoticed.
        var leaveRight = right.ClearPhaseState(true, Card_Glimmerdeep.TYPE.RIGHT, 0, 0, _ => Assert.Fail("only the left card reports the prize"));
        leaveLeft.onStart();
        leaveRight.onStart();
        Assert.Null(arrived);

        Assert.True(_rig.StepUntil(() => leaveLeft.isDone() && leaveRight.isDone(), 3));
        // The flag is nullable and Assert.True fails on null, so this checks both that the report
        // came and that it was true.
        Assert.True(arrived);
        Assert.True(left.isPair && right.isPair);
        Assert.False(left.Node.ActiveSelf || right.Node.ActiveSelf);

        // A card that has left flies no more.
        left.DirClearCard(true);
        Assert.Equal(Home(0), left.Node.LocalPosition);
    }

    /// <summary>
    /// Gives the resting place of a board position, counted row by row from the top left. X is
    /// measured from the middle column and Y from row 1, so position 0 lies (Columns - 1) / 2
    /// symbol widths to the left and one item height up. Dividing by 2f keeps the half step that an
    /// even number of columns needs.
    /// </summary>
    private Vector3 Home(int position)
    {
        int col = position % BonusGame_Glimmerdeep.Columns;
        int row = position / BonusGame_Glimmerdeep.Columns;
        var data = Cardlume.SlotEngine.SlotClientDataManager.Get();
        return new Vector3((col - ((BonusGame_Glimmerdeep.Columns - 1) / 2f)) * data.symbolWidth, (1 - row) * data.itemHeight, 0f);
    }
}
