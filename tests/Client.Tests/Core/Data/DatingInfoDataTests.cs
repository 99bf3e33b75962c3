/*
 * Checks how a DatingInfoData works out its price, table row and progress ratio from a dating id,
 * a server record and a row lookup. The tests pass the constructor an in-memory lookup built by
 * Table, then read price, config and GetValue. One test hands later progress to Init and counts
 * the change event, and another uses the constructor that takes just a character and a costume.
 */
using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core.Data;

public sealed class DatingInfoDataTests
{
    /// <summary>
    /// An id without a row yields null, so Table() with no arguments stands for a table that lacks
    /// the dating.
    /// </summary>
    private static Func<string, TableRowDating?> Table(params TableRowDating[] rows) =>
        id => rows.FirstOrDefault(row => row.ID == id);

    /// <summary>
    /// The RUBY amount is found behind another entry too: "COIN:5000,RUBY:120" gives 120. A missing
    /// entry, a missing amount or one that is not a number gives 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("RUBY:300", 300)]
    [InlineData("COIN:5000", 0)]
    [InlineData("COIN:5000,RUBY:120", 120)]
    [InlineData("", 0)]
    [InlineData("RUBY:lots", 0)]
    [InlineData("RUBY", 0)]
    public void The_ruby_entry_of_the_complete_price_is_the_price(string completePrice, long expected)
    {
        var rows = Table(new TableRowDating { ID = "DT01", COMPLETEPRICE = completePrice, GOAL = 10 });

        var dating = new DatingInfoData("DT01", new P_Dating { prog = 1 }, rows);

        Assert.Equal(expected, dating.price);
        Assert.Equal("DT01", dating.id_dating);
    }

    [Fact]
    public void A_dating_the_table_does_not_hold_has_no_row_price_or_progress_ratio()
    {
        var dating = new DatingInfoData("DT99", new P_Dating { prog = 3 }, Table());

        Assert.Null(dating.config);
        Assert.Equal(0, dating.price);
        Assert.Equal(0f, dating.GetValue());
    }

    /// <summary>
    /// The ratio is not capped, so 5 of 4 gives 1.25. No server record or a goal of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(3L, 4L, 0.75f)]
    [InlineData(0L, 4L, 0f)]
    [InlineData(5L, 4L, 1.25f)]
    [InlineData(null, 4L, 0f)]
    [InlineData(3L, 0L, 0f)]
    public void The_progress_ratio_is_the_progress_over_the_goal(long? progress, long goal, float expected)
    {
        var rows = Table(new TableRowDating { ID = "DT01", GOAL = goal });
        var info = progress is { } prog ? new P_Dating { prog = prog } : null;

        var dating = new DatingInfoData("DT01", info, rows);

        Assert.Equal(expected, dating.GetValue());
    }

    [Fact]
    public void New_progress_replaces_the_old_and_is_announced_once()
    {
        var dating = new DatingInfoData("DT01", new P_Dating { prog = 1 }, Table(new TableRowDating { ID = "DT01", GOAL = 4 }));
        var changes = 0;
        // Subscribed after construction, so the count covers Init alone.
        dating.OnChange += () => changes++;

        dating.Init(new P_Dating { prog = 2, rcvd = 1 });

        Assert.Equal(1, changes);
        Assert.Equal(0.5f, dating.GetValue());
        Assert.Equal(1, dating.info!.rcvd);
    }

    [Fact]
    public void A_costume_only_record_holds_just_the_character_and_the_costume()
    {
        var costume = new DatingInfoData("GCR01", "CTEGCR01B");

        Assert.Equal("GCR01", costume.config!.GIRLCHAR);
        Assert.Equal("CTEGCR01B", costume.config.COSTUME);
        Assert.Equal("", costume.config.ID);
        Assert.Equal("", costume.id_dating);
        Assert.Null(costume.info);
        Assert.Equal(0, costume.price);
        Assert.Equal(0f, costume.GetValue());
    }
}
