using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Rewards;
using Cardlume.Widgets;

namespace Cardlume.EndToEnd;

/// <summary>
/// A new player's first day in the lobby against the stand-in server: the notices one after another (a text with
/// its hide-for-today toggle, then a picture shown once a day), the day's attendance and ad-spins wheel answered,
/// the shop's deals of the day and the exchange guide passed over, the day's time bonus paid with its count-up into
/// the top bar, the banner pages with their pictures, and the time-bonus button counting down to the next bonus.
/// </summary>
public sealed class FirstDayRoadTests : IDisposable
{
    private const string Screen = SceneLobbyLayout.RootName + "/" + SceneLobby.SceneName + "/";

    private readonly Road _road = new(lobbyBoard: true);

    private HeadlessHost Host => _road.Host;

    private static T Find<T>(string path)
        where T : Component => Scenes.FindNode(Screen + path, includeInactive: true)!.GetComponent<T>()!;

    private static PopNotice? ShownNotice() =>
        PopupManager.GetInstance()?.Get(PopNotice.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopNotice>() : null;

    private static PopTimeBonus? ShownTimeBonus() =>
        PopupManager.GetInstance()?.Get(PopTimeBonus.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopTimeBonus>() : null;

    private static void Click(Node button) => button.GetComponent<EventListenerCanvas>()!.onClick!(button);

    // The first visit of a day also queues the shop's deals and the voucher exchange guide; each is closed as it
    // shows. Always true.
    private static Node Button(PopNotice notice, string label) =>
        notice.list_btn.First(b => b.ActiveSelf && b.Find("tf")!.GetComponent<Text>()!.Content == label);

    [Fact]
    public void The_first_day_shows_the_notices_pays_the_time_bonus_with_a_count_up_and_pages_the_banners()
    {
        _road.SignIn();

        _road.StepUntil(() => ShownNotice() is not null, "the first notice");
        var notice = ShownNotice()!;
        Assert.Equal("카드룸에 오신 것을 환영합니다", notice.tf_title!.Content);
        Assert.True(notice.toggle!.Node.ActiveSelf);
        Click(Button(notice, "확인"));

        _road.StepUntil(() => notice.imageLoader!.GetTexture()?.Texture is not null, "the notice's picture");
        Assert.Same(notice, ShownNotice());
        Assert.True(notice.imageLoader!.GetTexture()!.Enabled && notice.imageLoader.Node.ActiveInHierarchy);
        Assert.Equal("오늘의 슬롯", notice.tf_title.Content);
        Click(Button(notice, "플레이"));
        DayPopups.AnswerAttendanceAndWheel(_road);
        _road.StepUntil(() => !GoodsCountManager.GetInstance()!.IsCounting && GoodsCountManager.goods_ani_cnt == 0, "the attendance's count-ups");
        var startCoins = Road.Data.playerData.coin;

        _road.StepUntil(() => DayPopups.PassShopDeals() && ShownTimeBonus() is not null && _road.Posted.Contains("ToS_TIMEBONUS_REWARD"), "the day's time bonus");
        var bonus = ShownTimeBonus()!;
        Assert.NotNull(bonus.data);
        long paid = (long)bonus.data!.rewardBase + bonus.data.rewardLevelBonus + bonus.data.rewardVipRate;
        Assert.True(paid > 0);
        _road.StepUntil(() => Road.Data.playerData.coin == startCoins + paid && !GoodsCountManager.GetInstance()!.IsCounting, "the count-up to the new balance");

        var pages = Find<UIPageView>("CC/panelSlot/banner/pages");
        Assert.Equal(3, pages.mPageCount);
        Assert.Equal(3, pages.mDotElemList.Count);
        var first = pages.mLoopListView!.GetShownItemByItemIndex(0)!.GetComponent<ItemPageView>()!;
        _road.StepUntil(() => first.imageloader!.GetTexture()?.Texture is not null, "the first banner's picture");
        Assert.False(first.img_loading!.ActiveSelf);
        Host.Step(5);
        Assert.True(first.imageloader!.GetTexture()!.Enabled && first.imageloader.Node.ActiveInHierarchy);

        var button = Find<BtnLobbyTimeBonus>("CC/BottomUI/btn_timebonus");
        Host.Step(70);
        Assert.True(button.go_disable!.ActiveSelf);
        Assert.Matches(@"^1[45]:\d\d$", button.tf_time!.Content);
    }

    [Fact]
    public void A_second_lobby_visit_that_day_shows_no_once_a_day_notice_and_no_time_bonus_popup()
    {
        _road.SignIn();
        _road.StepUntil(() => ShownNotice() is not null, "the first notice");
        var notice = ShownNotice()!;
        Click(Button(notice, "확인"));
        Click(Button(notice, "플레이"));
        DayPopups.AnswerAttendanceAndWheel(_road);
        _road.StepUntil(() => DayPopups.PassShopDeals() && ShownTimeBonus() is not null, "the day's time bonus");
        ShownTimeBonus()!.Close();

        _road.SignIn();
        _road.StepUntil(() => ShownNotice() is not null, "the notice of the second visit");
        Click(Button(ShownNotice()!, "확인"));
        Host.Step(30);

        Assert.Null(ShownNotice());
        Assert.Null(ShownTimeBonus());
        Assert.DoesNotContain("ToS_TIMEBONUS_REWARD", _road.Posted);
    }

    [Fact]
    public void A_new_player_tours_the_lobby_with_the_coins_hidden_gets_them_back_as_a_gift_and_then_is_offered_the_slot_choice()
    {
        using var road = new Road(lobbyBoard: true) { WithTutorials = true };
        road.SignIn();
        var tour = PopupManager.GetInstance()!.Get(PopTutorial_1.TEMPLATE)!.GetComponent<PopTutorial_1>()!;
        var coins = tour.coin_server;
        Assert.True(tour.Node.ActiveSelf);
        Assert.Equal((0, 0L), (tour.index, Road.Data.playerData.coin));
        Assert.True(coins > 0);
        Assert.Null(ShownNotice());

        tour.btn_next!.Press();
        tour.btn_next!.Press();
        tour.btn_skip!.Press();
        Assert.Equal(PopTutorial_1.GiftPage, tour.index);
        road.Host.Step(60);
        Assert.Equal(0L, Road.Data.playerData.coin);
        road.Host.Step(100);
        Assert.Equal((PopTutorial_1.LastWordPage, coins), (tour.index, Road.Data.playerData.coin));
        Assert.Equal(coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            tour.list_page[PopTutorial_1.GiftPage].Find(PopTutorial_1.GiftTextPath)!.GetComponent<Text>()!.Content);

        tour.btn_next!.Press();
        road.StepUntil(() => Road.Data.tutorialData.IsClear((int)Tutorials.LOBBY_TUTORIAL), "the tour cleared");
        Assert.False(tour.Node.ActiveSelf);
        Assert.True(SlotChoiceShown());
        // The notices wait for the lobby's own entry, which runs once the tutorials are behind the player.
        Assert.Null(ShownNotice());

        road.SignIn();
        road.Host.Step(10);
        Assert.False(PopupManager.GetInstance()!.Get(PopTutorial_1.TEMPLATE)?.ActiveSelf ?? false);
        Assert.True(SlotChoiceShown());
        Assert.Null(ShownNotice());
    }

    private static bool SlotChoiceShown() => PopupManager.GetInstance()!.Get(PopTutorial_2.TEMPLATE)?.ActiveSelf ?? false;

    public void Dispose() => _road.Dispose();
}
