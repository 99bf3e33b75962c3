using Cardlume.CardRooms;
using Cardlume.Client.Tests.Poker.Baduki;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Views;

/// <summary>The table's win-rate panel: its rows per game, the server's rates and the player's own hand marked.</summary>
public sealed class WinRateTests
{
    private static ViewWebPlayerInfo Panel(PokerTable rig) =>
        rig.Host.Get(rig.Base.Node.Name + "/BG_UI/viewWebPlayerInfo").GetComponent<ViewWebPlayerInfo>()!;

    private static WireMessage EndWithRates(params (string Hand, string Rate)[] rates) => EndWithRates((int)BadukiGameStep.Result, rates);

    private static WireMessage EndWithRates(int step, params (string Hand, string Rate)[] rates) =>
        new(MessageId.GS2C_NotiGameEnd, MessageBody.Build(b =>
        {
            var offsets = Array.ConvertAll(rates, r => WinHandInfo.CreateWinHandInfo(b, b.CreateString(r.Hand), b.CreateString(r.Rate)));
            return GS2C_NOTI_GAME_END.CreateGS2C_NOTI_GAME_END(b, 0, step, 0, 0, default, default, default, default,
                GS2C_NOTI_GAME_END.CreateWinHandRatesVector(b, offsets));
        }));

    private static bool Marked(Textpair row) => row.ValueLabel!.Color.ToColor32() == ViewWebPlayerInfo.COLOR_SELECT;

    /// <summary>
    /// Over a whole seven-card hand and into the next: the panel hides at the result and shows again at the break
    /// with the game end's rates; the next hand's start and card choice keep its rows and the mark of the last made
    /// hand (the rates change only with a game end, the mark with the player's next made hand); the next game end
    /// refills the rows of the panel shown again, and the next made hand moves the mark.
    /// </summary>
    [Fact]
    public void The_rows_keep_the_last_game_ends_rates_through_the_next_hands_choice_and_refill_at_its_end()
    {
        using var table = new PokerTable();
        TableSteps.Deal(table);
        TableSteps.ChoiceResults(table);
        table.Deliver(TableSteps.FirstDraw());
        table.Settle();
        var panel = Panel(table);
        var rows = panel.list_textpair;
        Assert.True(Marked(rows["NoPair"]));

        table.Deliver(EndWithRates((int)Poker7GameStep.Result, ("NoPair", "52"), ("OnePair", "40")));
        table.Settle();
        Assert.False(panel.Node.ActiveSelf, "the panel hides at the result");
        table.Deliver(TableWire.BreakTime(PokerTable.T0 + 60_000, (int)Poker7GameStep.BreakTime, 0, Seated.Me(), Seated.First(), Seated.Second()));
        table.Settle();
        Assert.True(panel.Node.ActiveSelf, "the panel shows again at the break");

        table.Deliver(TableSteps.GameStartMessage());
        table.Settle();
        Assert.Equal(("52%", "40%"), (rows["NoPair"].value, rows["OnePair"].value));
        Assert.True(Marked(rows["NoPair"]), "the last made hand stays marked while the new cards are chosen");

        table.Deliver(LaterDraws.Draw(5, (int)Poker7Hand.OnePair, [CardType.D7, CardType.S7]));
        table.Settle();
        Assert.True(Marked(rows["OnePair"]) && !Marked(rows["NoPair"]), "the new made hand moves the mark");
        table.Deliver(EndWithRates((int)Poker7GameStep.Result, ("NoPair", "51"), ("OnePair", "41")));
        table.Settle();
        Assert.Equal(("51%", "41%"), (rows["NoPair"].value, rows["OnePair"].value));
    }

    [Fact]
    public void Each_game_lists_its_hands_best_first_at_zero()
    {
        using (var baduki = new BadukiTable())
        {
            baduki.Deal();
            var panel = Panel(baduki.Rig);
            Assert.Equal(ViewWebPlayerInfo.list_hand_baduki, panel.list_textpair.Keys);
            Assert.All(panel.list_textpair.Values, row => Assert.Equal("0%", row.value));
            Assert.Equal(Playarea.HandToString(BadukiHand.Golf), panel.list_textpair["Golf"].text);
        }
        using var poker = new PokerTable();
        TableSteps.Enter(poker);
        Assert.Equal(ViewWebPlayerInfo.list_hand_poker, Panel(poker).list_textpair.Keys);
    }

    [Fact]
    public void The_servers_rates_fill_their_rows_and_a_hand_without_a_row_is_ignored()
    {
        using var table = new BadukiTable();
        table.Deal();

        table.Rig.Deliver(EndWithRates(("Golf", "0.4"), ("Top", "31"), ("RoyalFlush", "9")));
        table.Rig.Host.Step(2);

        var rows = Panel(table.Rig).list_textpair;
        Assert.Equal("0.4%", rows["Golf"].value);
        Assert.Equal("31%", rows["Top"].value);
        Assert.Equal("0%", rows["Second"].value);
        Assert.False(rows.ContainsKey("RoyalFlush"));
    }

    public static TheoryData<BadukiHand, string, int> Selections => new()
    {
        // The last rows stop scrolling once the last row is in the last visible place.
        { BadukiHand.Golf, "Golf", 0 },
        { BadukiHand.Made6, "Made6", 4 },
        { BadukiHand.Top, "Top", 9 },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void The_players_own_hand_is_marked_and_scrolled_into_view(BadukiHand hand, string row, int cells)
    {
        using var table = new BadukiTable();
        table.Deal();
        var panel = Panel(table.Rig);

        ViewWebPlayerInfo.SelectMade((int)hand);
        table.Rig.StepSeconds(2);

        foreach (var (name, pair) in panel.list_textpair)
        {
            Assert.Equal(name == row ? ViewWebPlayerInfo.COLOR_SELECT : ViewWebPlayerInfo.COLOR_DEFAULT, pair.ValueLabel!.Color.ToColor32());
        }
        float cell = panel.grid!.CellHeight;
        Assert.Equal(cell * cells + ViewWebPlayerInfo.SCROLL_HOME_Y, panel.scrollView!.LocalPosition.Y, 2);
    }

    [Fact]
    public void The_deal_marks_the_made_hand_the_server_reports()
    {
        using var table = new BadukiTable();
        table.Deal();

        // The deal's own cards make a base (see the table fixture).
        Assert.Equal(ViewWebPlayerInfo.COLOR_SELECT, Panel(table.Rig).list_textpair["Base"].ValueLabel!.Color.ToColor32());
    }
}
