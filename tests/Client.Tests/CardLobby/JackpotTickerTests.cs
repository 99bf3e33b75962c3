/*
 * Runs the jackpot ticker on a canvas of its own in a headless host and checks its pot count, its
 * notice queue and its texts. The tests feed it through the static SetPotMoney and AddNotice,
 * advance the host's time, and read the labels of the one ticker built in the constructor. The
 * last test needs no scrolling: it formats an entry directly and fills a separate ranking row with
 * the same kind of data.
 */
using Cardlume.CardLobby;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.CardLobby;

/// <summary>The jackpot ticker: the pot counted to each new amount, notices scrolled in turn, and the notice and row texts.</summary>
public sealed class JackpotTickerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly ViewJackpot _ticker;

    public JackpotTickerTests()
    {
        LocalizingManager.Reset();
        _ticker = JackpotTickerLayout.Ticker().Build(Ui.Canvas("ticker_canvas").Build()).GetComponent<ViewJackpot>()!;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private string Pot => _ticker.tf_pot!.Content;

    /// <summary>
    /// A rise from 1,000 to 2,000 starts at the old 1,000. A fall from 100,000 to 5,000 does not
    /// run downwards: it starts at 4,950, 50 below the new amount, and still counts up.
    /// </summary>
    [Theory]
    [InlineData(1_000L, 2_000L, 1_000L)]
    [InlineData(100_000L, 5_000L, 4_950L)]
    public void A_new_pot_is_counted_from_the_previous_one_or_from_just_below_when_it_fell(long before, long after, long start)
    {
        ViewJackpot.SetPotMoney(before);
        _host.StepSeconds(1);

        ViewJackpot.SetPotMoney(after);
        // Read without stepping the host, so SetPotMoney itself must write the starting amount.
        Assert.Equal(StringUtil.GetComma(start), Pot);
        _host.StepSeconds(ViewJackpot.COUNT_SECONDS / 2);
        // Strips commas and periods alike, so that either may serve as the group separator before
        // parsing.
        long halfway = long.Parse(Pot.Replace(",", "", StringComparison.Ordinal).Replace(".", "", StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture);
        // The added and subtracted 1 exclude both ends: in the falling case the value must lie
        // from 4,951 to 4,999, which proves that counting is under way.
        Assert.InRange(halfway, Math.Min(start, after) + 1, Math.Max(start, after) - 1);
        // With the half already spent, this goes well past the end, so a count that overshoots or
        // keeps running would show.
        _host.StepSeconds(ViewJackpot.COUNT_SECONDS);

        Assert.Equal(StringUtil.GetComma(after), Pot);
    }

    [Fact]
    public void Two_notices_scroll_one_after_the_other_and_then_the_pot_returns()
    {
        ViewJackpot.AddNotice("first");
        ViewJackpot.AddNotice("second");
        var scroll = _ticker.scroll!;
        // No frame has passed since AddNotice, so the first notice must replace the pot at once
        // while the second waits.
        Assert.True(scroll.Node.ActiveSelf);
        Assert.False(_ticker.tf_pot!.Node.ActiveSelf);
        Assert.Equal("first", scroll.tf!.Content);

        // The wait returns false if the text has not changed within its limit, which fails the
        // test instead of hanging it.
        Assert.True(_host.StepUntil(() => scroll.tf.Content == "second", 2000));
        Assert.True(_host.StepUntil(() => _ticker.tf_pot.Node.ActiveSelf, 2000));

        Assert.False(scroll.Node.ActiveSelf);
        Assert.Empty(_ticker.list_msg);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void A_win_notice_names_the_game_every_winner_then_every_second_and_the_amount(int gameType, bool named)
    {
        // The game's name is the one its table's definition gives.
        CardTablesOfTheBuild.Register();
        var entry = new P_Jackpot { gameType = gameType, winNicks = "Ada,Bo", secNicks = "Cy", chip = 1_500_000 };

        string game = StringUtil.ParseGameType((short)gameType);
        // Checks the premise of the two cases: type 1 has a name and type 5 yields an empty one,
        // with which the notice must still be built.
        Assert.Equal(named, game.Length > 0);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, ViewJackpot.MSG_POT, game,
            "\"Ada\"님, \"Bo\"님, \"Cy\"님", StringUtil.ParseMoney(1_500_000, "CHIP")), ViewJackpot.DataToString(entry));

        var row = Ui.Node("row").Children(Ui.Text("tf_game", ""), Ui.Text("tf_nick", ""), Ui.Text("tf_money", ""))
            .With<SlotRanking>().Build().GetComponent<SlotRanking>()!;
        // With null second-place nicks the row must show just "Ada", without the quotes or suffix
        // used in the notice.
        row.Init(new P_Jackpot { gameType = gameType, winNicks = "Ada", secNicks = null, chip = 10 });
        Assert.Equal(game, row.tf_game!.Content);
        Assert.Equal("Ada", row.tf_nick!.Content);
    }
}
