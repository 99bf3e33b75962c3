/*
 * Checks how AdvertisingManager parses its part of the player data, asks the server for a video or
 * reward, and opens the completion popup. The constructor points the ManagerHooks delegates at the
 * call list of RecordingRoad, so requests are found in Sent, visible effects in Calls, and a test
 * answers a request with Reply. Manager and hooks are reached through static members, which is why
 * each test ends by resetting the ad data before the road is disposed.
 */
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Managers;

public sealed class AdvertisingManagerTests : IDisposable
{
    private readonly RecordingRoad _road = new();
    private readonly AdvertisingManager _ads = AdvertisingManager.GetInstance;

    public AdvertisingManagerTests()
    {
        ManagerHooks.ShowRewardedVideo = kind => _road.Calls.Add("video " + kind);
        ManagerHooks.OpenCompleteAd = (popup, kind) => _road.Calls.Add($"complete {popup.title} {kind}");
        // Gives the reward cases a popup that is of a fitting type but turned down, so the search
        // has to go on to the next one.
        ManagerHooks.CompleteAdAccepts = popup => popup.title != "refused";
    }

    public void Dispose()
    {
        _ads.ResetData();
        _road.Dispose();
    }

    /// <summary>
    /// The play time arrives in seconds and is held in milliseconds: 1700000000 becomes
    /// 1,700,000,000,000. A bad history piece is dropped here, not read as zero.
    /// </summary>
    [Theory]
    [InlineData("ADSPIN_RWDCNT=3&ADSPIN_PLAYTIME=1700000000&ADSPIN_HISTORY=5,x,7", 3, 1_700_000_000_000L, new[] { 5, 7 })]
    [InlineData("ADSPIN_RWDCNT=q&ADSPIN_PLAYTIME=q", 0, 0L, new int[0])]
    [InlineData("OTHER=1", 0, 0L, new int[0])]
    public void The_advertising_value_of_the_player_data_sets_the_ad_spin_state(string text, int count, long playTime, int[] history)
    {
        // Seeds a count and a history so that the rows with bad or missing keys prove a reset to
        // zero and empty. The handler is attached afterwards, so seeding is not counted, and the
        // empty text must neither raise a second change nor wipe the values.
        _ads.ParseData("ADSPIN_RWDCNT=9&ADSPIN_HISTORY=1");
        int changed = 0;
        _ads.OnChangeAdData += () => changed++;

        _ads.ParseData(text);
        _ads.ParseData("");

        Assert.Equal((count, playTime, 1), (_ads.adspin_RwdCnt, _ads.adspin_playTime, changed));
        Assert.Equal(history, _ads.list_history);
    }

    [Theory]
    [InlineData("ok", new[] { "video ADSPIN" })]
    [InlineData("no", new string[0])]
    public void A_rewarded_video_plays_only_when_the_server_allows_it(string result, string[] calls)
    {
        _ads.PlayAd(AdvertisingManager.E_TYPE.ADSPIN);
        var record = Assert.IsType<ToS_ADVERTISING>(_road.Single().data);
        Assert.Equal(("PLAYAD", "ADSPIN", ""), (record.action, record.type, record.data));
        Assert.True(_road.Single().dimmed);

        _road.Reply(new ToC_ADVERTISING { result = result });

        Assert.Equal(calls, _road.Calls);
        Assert.Equal(AdvertisingManager.E_ACTION.PLAYAD, AdvertisingManager.currAction);
    }

    /// <summary>
    /// In the first row NOTICE has the wrong type, the first FREECOIN is refused by the hook, b
    /// opens, and c is left alone because one popup is enough.
    /// </summary>
    public static TheoryData<string?, string[], string[]> RewardReplies => new()
    {
        // result, popups (type:title) → calls
        { "ok", ["NOTICE:a", "FREECOIN:refused", "LOTTERYTICKET:b", "FREECOIN:c"], ["complete b DAILY"] },
        { "ok", ["NOTICE:a"], [] },
        { "no", ["FREECOIN:c"], [] },
    };

    [Theory]
    [MemberData(nameof(RewardReplies))]
    public void The_reward_reply_opens_the_first_accepted_lottery_or_free_coin_popup(string? result, string[] popups, string[] calls)
    {
        _ads.OnCompleteAd();
        Assert.Equal("REWARD", Assert.IsType<ToS_ADVERTISING>(_road.Single().data).action);

        _road.Reply(new ToC_ADVERTISING
        {
            result = result,
            type = "DAILY",
            C_PopupList = popups.Select(p => p.Split(':')).Select(p => new P_Popup { type = p[0], title = p[1] }).ToList(),
        });

        Assert.Equal(calls, _road.Calls);
    }

    [Fact]
    public void An_unknown_ad_kind_opens_the_complete_popup_as_the_lobby_kind_and_the_lobby_overload_sends_nothing()
    {
        _ads.OpenCompleteAdPopup(new ToC_ADVERTISING { type = "ADSPIN", C_PopupList = [new P_Popup { type = "FREECOIN", title = "x" }] });
        Assert.Equal(["complete x LOBBY"], _road.Calls);
        Assert.Null(_ads.RequestAd(AdvertisingManager.E_AD_ACTION.REWARD, AdvertisingManager.E_AD_TYPE.DAILY, ""));
        Assert.Empty(_road.Sent);
    }

    [Fact]
    public void The_next_ad_spin_is_open_once_the_server_clock_passes_its_time()
    {
        var data = RecordingRoad.Data;
        // The stored value is 2000 seconds in milliseconds, while the server clock is set in
        // seconds, so IsEnableTime must bring both to one unit. The exact moment 2000 is not
        // pinned.
        _ads.ParseData("ADSPIN_PLAYTIME=2000");
        data.time_server = 1999;
        Assert.False(_ads.IsEnableTime);
        data.time_server = 2001;
        Assert.True(_ads.IsEnableTime);
    }
}
