/*
 * Checks the loss limit settings and the daily roulette: which requests go out, how replies are
 * stored, and when a play is refused. Both managers read the clock and the settings through
 * WebDataServices.Default, which the constructor replaces with a fixed time and an in-memory
 * store. Those services, the player data and the roulette are shared between tests, so Dispose
 * puts back the saved services, zeroes the balances and clears the price.
 */
using Cardlume.CardLobbyServices;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Managers;

public sealed class LossLimitAndRouletteTests : IDisposable
{
    private readonly RecordingRoad _road = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this and the next field capture the
    /// services in use before they are replaced.
    /// </summary>
    private readonly Func<DateTime> _now = WebDataServices.Default.LocalNowSource;
    private readonly ISettingsStore _settings = WebDataServices.Default.Settings;

    public LossLimitAndRouletteTests()
    {
        WebDataServices.Default.LocalNowSource = () => new DateTime(2026, 3, 7, 10, 0, 0);
        WebDataServices.Default.Settings = new MemorySettingsStore();
    }

    /// <summary>
    /// Expected popup texts go through the same localisation as the real ones, so the comparison
    /// holds in whatever language is loaded.
    /// </summary>
    private static string L(string key) => Cardlume.Core.LocalizingManager.Localize(key);

    public void Dispose()
    {
        WebDataServices.Default.LocalNowSource = _now;
        WebDataServices.Default.Settings = _settings;
        var player = RecordingRoad.Data.playerData;
        player.coin = player.coinAfter = player.coinBefore = player.ruby = 0;
        RouletteManager.GetInstance().SetPrice("");
        _road.Dispose();
    }

    [Fact]
    public void Loss_limit_requests_are_not_sent_while_signed_out()
    {
        RecordingRoad.Data.authData.accessToken = null;
        Assert.Null(LossLimitManager.GetInstance().GetInfo());
        Assert.Null(LossLimitManager.GetInstance().SaveSetting("DAY", "24"));
        Assert.Empty(_road.Sent);
    }

    [Fact]
    public void A_loss_limit_reply_sets_the_present_keys_and_leaves_the_caller_its_own_handler()
    {
        var limits = LossLimitManager.GetInstance();
        // The reply below has no key for the changes left, so this value must still be "3"
        // afterwards; a missing key is not to clear its field.
        limits.leftCount = "3";
        var request = limits.SaveSetting("DAY", "24")!;
        var record = Assert.IsType<ToS_LOSSLIMIT_SETTING>(_road.Single().data);
        Assert.Equal(("CHANGE", "DAY", "24"), (record.action, record.limitType, record.blockHour));
        bool callerRan = false;
        // Added with +=, because a plain assignment would drop a handler that is already attached
        // to the request.
        request.OnComplete += _ => callerRan = true;

        _road.Reply(new ToC_LOSSLIMIT_SETTING
        {
            resultDatas = new() { ["LIMIT_TYPE"] = "DAY", ["BLOCK_HOUR_LIST"] = "24=24h&48=48h" },
        });

        Assert.True(callerRan);
        Assert.Equal(("DAY", "3"), (limits.limitType, limits.leftCount));
        Assert.Equal(new Dictionary<string, string> { ["24"] = "24h", ["48"] = "48h" }, limits.dic_blockHour);
        Assert.Equal("RESULT", ((ToS_LOSSLIMIT_SETTING)limits.GetInfo()!.data!).action);
    }

