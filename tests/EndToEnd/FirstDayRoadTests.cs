using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Rewards;

namespace Cardlume.EndToEnd;

/// <summary>
/// A new player's first day in the lobby against the stand-in server: the notices one after another (a text with
/// its hide-for-today toggle, then a picture shown once a day), the day's time bonus paid with its count-up into
/// the top bar, the banner pages with their pictures, and the time-bonus button counting down to the next bonus.
/// </summary>
public sealed class FirstDayRoadTests : IDisposable
{
    private const string Screen = SceneLobbyLayout.RootName + "/" + SceneLobby.SceneName + "/";

    private readonly Road _road = new();

    private HeadlessHost Host => _road.Host;

    private static T Find<T>(string path)
        where T : Component => Scenes.FindNode(Screen + path, includeInactive: true)!.GetComponent<T>()!;

    private static PopNotice? ShownNotice() =>
        PopupManager.GetInstance()?.Get(PopNotice.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopNotice>() : null;

    private static PopTimeBonus? ShownTimeBonus() =>
        PopupManager.GetInstance()?.Get(PopTimeBonus.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopTimeBonus>() : null;

    private static void Click(Node button) => button.GetComponent<EventListenerCanvas>()!.onClick!(button);

    private static Node Button(PopNotice notice, string label) =>
        notice.list_btn.First(b => b.ActiveSelf && b.Find("tf")!.GetComponent<Text>()!.Content == label);

    [Fact]
    public void The_first_day_shows_the_notices_pays_the_time_bonus_with_a_count_up_and_pages_the_banners()
    {
        _road.SignIn();
        var startCoins = Road.Data.playerData.coin;

        _road.StepUntil(() => ShownNotice() is not null, "the first notice");
        var notice = ShownNotice()!;
        Assert.Equal("Welcome to Cardlume", notice.tf_title!.Content);
        Assert.True(notice.toggle!.Node.ActiveSelf);
        Click(Button(notice, "OK"));

        _road.StepUntil(() => notice.imageLoader!.GetTexture()?.Texture is not null, "the notice's picture");
        Assert.Same(notice, ShownNotice());
        Assert.Equal("Today in the slots", notice.tf_title.Content);
        Click(Button(notice, "Play"));

        _road.StepUntil(() => ShownTimeBonus() is not null && _road.Posted.Contains("ToS_TIMEBONUS_REWARD"), "the day's time bonus");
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
        Click(Button(notice, "OK"));
        Click(Button(notice, "Play"));
        _road.StepUntil(() => ShownTimeBonus() is not null, "the day's time bonus");
        ShownTimeBonus()!.Close();

        _road.SignIn();
        _road.StepUntil(() => ShownNotice() is not null, "the notice of the second visit");
        Click(Button(ShownNotice()!, "OK"));
        Host.Step(30);

        Assert.Null(ShownNotice());
        Assert.Null(ShownTimeBonus());
        Assert.DoesNotContain("ToS_TIMEBONUS_REWARD", _road.Posted);
    }

    public void Dispose() => _road.Dispose();
}
