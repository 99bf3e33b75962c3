/*
 * Drives the card table by handing round messages straight to the manager and stepping the host's
 * clock. The manager passes each message on to the card game, whose two hands are read back as
 * short strings, and the steps announced through OnChangeHand collect in a list. Timing matters: a
 * check made before stepping sees the rebuilt hands, and one made after it sees what the animation
 * finished or announced.
 */
using System.Numerics;
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Quenzor.Protocol;
using static Quenzor.Protocol.CardType;

namespace Cardlume.Client.Tests.Baccarat;

/// <summary>The card director rebuilds both hands from each round message and animates only the step's own action.</summary>
public sealed class CardSequenceTests : OfflineTable
{
    private readonly List<BaccaratGameStep> _changes = [];

    public CardSequenceTests()
    {
        // A locked manager stores the message without evaluating it, so the lock has to be off
        // before the first Apply.
        Manager.isLockGameEvent = false;
        BCR_NL_CardGame.OnChangeHand += _changes.Add;
    }

    private BCR_NL_HandBase Player => Get<BCR_NL_HandBase>("Table/CardGame/handPlayer");

    private BCR_NL_HandBase Banker => Get<BCR_NL_HandBase>("Table/CardGame/handBanker");

    private void Apply(BaccaratGameStep step, CardType[] player, CardType[] banker) =>
        Manager.ActionBaccaratGame(new C_BaccaratGame_NL { Step = step, PlayerCards = player, BankerCards = banker, LeftCardCnt = 300, NextShoeCard = Back });

    /// <summary>
    /// Writes the three card slots as text: "-" for a hidden card, otherwise its index with "^" for
    /// face up or "v" for face down. "H9^ Backv -" is an open nine, a covered second card and an
    /// empty third slot. The slots must exist even when the hand holds fewer cards.
    /// </summary>
    private static string Show(BCR_NL_HandBase hand)
    {
        var parts = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var card = hand.GetCard(i)!;
            parts.Add(!card.Node.ActiveSelf ? "-" : card.GetIndex() + (card.data!.isFront ? "^" : "v"));
        }
        return string.Join(" ", parts);
    }

    [Fact]
    public void A_reload_at_the_banker_s_second_card_shows_the_earlier_cards_and_replays_the_reveal()
    {
        // This is the first message the table gets, as after a reload, so all four cards have to
        // come from it and not from earlier steps.
        Apply(BaccaratGameStep.OPEN_BANKER_2ND, [DK, S2], [D4, C1]);

        Assert.Equal("DK^ S2^ -", Show(Player));
        Assert.Equal("D4^ C1^ -", Show(Banker));
        // The hands are already complete here, but the step is announced when the reveal ends, so
        // the list must still be empty.
        Assert.Empty(_changes);
        Host.StepSeconds(CardTemplates.RevealSeconds + 0.2);
        Assert.Equal([BaccaratGameStep.OPEN_BANKER_2ND], _changes);
    }

    /// <summary>
    /// Half a second is long enough for the banker's delayed first deal to run; the later waits of
    /// 0.1 s are not, so the next message overtakes it.
    /// </summary>
    [Fact]
    public void A_repeated_first_deal_does_not_deal_the_player_again_and_a_later_message_cancels_the_banker_s_pending_deal()
    {
        int pulls = 0;
        BCR_NL_HandBase.OnCardFull += _ => pulls++;

        Apply(BaccaratGameStep.DRAW_CARDS_1ST, [Back], [Back]);
        Host.StepSeconds(0.5);
        Apply(BaccaratGameStep.DRAW_CARDS_1ST, [Back], [Back]);
        Host.StepSeconds(0.1);
        Apply(BaccaratGameStep.DRAW_CARDS_2ND, [Back, Back], [Back, Back]);
        Host.StepSeconds(0.1);
        Apply(BaccaratGameStep.OPEN_CARDS_1ST, [H9, Back], [C3, Back]);
        Host.StepSeconds(1);

        // The player's two cards and the banker's first: the repeated first deal and the second step each had
        // their banker deal cancelled by the next message.
        Assert.Equal(3, pulls);
        Assert.Equal("H9^ Backv -", Show(Player));
    }

    [Fact]
    public void Without_third_cards_the_third_card_steps_draw_nothing_and_announce_nothing()
    {
        // Both hands stand on two cards, 8 against 9, yet the third-card steps still arrive and
        // must pass without effect.
        Apply(BaccaratGameStep.OPEN_PLAYER_3RD, [DK, S8], [D4, C5]);
        Apply(BaccaratGameStep.OPEN_BANKER_3RD, [DK, S8], [D4, C5]);
        Host.StepSeconds(3);

        Assert.Empty(_changes);
        Assert.Equal("DK^ S8^ -", Show(Player));
    }

    [Fact]
    public void A_third_card_is_drawn_sideways_and_announced_when_its_reveal_ends()
    {
        Apply(BaccaratGameStep.OPEN_PLAYER_3RD, [DK, S2, D9], [D4, C1]);
        // The wait has to cover both the draw and the reveal that follows it, since the step is
        // announced after the two.
        Host.StepSeconds(2.5);

        Assert.Equal([BaccaratGameStep.OPEN_PLAYER_3RD], _changes);
        var third = Player.GetCard(2)!.Node;
        Assert.Equal(BCR_NL_HandBase.POS_DRAW_PLAYER, third.LocalPosition);
        Assert.Equal(90f, third.LocalEulerAngles.Z, 1f);
        // King, two and nine add up to 0+2+9 = 11, of which the last digit counts.
        Assert.Equal(1, Manager.hand_player);
    }

    [Fact]
    public void The_winner_s_cards_slide_down_at_the_result_and_return_with_the_next_round()
    {
        // Player 4+4 = 8 beats banker 2+3 = 5, so the player's group moves while the banker's
        // stays at zero and darkens.
        Apply(BaccaratGameStep.GAMERESULT, [H4, C4], [D2, S3]);
        Host.StepSeconds(1);
        var group = Root.Find("Table/CardGame/handPlayer/go")!;
        Assert.Equal(BCR_NL_CardGame.WinSlide, group.LocalPosition);
        Assert.Equal(Vector3.Zero, Root.Find("Table/CardGame/handBanker/go")!.LocalPosition);
        Assert.True(Banker.GetCard(0)!.dark);

        // No time is stepped after this message, so the slide must be undone and the cards hidden
        // at once, without an animation back.
        Apply(BaccaratGameStep.READY, [], []);

        Assert.Equal(Vector3.Zero, group.LocalPosition);
        Assert.Equal("- - -", Show(Player));
    }

    /// <summary>
    /// Zero is a real total and must not be taken for "no cards": king and queen give 0 and show
    /// it, while the empty hand hides the sign.
    /// </summary>
    [Fact]
    public void A_hand_of_two_face_cards_shows_a_total_of_0_and_a_hand_without_a_face_up_card_shows_none()
    {
        Apply(BaccaratGameStep.COMPARING, [HK, CQ], [Back, Back]);

        Assert.True(Shown("Table/CardGameUI/go_player/ui/sum/go"));
        Assert.Equal("0", Get<Cardlume.Engine.Text>("Table/CardGameUI/go_player/ui/sum/go/tf").Content);
        Apply(BaccaratGameStep.BETTING, [], []);
        Assert.False(Shown("Table/CardGameUI/go_player/ui/sum/go"));
    }
}
