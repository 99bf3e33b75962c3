/*
 * Checks what the end of a hand puts on the table: the result panel's amount and hand name, and
 * the made-hand boxes at the seats. Each test enters at the river, settles, delivers a game end
 * and settles again. The builders give the player a weak hand and the bot three nines, and the
 * tests vary the winners and who folded. Expected texts come from the client's own formatting
 * helpers, so the tests check which hand and amount are chosen, not the wording.
 */
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Holdem;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>The end of a hand: the result panel's amount and hand, and the made-hand boxes at the seats.</summary>
public sealed class HoldemResultTests
{
    private const string Me = HoldemTable.Me;

    private static readonly CardType[] Trips = [CardType.D9, CardType.C9, CardType.H9];

    /// <summary>
    /// Only the betting state varies: Die marks the player as folded, while the default Call keeps
    /// the hand in the showdown.
    /// </summary>
    private static WirePlayer Mine(BettingType betting = BettingType.Call) =>
        new(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)], Betting = betting, Hand = (int)HoldemHand.NoPair, HandCards = [CardType.SA] };

    /// <summary>
    /// The made cards are passed apart from the two hole cards, as the third nine is not in the
    /// bot's hand.
    /// </summary>
    private static WirePlayer Bot(int hand, CardType[] made) =>
        new("bot", 1) { Cards = [WireCard.Up(CardType.D9), WireCard.Up(CardType.C9)], Betting = BettingType.Call, Hand = hand, HandCards = made, ResultMoney = 12_000 };

    /// <summary>
    /// The bot holds the same three nines in each row. In the second the player's fold leaves it
    /// alone, so the panel names a win by giving up instead of the hand. In the third no listed
    /// player matches the winner, so there is no hand to name, though the amount still shows.
    /// </summary>
    public static TheoryData<string, bool, string[], string> Ends => new()
    {
        // what, the player folded, winners, the hand the panel names ("" for none)
        { "a showdown's winner", false, ["bot"], Playarea.GetHandStringHoldem((int)HoldemHand.ThreeOfAKind, Trips) },
        { "everyone else folded", true, ["bot"], LocalizingManager.GetStr("ingame_winbygiveup") },
        { "a winner the message does not list", false, ["nobody"], "" },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_result_panel_shows_the_total_won_and_the_winning_hand(string what, bool folded, string[] winners, string hand)
    {
        using var table = new HoldemTable();
        var bot = Bot((int)HoldemHand.ThreeOfAKind, Trips);
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.River, "bot", 9, "N", [], Mine(), bot));
        table.Settle();

        table.Deliver(HoldemWire.GameEnd(12_000, winners, Mine(folded ? BettingType.Die : BettingType.Call), bot));
        table.Settle();

        var panel = table.Scene.hD_ResultMade!;
        Assert.True(panel.Node.ActiveInHierarchy, what);
        // The amount is the hand's 12,000 formatted for the current channel's asset type, and is
        // expected even when the winner is unknown.
        Assert.Equal(StringUtil.ParseMoney(12_000, ChannelData.GetInstance().GetCurrentAssetType()), panel.viewImageFont!.str);
        Assert.Equal(hand, panel.tf_holdemMade!.Content);
        // The pot panel gives way to the result panel.
        Assert.False(table.Scene.pot.Node.ActiveSelf);
    }

    [Fact]
    public void An_end_without_winners_leaves_the_panel_as_it_was()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.River, "bot", 9, "N", [], Mine(), Bot((int)HoldemHand.ThreeOfAKind, Trips)));
        table.Settle();

        // The same end as a showdown, but with an empty winners list; the amount of 12,000 must
        // not reach the panel.
        table.Deliver(HoldemWire.GameEnd(12_000, [], Mine(), Bot((int)HoldemHand.ThreeOfAKind, Trips)));
        table.Settle();

        Assert.Equal("", table.Scene.hD_ResultMade!.viewImageFont!.str);
    }

    /// <summary>At a showdown's end every seat still in shows its made hand in its box; a folded seat's stays closed.</summary>
    [Fact]
    public void The_seats_still_in_show_their_made_hands_in_their_boxes()
    {
        using var table = new HoldemTable();
        var bot = Bot((int)HoldemHand.ThreeOfAKind, Trips);
        // The folded player is sent with face-up cards and a made hand, so a closed box can be due
        // only to the fold and not to missing data.
        var folder = new WirePlayer("folder", 2) { Cards = [WireCard.Up(CardType.S2), WireCard.Up(CardType.S3)], Betting = BettingType.Die, Hand = (int)HoldemHand.NoPair, HandCards = [CardType.S3] };
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.River, "bot", 9, "N", [], Mine(), bot, folder));
        table.Settle();

        table.Deliver(HoldemWire.GameEnd(12_000, ["bot"], Mine(), bot, folder));
        table.Settle();

        var boxes = HD_FinishMadeControl.Instance!;
        var seats = Cardlume.Net.PlayerInfoManager.GetInstance();
        // Seats are looked up by id, because the boxes are addressed by the table's seat index.
        Assert.Equal(Playarea.GetHandString(GameType.Holdem, (int)HoldemHand.ThreeOfAKind, Trips), boxes.GetMade(seats.GetIdToIndex("bot")));
        // The player's own hand only has to be named; the exact text is compared for the bot.
        Assert.NotEqual("", boxes.GetMade(0));
        Assert.Equal("", boxes.GetMade(seats.GetIdToIndex("folder")));
    }
}
