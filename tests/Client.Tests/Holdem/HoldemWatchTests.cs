using Cardlume.Client.Tests.Poker;
using Cardlume.Holdem;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

public sealed class HoldemWatchTests
{
    private const string Me = HoldemTable.Me;

    /// <summary>
    /// The watch and attend buttons: who is at the table, the button pressed (twice for a quick double press), and
    /// what is sent and shown after a second.
    /// </summary>
    public static TheoryData<string, bool, bool, string, int, ActionType[], string> Presses => new()
    {
        // seated in a hand already folded: the sit-out goes half a second after the press
        { "folded", true, true, "btn_watching", 1, [ActionType.PlayerSitOut], "btn_attend" },
        // alone at the table: refused with the alarm, nothing sent
        { "alone", true, false, "btn_watching", 1, [], "btn_watching" },
        // a watcher asks for a seat; a double press sends one sit-in
        { "attend", false, true, "btn_attend", 1, [ActionType.PlayerSitIn], "btn_attend" },
        { "attend twice", false, true, "btn_attend", 2, [ActionType.PlayerSitIn], "btn_attend" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_watch_and_attend_buttons_send_their_request_when_the_hand_allows(string what, bool seated, bool company,
        string press, int times, ActionType[] sent, string shownAfter)
    {
        using var table = new HoldemTable();
        var me = new WirePlayer(Me, seated ? 0 : -1) { Betting = BettingType.Die, Cards = seated ? [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] : [] };
        var players = company ? new[] { me, new WirePlayer("other", 1) { Cards = [WireCard.Hidden, WireCard.Hidden] } } : new[] { me };
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "other", 9, "N", [], players));
        table.Settle();
        var controls = table.Scene.watch!;
        var button = controls.Node.Find(press)!;
        Assert.True(button.ActiveInHierarchy, what + ": the button is offered");

        for (int i = 0; i < times; i++)
        {
            table.Click(button);
            table.Host.StepSeconds(0.2);
        }
        table.Host.StepSeconds(1);

        Assert.Equal(sent, table.SentActions());
        if (seated && sent.Length > 0)
        {
            // The server's sit-out of the player turns the seat into a watcher's.
            table.Deliver(new WireMessage(MessageId.GS2C_NotiPlayerSitOut, MessageBody.Build(b =>
                GS2C_NOTI_PLAYER_SITOUT.CreateGS2C_NOTI_PLAYER_SITOUT(b, HoldemTable.T0, 0))));
            table.Settle();
        }
        Assert.True(controls.Node.Find(shownAfter)!.ActiveInHierarchy, what + ": " + shownAfter + " shows");
    }
}
