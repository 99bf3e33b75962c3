/*
 * Holds the table data built into the client to the shapes, ranges and cross-references these
 * tests list, so a data edit that breaks one fails here. One static TableManager parses the
 * embedded copies and serves all the tests; they only read it, so their order does not matter.
 * Most tests run a rule over all rows of a table, and many pass the row's ID as the failure
 * message to point at the offending row. Assert.All passes on an empty list, so the test for
 * non-empty tables backs up the others.
 */
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Tables;

/// <summary>What the readers of the built-in tables rely on.</summary>
public sealed class BuiltInTablesTests
{
    /// <summary>
    /// Values of the GT column in the channel table; the numbers are not consecutive.
    /// </summary>
    private const int Poker7 = 0, Baduki = 1, Holdem = 2, Blackjack = 5, Baccarat = 9;

    private static readonly TableManager Tables = new(BuiltInText.ReadEmbedded);

    /// <summary>
    /// Fails when the ID is missing and also when two rows share it, so a lookup doubles as a
    /// uniqueness check.
    /// </summary>
    private static TableRowChannel Channel(string id) => Assert.Single(Tables.TABLE_CHANNEL, r => r.ID == id);

    /// <summary>
    /// Zero, negative numbers and words such as "MAX" give false.
    /// </summary>
    private static bool IsWholeNumber(string text) => long.TryParse(text, out var n) && n > 0;

    [Fact]
    public void Every_table_has_rows_and_only_the_achievement_list_is_empty()
    {
        // The row types differ, so the lists are gathered under the non-generic ICollection. A new
        // table has to be added here by hand to be covered.
        Assert.All(new System.Collections.ICollection[]
        {
            Tables.TABLE_MISSION, Tables.TABLE_TIMEBONUS, Tables.TABLE_CHANNEL, Tables.TABLE_AVATAR,
            Tables.TABLE_LEVEL_REWARD, Tables.TABLE_VIP, Tables.TABLE_PICK_REWARD, Tables.TABLE_QUEST,
            Tables.TABLE_ATTENDANCE, Tables.TABLE_TIMEBONUS_MULTIPLE, Tables.TABLE_SHOP_DISPLAY,
            Tables.TABLE_STORE_PRODUCT, Tables.TABLE_TIMEBONUS_REWARD,
            Tables.TABLE_DATING, Tables.TABLE_GIRL, Tables.TABLE_GIRLTEXT, Tables.TABLE_COSTUME_ITEM,
        }, table => Assert.NotEmpty(table));
        Assert.Empty(Tables.TABLE_ACHIEVEMENT);
    }

    [Fact]
    public void Dating_tables_name_only_characters_and_costumes_that_exist()
    {
        var girls = Tables.TABLE_GIRL.Select(r => r.ID).ToHashSet();
        // ToDictionary throws on a repeated key, so this line also proves that costume IDs are
        // unique.
        var costumes = Tables.TABLE_COSTUME_ITEM.ToDictionary(r => r.ID);

        Assert.Contains(GirlCharInfoData.DEFAULT, girls);
        Assert.Equal("GCR00", costumes[GirlCharInfoData.DEFAULT_COSTUME].GIRLCHAR);
        Assert.All(Tables.TABLE_COSTUME_ITEM, c => Assert.Contains(c.GIRLCHAR, girls));
        // UV must split into exactly four parts at the hyphens; a minus sign inside it would add a
        // part and fail.
        Assert.All(Tables.TABLE_COSTUME_ITEM, c => Assert.Equal(4, c.UV.Split('-').Length));
        Assert.All(Tables.TABLE_DATING, d =>
        {
            // An unknown costume makes the dictionary lookup throw, and a known one must belong to
            // the same character as the dating row.
            Assert.Equal(d.GIRLCHAR, costumes[d.COSTUME].GIRLCHAR);
            // Rows of type A are exempt from the goal, price and chip rules; a row of another type
            // needs all three, with its price written as "RUBY:" and an amount.
            Assert.True(d.TYPE == "A" || (d.GOAL > 0 && d.COMPLETEPRICE.StartsWith("RUBY:") && d.CHIP > 0), d.ID);
        });
        // Exactly one type A row per character: none fails as much as two.
        Assert.All(girls, g => Assert.Single(Tables.TABLE_DATING, d => d.GIRLCHAR == g && d.TYPE == "A"));
        Assert.All(Tables.TABLE_GIRLTEXT, line => Assert.Contains(line.ID_GIRL, girls));
        // Each line's ID equals its position, counted from 0, so inserting or removing a row in
        // the middle means renumbering those after it.
        Assert.Equal(Enumerable.Range(0, Tables.TABLE_GIRLTEXT.Count), Tables.TABLE_GIRLTEXT.Select(r => r.ID));
    }

