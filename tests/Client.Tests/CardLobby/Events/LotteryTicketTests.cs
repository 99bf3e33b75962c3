/*
 * Checks the lottery ticket and the ad-complete popup in front of it. Some tests create a popup
 * directly from an entry, while others go through the ad manager, the server popup dispatcher or
 * the lobby screens to prove the route as well. An entry's title carries the ticket grade and its
 * options carry the prize and the maximum. Clicks and key taps are followed by Host.Step before
 * popup visibility is read, and the ad type given at the start has to travel with the popups to
 * the close callback.
 */
using Cardlume.CardLobby.Events;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.CardLobby.Events;

/// <summary>
/// The lottery ticket and the ad-complete popup that leads to it: the ticket shows the server's result (the top
/// prize covered, the won amount after one tap) and closes on the next tap; the ad reward's entry opens the
/// ad-complete popup, whose ok opens the ticket.
/// </summary>
public sealed class LotteryTicketTests : LobbyTest
{
    public LotteryTicketTests() => EnterLobby();

    /// <summary>
    /// The grade travels in the title, and the options hold REWARD plus an optional maximum. A key
    /// given twice would throw in ToDictionary.
    /// </summary>
    private static P_Popup Ticket(string grade, params (string Key, string Value)[] options) => new()
    {
        type = Consts.POPUP_LOTTERY_TICKET,
        title = grade,
        options = options.ToDictionary(static o => o.Key, static o => o.Value),
    };

    /// <summary>
    /// A popup the manager does not return counts as closed, just like one that is hidden, because
    /// null does not match the pattern.
    /// </summary>
    private static bool Open(string template) => PopupManager.GetInstance()!.Get(template) is { ActiveSelf: true };

    private void PressBack()
    {
        Input.Tap(Key.Escape);
        Host.Step(2);
    }

    /// <summary>
    /// Amounts are shortened for display: 1200000 becomes 1.2M and 5000 becomes 5K, while 700 stays
    /// as it is. The asset name beside the maximum comes from the prize entry, so in the second
    /// case COIN is used and the RUBY entry after it is ignored.
    /// </summary>
    [Theory]
    [InlineData("CHIP:1200000", "REWARD_CHIP_MAX", "100000000", "100M", "CHIP", "1.2M")]
    [InlineData("COIN:5000@FREE,RUBY:3", "REWARD_COIN_MAX", "20000", "20K", "COIN", "5K")] // the bonus marker is not part of the amount
    [InlineData("bad,COIN:700", "REWARD_COIN_MAX", "9000", "9K", "COIN", "700")] // the first well-formed entry is the prize
    public void The_ticket_shows_the_top_prize_covered_and_the_won_amount_after_one_tap(string reward, string maxKey, string max, string shownMax, string asset, string won)
    {
        var ticket = PopLotteryTicket.Create(Ticket("LOTTERYTICKET_LUCKY", ("REWARD", reward), (maxKey, max)), AdvertisingManager.E_AD_TYPE.DAILY)!;
        Host.Step();

        Assert.Equal((PopLotteryTicket.E_STATE.NOT_OPEN, shownMax + " " + StringUtil.ParseAsset(asset), true, false), (ticket.eState, ticket.tfMax!.Content, ticket.beforeObj!.ActiveSelf, ticket.afterObj!.ActiveSelf));

        // The first tap only swaps the covered side for the uncovered one; the ticket has to
        // remain open so the player can see the amount.
        ticket.btnTouch!.OnClick.Invoke();
        Host.Step();

        Assert.Equal((PopLotteryTicket.E_STATE.OPENED, won, false, true), (ticket.eState, ticket.tfAmount!.Content, ticket.beforeObj.ActiveSelf, ticket.afterObj.ActiveSelf));
        Assert.True(Open(PopLotteryTicket.TEMPLATE));
    }