    /// <summary>
    /// A balance equal to the price is enough, as 5 rubies for RUBY:5 show. A price type without a
    /// shortage text of its own still opens a popup, with an empty text.
    /// </summary>
    public static TheoryData<string, long, long, bool, string?> Prices => new()
    {
        // price, coin, ruby → play sent, the shortage text's key (null: no popup, "": an empty text)
        { "RUBY:5", 0, 4, false, "no_ruby" },
        { "COIN:100", 99, 0, false, "no_coin" },
        { "GOLD:1", 0, 0, false, "" },
        { "RUBY:5", 0, 5, true, null },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void Play_is_sent_only_when_the_balance_of_the_price_type_covers_it(string price, long coin, long ruby, bool sent, string? shortage)
    {
        var player = RecordingRoad.Data.playerData;
        player.coin = player.coinAfter = coin;
        player.ruby = ruby;
        var roulette = RouletteManager.GetInstance();
        // Marks the roulette data as loaded on the fixed day. Otherwise Play would take the reload
        // path and return false before the balance mattered.
        WebDataServices.Default.Settings.SetString(RouletteManager.InfoDateKey, "2026-03-07");
        roulette.SetPrice(price);

        Assert.Equal(sent, roulette.Play());

        string[] popups = shortage is null ? []
            : [$"popup {L("info")}|{(shortage.Length == 0 ? "" : L(shortage))}|{L("ok")}"];
        Assert.Equal(popups, _road.Calls);
        // Of the four rows RUBY:5 with 5 rubies is the one that sends; in the others nothing was
        // sent, so the cast chain gives null.
        Assert.Equal(sent ? "RUBY:5" : null, (_road.Sent.SingleOrDefault()?.data as ToS_PLAY_ROULETTE)?.price);
    }

    [Fact]
    public void The_first_play_of_a_new_day_reloads_the_roulette_instead_of_playing()
    {
        var roulette = RouletteManager.GetInstance();
        // 50 rubies cover the price of 5, so the refusal below can only come from the day check:
        // the fresh settings store holds no day yet.
        RecordingRoad.Data.playerData.ruby = 50;
        roulette.SetPrice("RUBY:5");
        int expired = 0;
        roulette.OnInfoExpired += () => expired++;

        Assert.False(roulette.Play());

        Assert.IsType<ToS_ROULETTE_INFO>(_road.Single().data);
        Assert.False(roulette.isSuccess);
        // The new day is written at the time of the request, before any reply, whereas isSuccess
        // turns true once the reply has been taken.
        Assert.Equal("2026-03-07", WebDataServices.Default.Settings.GetString(RouletteManager.InfoDateKey));
        Assert.Equal(1, expired);

        _road.Reply(new ToC_ROULETTE_INFO
        {
            rouletteInfo = new P_RouletteInfo
            {
                lottoNums = "3,x,9",
                rouletteNums = "RUBY:5=1,2&COIN:100=7",
                rouletteDatas = new() { ["RUBY:5"] = new() { ["1"] = 10 }, ["COIN:100"] = new() },
            },
        });
        // A bad lotto piece becomes 0 and keeps its place, so "3,x,9" reads as 3, 0, 9. The
        // roulette text is split at ampersands and then at the equals sign, leaving the colon
        // inside the key "RUBY:5".
        Assert.True(roulette.isSuccess);
        Assert.Equal([3, 0, 9], roulette.list_num);
        Assert.Equal([1, 2], roulette.dic_roulette["RUBY:5"]);
        Assert.Equal(["RUBY:5", "COIN:100"], roulette.list_price);
        Assert.False(roulette.CheckInfoExpired());
    }

    /// <summary>
    /// The last three rows each spoil one field of the first: an empty grade, a result other than
    /// success, an empty number. One such fault drops the whole reply.
    /// </summary>
    [Theory]
    [InlineData("A", "RUBY:5", "success", "12", true, "count lotteryticket_r")]
    [InlineData("A", "COIN:9", "success", "12", true, "count lotteryticket_c")]
    [InlineData("", "RUBY:5", "success", "12", false, null)]
    [InlineData("A", "RUBY:5", "fail", "12", false, null)]
    [InlineData("A", "RUBY:5", "success", "", false, null)]
    public void Only_a_complete_successful_play_reply_is_taken(string grade, string price, string result, string number, bool taken, string? count)
    {
        var roulette = RouletteManager.GetInstance();
        // The manager is shared, so an accepted reply from an earlier row could leave this true
        // and hide a refusal.
        roulette.isPlaying = false;
        int played = 0;
        roulette.OnPlayRoulette += _ => played++;

        roulette.CallbackPlayRoulette(new ToC_PLAY_ROULETTE { grade = grade, price = price, result = result, resultNumber = number });

        Assert.Equal((taken, taken ? 1 : 0), (roulette.isPlaying, played));
        Assert.Equal(count is null ? [] : [count], _road.Calls);
    }

    [Fact]
    public void The_alarm_day_is_stored_as_blank_separated_numbers()
    {
        RouletteManager.GetInstance().SavePrefsType();
        // Month and day carry no leading zero here, unlike the value kept under InfoDateKey.
        Assert.Equal("2026 3 7", WebDataServices.Default.Settings.GetString(RouletteManager.MINIGAME_ALARM));
    }
}