    [Fact]
    public void Channel_ids_are_unique_and_every_card_game_has_channels()
    {
        var ids = Tables.TABLE_CHANNEL.Select(r => r.ID).ToList();

        Assert.DoesNotContain("", ids);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Sorting makes the comparison independent of row order. A game without channels fails,
        // and so does a GT value outside these five.
        Assert.Equal([Poker7, Baduki, Holdem, Blackjack, Baccarat], Tables.TABLE_CHANNEL.Select(r => r.GT).Distinct().Order());
    }

    /// <summary>
    /// The last two values are the expected GT and MT columns: "CPP10K" must be a row with GT 0 and
    /// MT 1.
    /// </summary>
    [Theory]
    [InlineData("CPP5K", Poker7, 1)]
    [InlineData("CPP10K", Poker7, 1)]
    [InlineData("CPN2K", Poker7, 0)]
    [InlineData("CPB10K", Baduki, 1)]
    [InlineData("CPH10K", Holdem, 1)]
    [InlineData("BCR1K", Baccarat, 0)]
    [InlineData("SBCR10B", Baccarat, 0)]
    [InlineData("BJ10K", Blackjack, 0)]
    [InlineData("BJP10B", Blackjack, 0)]
    public void Channels_that_screens_name_are_in_the_table(string id, int gameType, int moneyType)
    {
        var row = Channel(id);

        Assert.Equal(gameType, row.GT);
        Assert.Equal(moneyType, row.MT);
    }