    /// <summary>The grade's plate is a picture without words: the ticket writes the grade's name over it.</summary>
    [Theory]
    [InlineData("LOTTERYTICKET_LUCKY", "img_ticket_bg_luck", "행운")]
    [InlineData("LOTTERYTICKET_FREECOIN", "img_ticket_bg_coin", "무료 코인")]
    [InlineData("LOTTERYTICKET_VELMORA", "img_ticket_bg_velmora", "벨모라")]
    public void The_ticket_names_its_grade_over_a_word_free_plate(string grade, string plate, string name)
    {
        var ticket = PopLotteryTicket.Create(Ticket(grade, ("REWARD", "COIN:100"), ("REWARD_COIN_MAX", "1000")), AdvertisingManager.E_AD_TYPE.DAILY)!;
        Host.Step();

        Assert.Equal((plate, name), (ticket.imgTitle!.SpriteName, ticket.tfGrade!.Content));
        // Looks inside the plate's vector drawing, so a plate with words drawn into it fails even
        // when its sprite name is right.
        Assert.DoesNotContain(ticket.imgTitle.ActiveSprite!.Texture.Drawing!.Shapes, static shape => shape.Kind == VectorShapeKind.Text);
    }

    [Fact]
    public void The_coin_maximum_wins_over_the_chip_maximum()
    {
        // The chip maximum is listed first on purpose: a ticket that took the first maximum it met
        // would end at 5000.
        var ticket = PopLotteryTicket.Create(Ticket("LOTTERYTICKET_NORMAL", ("REWARD", "COIN:1"), ("REWARD_CHIP_MAX", "5000"), ("REWARD_COIN_MAX", "7000")), AdvertisingManager.E_AD_TYPE.NULL)!;

        Assert.Equal(7000, ticket.maxVal);
    }

    [Fact]
    public void The_back_key_uncovers_a_covered_ticket_and_closes_an_uncovered_one_telling_the_ad_type()
    {
        var ticket = PopLotteryTicket.Create(Ticket("LOTTERYTICKET_FREECOIN", ("REWARD", "COIN:100")), AdvertisingManager.E_AD_TYPE.DAILY)!;
        var closed = new List<AdvertisingManager.E_AD_TYPE>();
        // The callback is static, so it is not tied to one ticket. Closing calls it once with the
        // ticket's ad type and then clears it, which keeps a later ticket from reporting to this
        // listener.
        PopLotteryTicket.OnActionClose = closed.Add;
        Host.Step();

        // The back key acts like a tap here: the first press uncovers and the second closes, so a
        // prize is not dismissed unseen.
        PressBack();
        Assert.Equal((true, PopLotteryTicket.E_STATE.OPENED), (Open(PopLotteryTicket.TEMPLATE), ticket.eState));

        PressBack();
        Assert.False(Open(PopLotteryTicket.TEMPLATE));
        Assert.Equal([AdvertisingManager.E_AD_TYPE.DAILY], closed);
        Assert.Null(PopLotteryTicket.OnActionClose);
        // The free coin grade borrows the lucky grade's grid picture, grid position and effect,
        // and differs in its lottery picture.
        var free = ticket.dicGrade["LOTTERYTICKET_FREECOIN"];
        var lucky = ticket.dicGrade["LOTTERYTICKET_LUCKY"];
        Assert.Equal((lucky.gridImageName, lucky.gridImagePos, lucky.fxName), (free.gridImageName, free.gridImagePos, free.fxName));
        Assert.NotEqual(lucky.lotteryImageName, free.lotteryImageName);
    }

    [Theory]
    [InlineData(Consts.POPUP_LOTTERY_TICKET, true, true)]
    [InlineData("FREECOIN", true, true)]
    [InlineData(Consts.POPUP_LOTTERY_TICKET, false, false)]
    [InlineData("POPUP_COMMON", true, false)]
    public void The_ad_complete_popup_accepts_ticket_and_free_coin_entries_with_options(string type, bool withOptions, bool accepted)
    {
        var entry = new P_Popup { type = type, title = "LOTTERYTICKET_LUCKY", options = withOptions ? new() { ["REWARD"] = "COIN:1" } : [] };

        // Type and options must both fit: a ticket entry with an empty option set is refused, and
        // so is a common popup that does carry a REWARD.
        Assert.Equal(accepted, PopCompleteAd.CheckOpen(entry));
    }

