using Cardlume.CardLobby.Events;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.CardLobby.Events;

/// <summary>
/// An event banner cell: a drawn banner has its event's name written over it, its badge follows the linked event's red dot (only for event links), and a tap runs the
/// banner's button action: an event opens its popup, a popup banner its own record, an unknown type nothing.
/// </summary>
public sealed class EventBannerCellTests : LobbyTest
{
    private readonly ListItemEventBanner _cell;

    public EventBannerCellTests()
    {
        EnterLobby();
        var list = PopLobbyEvents.Create()!;
        Host.Step(2);
        _cell = list.items[0]!;
        _cell.Node.SetActive(true);
    }

    private static void FullPiggy(long prog) => WebServerData.GetInstance().eventDatas.Init(new Dictionary<string, P_Event>
    {
        [EventData.EVT_PIGGYBANK] = new()
        {
            ["LEFTSEC"] = "90000", ["RCVD"] = "0", ["PROG"] = prog.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["STEP_COUNT"] = "1", ["STEP_1"] = "GOAL=100000&PRICE=COIN:0",
        },
    });

    [Theory]
    [InlineData("EVT_PIGGYBANK", 100000, true)]
    [InlineData("EVT_PIGGYBANK", 10, false)]
    [InlineData("PIGGYBANK", 100000, false)] // no event link
    [InlineData("", 100000, false)]
    public void The_badge_follows_the_linked_event_s_red_dot(string link, long prog, bool lit)
    {
        FullPiggy(prog);
        _cell.SetData(new P_EventBanner { image = EventArt.BannerPrefix + "X", type = "EVENT", link = link });
        Host.Step(2);

        Assert.Equal(lit, _cell.alert!.ActiveSelf);
        Assert.False(_cell.loading!.ActiveSelf);
    }

    /// <summary>A drawn banner carries no words, so the cell writes its event's name; a loaded picture has its own words.</summary>
    [Theory]
    [InlineData(EventData.EVT_ATTENDANCE, EventArt.BannerPrefix + EventData.EVT_ATTENDANCE, "출석 체크")]
    [InlineData(EventData.EVT_GOALRWD_WINGAME, EventArt.BannerPrefix + EventData.EVT_GOALRWD_WINGAME, "승리 보상")]
    [InlineData("EVT_UNKNOWN", EventArt.BannerPrefix + "EVT_UNKNOWN", "이벤트")]
    [InlineData(EventData.EVT_SELECTPRIZE, "https://cdn.example/banner.png", null)]
    public void A_drawn_banner_shows_its_event_s_name(string link, string image, string? name)
    {
        _cell.SetData(new P_EventBanner { image = image, type = "EVENT", link = link });
        Host.Step(2);

        Assert.Equal(name is not null, _cell.tf_title!.Node.ActiveSelf);
        Assert.Equal(name ?? "", _cell.tf_title.Content);
    }

    [Fact]
    public void An_event_banner_opens_the_event_s_popup()
    {
        _cell.SetData(new P_EventBanner { type = "EVENT", link = EventData.EVT_SPECIALMISSION });

        _cell.OnClick();
        Host.Step(2);

        Assert.True(PopupManager.GetInstance()!.Get(PopSpecialMissionEvent.TEMPLATE)!.ActiveSelf);
    }

    [Theory]
    [InlineData("POPUP", true)]
    [InlineData("popup", false)] // the names are matched exactly
    public void A_popup_banner_opens_its_own_record_not_one_named_by_its_link(string type, bool opened)
    {
        _cell.SetData(new P_EventBanner
        {
            type = type,
            link = EventData.EVT_SPECIALMISSION,
            popup = new P_Popup { type = Consts.POPUP_LOTTERY_TICKET, title = ServerPopupManager.LotteryVelmoraTitle, options = new() { ["REWARD"] = "CHIP:5" } },
        });

        _cell.OnClick();
        Host.Step(3);

        Assert.Equal(opened, PopupManager.GetInstance()!.Get(PopLotteryTicket.TEMPLATE) is { ActiveSelf: true });
        Assert.False(PopupManager.GetInstance()!.Get(PopSpecialMissionEvent.TEMPLATE)?.ActiveSelf ?? false);
    }
}
