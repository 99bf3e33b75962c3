/*
 * Exercises the notice queue of a hub: what enters it, in which order it is served, and how a
 * notice hidden for the day is left out. Apart from the converter test, each test builds its own
 * TestHub, passes notice lists to Init and reads the result through GetCount, GetFirstData and
 * RemoveFirstData. Hide marks live in the hub's settings, so the tests steer them by moving
 * test.Now and by checking test.Settings.
 */
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Data;

public class NoticeDatasTests
{
    [Fact]
    public void A_notice_hidden_for_today_is_skipped_and_one_hidden_on_another_day_is_shown_again()
    {
        var test = new TestHub();
        var notices = test.Hub.noticeDatas;
        // Both ids are marked on the first day and only "today" again after the clock moves on, so
        // "yesterday" carries an expired mark into Init.
        notices.HideForToday("today");
        notices.HideForToday("yesterday");
        test.Now = test.Now.AddDays(1);
        notices.HideForToday("today");

        notices.Init([new P_NoticeData { id = "today" }, new P_NoticeData { id = "yesterday" }]);

        Assert.Equal(1, notices.GetCount());
        Assert.Equal("yesterday", notices.GetFirstData()!.options!["id"]);
        // Init also deletes the expired mark, while the current one has to stay.
        Assert.False(test.Settings.HasKey(NoticeDatas.GetHideKey("yesterday")));
        Assert.True(test.Settings.HasKey(NoticeDatas.GetHideKey("today")));
    }

    [Theory]
    [InlineData("BRS_BGM")]
    [InlineData("LOBBY_SEASON_COSTUME")]
    public void A_notice_id_that_names_another_setting_never_touches_that_setting(string id)
    {
        var test = new TestHub();
        test.Settings.SetString(id, "1");

        test.Hub.noticeDatas.Init([new P_NoticeData { id = id }]);
        // Hiding runs after Init, so the count of 1 below also shows that hiding leaves an already
        // queued notice in place.
        test.Hub.noticeDatas.HideForToday(id);

        Assert.Equal("1", test.Settings.GetString(id));
        Assert.Equal(1, test.Hub.noticeDatas.GetCount());
    }

    [Fact]
    public void Notices_are_appended_with_the_notice_popups_ahead_of_the_others_each_in_received_order()
    {
        var test = new TestHub();
        // Types are handed out in call order: a=IMGPOP, b=NOTICE, c=TXT, d=NOTICE. The second Init
        // therefore puts d behind b but ahead of a, which was already waiting.
        var converted = new Queue<string>(["IMGPOP", "NOTICE", "TXT", "NOTICE"]);
        test.Services.NoticeToPopup = notice => new P_Popup { type = converted.Dequeue(), title = notice.id };
        var notices = test.Hub.noticeDatas;
        notices.Init([new P_NoticeData { id = "a" }, new P_NoticeData { id = "b" }]);

        notices.Init([new P_NoticeData { id = "c" }, new P_NoticeData { id = "d" }]);

        var titles = new List<string?>();
        while (notices.GetFirstData() is { } first)
        {
            titles.Add(first.title);
            notices.RemoveFirstData();
        }
        Assert.Equal(["b", "d", "a", "c"], titles);
    }

    [Fact]
    public void The_same_notices_in_two_lobby_replies_are_queued_twice_unless_the_first_were_consumed()
    {
        var notices = new TestHub().Hub.noticeDatas;
        List<P_NoticeData> lobby = [new P_NoticeData { id = "n1", type = "TXT" }];

        notices.Init(lobby);
        notices.Init(lobby);
        Assert.Equal(2, notices.GetCount());

        notices.RemoveFirstData();
        notices.RemoveFirstData();
        // The third removal meets an empty queue and must do nothing.
        notices.RemoveFirstData();
        notices.Init(lobby);
        Assert.Equal(1, notices.GetCount());
    }

    [Theory]
    [InlineData("TXT", "body", "")]
    [InlineData("IMG", "", "body")]
    public void A_notice_becomes_a_notice_popup_with_an_image_notice_showing_its_content_as_picture(
        string type, string text, string image)
    {
        var popup = NoticeDatas.ToNoticePopup(new P_NoticeData
        {
            id = "n1", content = "body", title = "T", link = "L", button = "OK=CLOSE", type = type, display = "ONCE",
        });

        Assert.Equal(("NOTICE", "T", text, "L", "OK=CLOSE"), (popup.type, popup.title, popup.text, popup.link, popup.button));
        Assert.Equal(("n1", type, "ONCE"), (popup.options!["id"], popup.options["type"], popup.options["display"]));
        Assert.Equal(image, popup.options.GetValueOrDefault("image", ""));
    }
}