    [Fact]
    public void Poker_Baduki_and_Holdem_channels_carry_button_templates_stakes_and_betting_types()
    {
        var cardRows = Tables.TABLE_CHANNEL.Where(r => r.GT is Poker7 or Baduki or Holdem).ToList();

        Assert.All(cardRows, row =>
        {
            Assert.NotEmpty(row.RES);
            Assert.NotEmpty(row.TXT);
            Assert.True(row.SEED > 0, row.ID);
            // A MAX below 1 is exempt from the comparison. With MIN 1000, a MAX of 0 passes, 1000
            // fails and 1001 passes.
            Assert.True(row.MIN > 0 && (row.MAX < 1 || row.MAX > row.MIN), row.ID);
            Assert.True(row.POTFX > 0, row.ID);
            // Betting-type numbers: Die 1 to Seed 7, Full 8, Max 9, Hold'em raise 10, blinds 11 and 12, all-in 19.
            Assert.All(row.BETLIST.Split(','), piece => Assert.Contains(int.Parse(piece), new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 19 }));
            // Compared as text, so the entry must be exactly "1"; a space beside it would get past
            // the number parsing above but fail here.
            Assert.Contains("1", row.BETLIST.Split(','));
        });
        Assert.All(cardRows.Where(r => r.GT == Poker7), r => Assert.InRange(r.RT, 1, 3));
        Assert.All(cardRows.Where(r => r.GT == Baduki), r => Assert.Equal(1, r.RT));
        // These last two checks ask for at least one such row, not for the value in every row.
        Assert.Contains(cardRows, r => r.JPM > 0);
        Assert.Contains(cardRows, r => r.GT == Holdem && r.HOLDEM_MAX > 0);
    }

    [Fact]
    public void Baccarat_and_Blackjack_channels_carry_bet_ranges_and_chip_lists()
    {
        var tableRows = Tables.TABLE_CHANNEL.Where(r => r.GT is Baccarat or Blackjack).ToList();

        Assert.All(tableRows, row =>
        {
            Assert.True(row.LOBBY_CHANNEL >= 1, row.ID);
            Assert.True(row.MPM > 0, row.ID);
            Assert.True(row.BET_MIN > 0 && row.BET_MIN < row.BET_MAX, row.ID);
            var chips = row.BETLIST.Split(',');
            // All entries but the last must be positive numbers, and the last may also be the word
            // MAX, as in "1000,5000,MAX".
            Assert.All(chips[..^1], chip => Assert.True(IsWholeNumber(chip), row.ID));
            Assert.True(chips[^1] == "MAX" || IsWholeNumber(chips[^1]), row.ID);
            // The smallest bet must itself be one of the chips, written as plain digits, since the
            // match is on text.
            Assert.Contains(row.BET_MIN.ToString(), chips);
        });
        Assert.All(tableRows.Where(r => r.GT == Baccarat), row =>
        {
            Assert.InRange(row.RT, 0, 1);
            Assert.True(row.BCR_TIE_MIN > 0 && row.BCR_TIE_MIN < row.BCR_TIE_MAX, row.ID);
        });
        // Both RT values must occur, so the range check above cannot be met by a table holding
        // just one kind.
        Assert.Contains(tableRows, r => r.GT == Baccarat && r.RT == 1);
        Assert.Contains(tableRows, r => r.GT == Baccarat && r.RT == 0);
    }

    [Fact]
    public void Every_Blackjack_channel_has_a_private_twin_that_asks_for_vouchers()
    {
        // The filter on type 0 keeps the private rows out; otherwise "BJP10K" would be sent
        // looking for a twin named "BJPP10K".
        var ordinary = Tables.TABLE_CHANNEL.Where(r => r.GT == Blackjack && r.CHANNEL_TYPE == 0).ToList();

        Assert.NotEmpty(ordinary);
        Assert.All(ordinary, row =>
        {
            // The twin is found by name alone: "BJ10K" becomes "BJP10K". Renaming either row
            // breaks the pair.
            var twin = Channel(row.ID.Replace("BJ", "BJP"));
            Assert.Equal(6, twin.CHANNEL_TYPE);
            Assert.True(twin.VOUCHER_MIN > 0, twin.ID);
            Assert.Equal(row.BET_MIN, twin.BET_MIN);
        });
        Assert.Contains(ordinary, r => r.BLACKJACK_SURRENDER == 1);
        Assert.Contains(ordinary, r => r.HARD_SPLIT == 1);
        Assert.All(ordinary, r => Assert.Equal(3, r.MULTI_SEAT));
    }

    [Fact]
    public void Levels_avatars_and_vip_grades_are_in_the_order_their_readers_index_them()
    {
        // IDs are the texts "1", "2", "3" and so on in file order, so level n sits at index n - 1.
        Assert.Equal(Enumerable.Range(1, Tables.TABLE_LEVEL_REWARD.Count).Select(n => n.ToString()), Tables.TABLE_LEVEL_REWARD.Select(r => r.ID));
        Assert.All(Tables.TABLE_LEVEL_REWARD, r =>
        {
            // A reward is a name and an amount around one colon, and the amount must fit in an
            // int.
            var reward = r.REWARD.Split(':');
            Assert.Equal(2, reward.Length);
            Assert.True(int.TryParse(reward[1], out _), r.ID);
            Assert.True(r.EXP > 0, r.ID);
        });
        // Avatar IDs carry their index from 0, padded to two digits: index 7 is "AVT07".
        Assert.Equal(Enumerable.Range(0, Tables.TABLE_AVATAR.Count).Select(i => $"AVT{i:D2}"), Tables.TABLE_AVATAR.Select(r => r.ID));
        Assert.Equal([0, 1, 2, 3], Tables.TABLE_VIP.Select(r => r.ID));
        // Comparing the column with its sorted self demands that points never fall from one grade
        // to the next; equal neighbours would pass.
        Assert.Equal(Tables.TABLE_VIP.Select(r => r.REQUIRED_POINT).Order(), Tables.TABLE_VIP.Select(r => r.REQUIRED_POINT));
    }

    [Fact]
    public void Reward_tables_read_as_their_screens_expect()
    {
        Assert.Equal(["1", "2", "3"], Tables.TABLE_TIMEBONUS.Select(r => r.ID));
        Assert.All(Tables.TABLE_TIMEBONUS, r => Assert.StartsWith("COIN:", r.REWARD));

        var steps = Tables.TABLE_TIMEBONUS_MULTIPLE.Select(r => r.BETTING).ToList();
        // Steps must be sorted and begin at 0, so any bet of zero or more has a step at or below
        // it.
        Assert.Equal(steps.Order(), steps);
        Assert.Equal(0, steps[0]);
        Assert.All(Tables.TABLE_TIMEBONUS_REWARD.Where(r => r.TYPE == "1"), r => Assert.True(IsWholeNumber(r.REWARD), r.ID));

        var adSpin = Assert.Single(Tables.TABLE_PICK_REWARD, r => r.ID == "AD_SPIN");
        // Slots are separated by a vertical bar, and each takes a colon or a hash before its
        // amount, as in "COIN:500" or "VOUCHER#2".
        Assert.All(adSpin.REWARD.Split('|'), slot => Assert.Matches("^(COIN|VOUCHER)[:#][0-9]+$", slot));
        Assert.Equal(3, adSpin.STREAK_REWARD.Split(',').Length);
        // Three entries, each a number, a slash and a reward, such as "3/COIN:1000"; unlike the
        // slots above, no hash is allowed.
        Assert.All(adSpin.STREAK_REWARD.Split(','), entry => Assert.Matches("^[0-9]+/(COIN|VOUCHER):[0-9]+$", entry));

        // Types 1 and 3 must each list days 1 to 7 once and in file order. The days checked last
        // may belong to a row of any type.
        Assert.Equal(Enumerable.Range(1, 7), Tables.TABLE_ATTENDANCE.Where(r => r.TYPE == 1).Select(r => r.DAY));
        Assert.Equal(Enumerable.Range(1, 7), Tables.TABLE_ATTENDANCE.Where(r => r.TYPE == 3).Select(r => r.DAY));
        Assert.All(new[] { 8, 15, 22, 30 }, day => Assert.Contains(Tables.TABLE_ATTENDANCE, r => r.DAY == day));
    }

    [Fact]
    public void Missions_quests_and_shop_slots_point_at_what_exists()
    {
        // Mission and quest rows are joined as plain objects so one rule covers both, hence the
        // cast to reach each RWD_DATA.
        Assert.All(Tables.TABLE_MISSION.Concat<object>(Tables.TABLE_QUEST), row =>
        {
            var reward = row is TableRowMission m ? m.RWD_DATA : ((TableRowQuest)row).RWD_DATA;
            Assert.All(reward.Split(','), entry => Assert.Matches("^(VOUCHER|XP):[0-9]+$", entry));
        });
        Assert.All(Tables.TABLE_MISSION, m =>
        {
            Assert.InRange(m.GAME, 0, 3);
            Assert.InRange(m.PHASE, 1, 3);
            Assert.True(m.GOAL > 0, m.ID);
        });
        Assert.All(Tables.TABLE_QUEST.Where(q => q.GAME == 4), q => Assert.Contains(q.GO, new[] { "MISSION", "INBOX", "STORE", "FRIENDS" }));

        var products = Tables.TABLE_STORE_PRODUCT.Select(p => p.ID).ToHashSet();
        // A shop slot refers to the product's ID column, not to its PRDID_G.
        Assert.All(Tables.TABLE_SHOP_DISPLAY, slot => Assert.Contains(slot.PRDID, products));
        Assert.All(Tables.TABLE_STORE_PRODUCT, p => Assert.NotEmpty(p.PRDID_G));
    }
}
