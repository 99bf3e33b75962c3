/*
 * Covers two readers of TYPE:value texts: LuckyBoxRewardData.ParsReward, which turns a prize into
 * a title, ids and a bonus flag, and RewardEntry, which reads a price's type and amount and splits
 * a list at its commas. Item names come from the avatar and girl tables of TableManager, so the
 * constructor saves both and puts in one row each, and Dispose restores them. The asset words come
 * from UtilHooks.LocalText, and the expected titles are built from the same hook.
 */
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Prices;

public sealed class LuckyBoxRewardDataTests : IDisposable
{
    private readonly List<TableRowAvatar> _avatars;
    private readonly List<TableRowGirl> _girls;

    /// <summary>
    /// xUnit creates a new instance for each case, so each one sees just these two rows: AVT03 and
    /// GCR02 are found, AVT99 and GCR77 are not.
    /// </summary>
    public LuckyBoxRewardDataTests()
    {
        var tables = TableManager.GetInstance();
        _avatars = tables.TABLE_AVATAR;
        _girls = tables.TABLE_GIRL;
        tables.TABLE_AVATAR = [new() { ID = "AVT03", NAME = "Fox" }];
        tables.TABLE_GIRL = [new() { ID = "GCR02", NAME = "Mina" }];
    }

    /// <summary>
    /// Puts the saved tables back, since TableManager is shared with tests that may need the loaded
    /// rows.
    /// </summary>
    public void Dispose()
    {
        TableManager.GetInstance().TABLE_AVATAR = _avatars;
        TableManager.GetInstance().TABLE_GIRL = _girls;
    }

    private static string Coin => UtilHooks.LocalText("asset_format_coin");

    public static TheoryData<string, string, string, string, string, bool> Entries()
    {
        string coin = UtilHooks.LocalText("asset_format_coin");
        string ruby = UtilHooks.LocalText("asset_format_ruby");
        string chip = UtilHooks.LocalText("asset_format_chip");
        // For items the part after the first * is the number of days and a further part is
        // ignored, so "AVT03*7*9" gives 7 days. Without days the title is empty but the id is
        // kept. An unknown avatar empties the title, whereas an unknown character only loses its
        // name and leaves " 3일". Types are matched by case, so "coin" gets no title.
        return new()
        {
            // entry, type, title, avatar, character, bonus
            { "COIN:1500", "COIN", "1.5K " + coin, "", "", false },
            { "RUBY:30@FREE", "RUBY", "30 " + ruby, "", "", true },
            { "CHIP:@FREE2@FREE50", "CHIP", "250 " + chip, "", "", true },
            { "CHIP:abc", "CHIP", "0 " + chip, "", "", false },
            { "COIN:-2500", "COIN", "-2.5K " + coin, "", "", false },
            { "AVATAR:AVT03*7", "AVATAR", "Fox 7일", "AVT03", "", false },
            { "AVATAR:AVT03*7@FREE", "AVATAR", "Fox 7일", "AVT03", "", true },
            { "AVATAR:AVT03", "AVATAR", "", "AVT03", "", false },
            { "AVATAR:AVT03*x", "AVATAR", "Fox 0일", "AVT03", "", false },
            { "AVATAR:AVT03*7*9", "AVATAR", "Fox 7일", "AVT03", "", false },
            { "AVATAR:AVT99*7", "AVATAR", "", "AVT99", "", false },
            { "GIRLCHAR:GCR02*3", "GIRLCHAR", "Mina 3일", "", "GCR02", false },
            { "GIRLCHAR:GCR77*3", "GIRLCHAR", " 3일", "", "GCR77", false },
            { "GIRLCHAR:GCR02", "GIRLCHAR", "", "", "GCR02", false },
            { "CARD:C01*30", "CARD", "C01 30일", "", "", false },
            { "CARD:C01", "CARD", "", "", "", false },
            { "PAIDRUBY:5", "PAIDRUBY", "", "", "", false },
            { "VOUCHER:5@FREE", "VOUCHER", "", "", "", true },
            { "coin:1500", "coin", "", "", "", false },
        };
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_well_formed_entry_reads_into_what_the_draw_screens_show(
        string entry, string type, string title, string avatar, string character, bool bonus)
    {
        var data = LuckyBoxRewardData.ParsReward(entry);

        Assert.NotNull(data);
        Assert.Equal(type, data.rwdType);
        Assert.Equal(title, data.strTitle);
        Assert.Equal(avatar, data.strAvatar);
        Assert.Equal(character, data.strGirlChar);
        Assert.Equal(bonus, data.bonus);
    }

    /// <summary>
    /// The entry must split at the colon into exactly two parts: "COIN" gives one and "COIN:1:2"
    /// gives three, so both read as null.
    /// </summary>
    [Theory]
    [InlineData("COIN:1:2")]
    [InlineData("COIN")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("LOTTERYTICKET_VELMORA")]
    public void An_entry_that_is_not_one_type_and_one_value_reads_as_nothing(string? entry) =>
        Assert.Null(LuckyBoxRewardData.ParsReward(entry));

    [Fact]
    public void The_asset_name_is_the_language_files_text_of_the_types_key()
    {
        var previous = UtilHooks.LocalText;
        // The hook is static, so the finally block must restore it even when the assertion fails.
        UtilHooks.LocalText = key => key == "asset_format_coin" ? "Coins" : key;
        try
        {
            Assert.Equal("1.5K Coins", LuckyBoxRewardData.ParsReward("COIN:1500")!.strTitle);
        }
        finally
        {
            UtilHooks.LocalText = previous;
        }
        // Parsing the same entry again after the restore shows that the word is looked up on each
        // call and not kept from the first.
        Assert.Equal("1.5K " + Coin, LuckyBoxRewardData.ParsReward("COIN:1500")!.strTitle);
    }

    /// <summary>
    /// A bad amount keeps the type and reads as 0, while a wrong number of parts loses the type as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("RUBY:300", "RUBY", 300L)]
    [InlineData("CASH:33000", "CASH", 33000L)]
    [InlineData("FREE:0", "FREE", 0L)]
    [InlineData("COIN:lots", "COIN", 0L)]
    [InlineData("COIN", "", 0L)]
    [InlineData("COIN:1:2", "", 0L)]
    public void A_price_reads_as_its_type_and_amount(string price, string type, long amount)
    {
        Assert.Equal(type, RewardEntry.PriceType(price));
        Assert.Equal(amount, RewardEntry.PriceAmount(price));
    }

    [Theory]
    [InlineData("COIN:1,RUBY:2", new[] { "COIN:1", "RUBY:2" })]
    [InlineData("COIN:1", new[] { "COIN:1" })]
    [InlineData("", new string[0])]
    public void A_reward_text_splits_at_every_comma(string rewards, string[] entries) =>
        Assert.Equal(entries, RewardEntry.Entries(rewards));
}