    [Fact]
    public void An_ad_reward_opens_the_ad_complete_popup_whose_ok_opens_the_ticket_and_the_back_key_leaves_it_open()
    {
        // The ad type arrives as text. "DAILY" has to reach the ticket as E_AD_TYPE.DAILY, handed
        // on by the ad-complete popup when ok is pressed.
        var reply = new ToC_ADVERTISING
        {
            type = "DAILY",
            result = "ok",
            C_PopupList = [Ticket("LOTTERYTICKET_JACKPOT", ("REWARD", "COIN:300000"), ("REWARD_COIN_MAX", "1000000"))],
        };
        AdvertisingManager.GetInstance.OpenCompleteAdPopup(reply);
        Host.Step(2);
        PressBack();
        Assert.True(Open(PopCompleteAd.TEMPLATE));

        PopupManager.GetInstance()!.Get(PopCompleteAd.TEMPLATE)!.GetComponent<PopCompleteAd>()!.btnOk!.OnClick.Invoke();
        Host.Step(2);

        Assert.False(Open(PopCompleteAd.TEMPLATE));
        var ticket = PopupManager.GetInstance()!.Get(PopLotteryTicket.TEMPLATE)!.GetComponent<PopLotteryTicket>()!;
        Assert.Equal((true, 300_000L, AdvertisingManager.E_AD_TYPE.DAILY), (Open(PopLotteryTicket.TEMPLATE), ticket.amount, ticket.currType));
    }

    [Fact]
    public void Ok_on_an_entry_without_a_grade_closes_without_a_ticket()
    {
        // The title is where the grade would be, so ok has no ticket to open, yet it must still
        // close this popup.
        var popup = PopCompleteAd.Create(new P_Popup { type = Consts.POPUP_LOTTERY_TICKET, title = "", options = new() { ["REWARD"] = "COIN:1" } }, AdvertisingManager.E_AD_TYPE.DAILY)!;
        Host.Step();

        popup.OnOk();
        Host.Step();

        Assert.False(Open(PopCompleteAd.TEMPLATE));
        Assert.False(Open(PopLotteryTicket.TEMPLATE));
    }

    [Fact]
    public void The_server_s_velmora_ticket_opens_at_once_and_other_grades_do_not()
    {
        // The ordinary grade goes first, while no ticket is open; after the other one, an open
        // ticket would hide whether this entry had been held back.
        ServerPopupManager.GetInstance()!.OpenServerPopup(Ticket("LOTTERYTICKET_NORMAL", ("REWARD", "COIN:1")));
        Host.Step(2);
        Assert.False(Open(PopLotteryTicket.TEMPLATE));

        ServerPopupManager.GetInstance()!.OpenServerPopup(Ticket(ServerPopupManager.LotteryVelmoraTitle, ("REWARD", "CHIP:5")));
        Host.Step(2);
        Assert.True(Open(PopLotteryTicket.TEMPLATE));
    }

    [Fact]
    public void The_ad_station_offers_the_daily_video_tells_when_none_is_loaded_and_closes_on_the_back_key()
    {
        Cardlume.Lobby.LobbyScreens.Open(PopAdFreeStation.TEMPLATE);
        Host.Step(2);
        var station = PopupManager.GetInstance()!.Get(PopAdFreeStation.TEMPLATE)!.GetComponent<PopAdFreeStation>()!;
        Assert.Equal((true, true, true), (station.Node.ActiveSelf, station.btnShow!.Enabled, station.fx_View_MovieClip_01!.ActiveSelf));

        // The button is enabled although no video is loaded; availability is only found out on the
        // press, which answers with a message.
        station.btnShow.OnClick.Invoke();
        Host.Step(2);
        Assert.Equal(LocalizingManager.GetStr("load_ad"), CommonMessage());

        // The message is closed first, so that the back key press that follows is left for the
        // station.
        PopupManager.GetInstance()!.Get(Cardlume.Widgets.PopCommon.TEMPLATE)!.GetComponent<PopupBase>()!.Close();
        Host.Step(2);
        PressBack();
        Assert.False(Open(PopAdFreeStation.TEMPLATE));
    }
}
