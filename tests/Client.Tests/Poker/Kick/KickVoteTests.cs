/*
 * Plays server messages into a dealt Baduki table and reads the outcome from the KickManager
 * singleton and from the timeline of what the table sent. Seat 0 is the player, seat 1 is Bot1 and
 * seat 2 is Bot2; the manager is asked by seat, while votes and sent kicks name a player id.
 * Lounge mode is switched on in the callback handed to the table's constructor, and the deal
 * follows, so that the seats are filled before a kick is reserved or a state is read.
 */
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Poker.Baduki;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;
using static Cardlume.Client.Tests.Poker.BadukiWire;

namespace Cardlume.Client.Tests.Poker.Kick;

/// <summary>
/// The kick vote at a card table on the table rig: what each seat's button may offer, the server's notices of a
/// vote, and the lounge room's reserved kicks sent at the fold or at the end of the game.
/// </summary>
public sealed class KickVoteTests
{
    private static KickManager Kicks => KickManager.GetInstance();

    public static TheoryData<string, bool, string, KickManager.STATE, KickManager.STATE> States => new()
    {
        // why, kickable, target, the target's seat (1), another seat (2)
        { "not marked kickable: nothing", false, "", KickManager.STATE.NONE, KickManager.STATE.NONE },
        { "no vote yet: every seat may be voted on", true, "", KickManager.STATE.KICK, KickManager.STATE.KICK },
        { "a vote runs: only its target's seat offers the cancel", true, Seated.Bot1, KickManager.STATE.CANCEL_KICK, KickManager.STATE.NONE },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void An_ordinary_rooms_buttons_follow_the_vote(string why, bool kickable, string target,
        KickManager.STATE targetSeat, KickManager.STATE otherSeat)
    {
        using var table = new BadukiTable();
        table.Deal();
        // GetState takes a seat but id_target holds a player id, so the third case works only
        // because the deal has put Bot1 at seat 1.
        Kicks.kickable = kickable;
        Kicks.id_target = target;

        Assert.True(targetSeat == Kicks.GetState(1), why);
        Assert.True(otherSeat == Kicks.GetState(2), why);
    }

    [Fact]
    public void The_servers_notices_set_and_clear_the_target_and_a_failed_one_changes_nothing()
    {
        using var table = new BadukiTable();
        table.Deal();

        // The first argument is the success flag: a refused kick leaves the target empty, while
        // the accepted one below sets it and stores its info, 3, as the player's ticket count.
        table.Rig.Deliver(Action(false, ActionType.KickOut, Seated.Bot1));
        Assert.Equal("", Kicks.id_target);
        table.Rig.Deliver(Action(true, ActionType.KickOut, Seated.Bot1, info: 3));
        Assert.Equal(Seated.Bot1, Kicks.id_target);
        Assert.Equal(3, WebServerData.GetInstance().playerData.kickOutTicket);
        // A cancel that names somebody other than the current target must not end the vote.
        table.Rig.Deliver(Action(true, ActionType.CancelKickOut, Seated.Bot2));
        Assert.Equal(Seated.Bot1, Kicks.id_target);
        table.Rig.Deliver(Action(true, ActionType.CancelKickOut, Seated.Bot1));
        Assert.Equal("", Kicks.id_target);
    }

    [Fact]
    public void A_lounge_rooms_reserved_kicks_go_at_the_fold_or_in_order_at_the_end_of_the_game()
    {
        using var table = new BadukiTable(() => LoungeGameManager.GetInstance()!.ingameLounge = true);
        table.Deal();
        // Seats are reserved in the order 2, 0, 1. Seat 2 is used up by the fold and seat 0 is
        // dropped for its reserved exit, which leaves seat 1 for the end of the game.
        Kicks.AddReserveKick(2);
        Kicks.AddReserveKick(0);
        Kicks.AddReserveKick(1);
        Kicks.AddReserveExit(0);
        Assert.Equal(KickManager.STATE.CANCEL_KICK, Kicks.GetState(2));

        // Bo (seat 2) folds while reserved: kicked at once, and not again at the end.
        table.Rig.Deliver(TableWire.BettingResult(PokerTable.T0 + 4000, (int)BadukiGameStep.Betting1, Seated.Bot2, BettingType.Die, 300, 0, 0, 100_000));
        // Settling here lets the kick for the fold go out before the game end arrives, which fixes
        // the order of the two sent lines.
        table.Rig.Settle();
        table.Rig.Deliver(TableWire.GameEnd((int)BadukiGameStep.Result, 300, [PokerTable.Me], [],
            BadukiTable.Me(BadukiTable.MyFour), Seated.First(Seated.Hidden(4)), Seated.Second(Seated.Hidden(4)) with { Betting = BettingType.Die }));

        // The whole filtered list is compared, so a second kick of Bot2 or a kick of the own seat
        // would fail the test.
        var sent = table.Timeline.FindAll(e => e.StartsWith("sent action KickOut", StringComparison.Ordinal));
        // The own seat is leaving anyway, so only Ada (seat 1) is kicked at the end.
        Assert.Equal(["sent action KickOut " + Seated.Bot2, "sent action KickOut " + Seated.Bot1], sent);
        // The dropped reservation of the own seat has to be cleared too, not just the two that
        // were sent.
        Assert.Equal(0, Kicks.GetReserveCount());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reserved_exit_of_the_own_seat_is_known_to_the_kick_manager_in_lounge_rooms_only(bool lounge)
    {
        using var table = new BadukiTable(() => LoungeGameManager.GetInstance()!.ingameLounge = lounge);
        table.Deal();

        table.Rig.Deliver(TableWire.ChangeInfo(PokerTable.T0 + 3000, 0, 0, Seated.Bot1, (PokerTable.Me, (uint)(PlayerState.Play | PlayerState.WaitExit))));
        // The same waiting state comes twice, yet the list may hold seat 0 only once.
        table.Rig.Deliver(TableWire.ChangeInfo(PokerTable.T0 + 3100, 0, 0, Seated.Bot1, (PokerTable.Me, (uint)(PlayerState.Play | PlayerState.WaitExit))));
        table.Rig.Host.Step(2);
        Assert.Equal(lounge ? [0] : [], Kicks.list_reserve_exit);

        // The state now lacks the WaitExit flag, which takes the reserved exit back.
        table.Rig.Deliver(TableWire.ChangeInfo(PokerTable.T0 + 3200, 0, 0, Seated.Bot1, (PokerTable.Me, (uint)PlayerState.Play)));
        table.Rig.Host.Step(2);
        Assert.Empty(Kicks.list_reserve_exit);
    }
}
