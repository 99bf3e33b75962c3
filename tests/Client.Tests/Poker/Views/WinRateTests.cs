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

    private static WireMessage EndWithRates(params (string Hand, string Rate)[] rates) =>
        new(MessageId.GS2C_NotiGameEnd, MessageBody.Build(b =>
        {
            var offsets = Array.ConvertAll(rates, r => WinHandInfo.CreateWinHandInfo(b, b.CreateString(r.Hand), b.CreateString(r.Rate)));
            return GS2C_NOTI_GAME_END.CreateGS2C_NOTI_GAME_END(b, 0, (int)BadukiGameStep.Result, 0, 0, default, default, default, default,
                GS2C_NOTI_GAME_END.CreateWinHandRatesVector(b, offsets));
        }));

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
