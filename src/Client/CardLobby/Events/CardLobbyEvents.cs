/*
 * Connects the card lobby's event popups to the client through one call to Register, which stores
 * builders and openers for later use and opens nothing itself. Layout builders are keyed by
 * PopupManager.PATH plus the template name, openers by the bare name. Red-dot checks go to
 * EventData, and static hooks let the advertising code and the lobby's event button reach their
 * popups. OpenGoal serves the goal events, which share one popup and differ by event id.
 */
namespace Cardlume.CardLobby.Events;

/// <summary>
/// The registration of the card lobby's event screens: their pictures, the templates, the openers the server
/// popup dispatcher and the advertising data use (the goal popup takes its event id) and the red dots the event store asks them for.
/// </summary>
public static class CardLobbyEvents
{
    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        // Adds EventArt.Resolve as a sprite resolver, so a name such as "event_btn_get" is drawn
        // when it is asked for.
        EventArt.Install();
        registry.Template(PopupManager.PATH + PopGoalRwdEvent.TEMPLATE, PopGoalRwdEventLayout.Build);
        registry.Template(PopupManager.PATH + PopLotteryTicket.TEMPLATE, PopLotteryTicketLayout.Build);
        registry.Template(PopupManager.PATH + PopCompleteAd.TEMPLATE, PopCompleteAdLayout.Build);
        registry.Template(PopupManager.PATH + PopAdFreeStation.TEMPLATE, PopAdFreeStationLayout.Build);
        registry.Template(PopupManager.PATH + PopupAttendance.TEMPLATE, PopupAttendanceLayout.Build);
        registry.Template(PopupManager.PATH + PopSpecialMissionEvent.TEMPLATE, PopSpecialMissionEventLayout.Build);
        registry.Template(PopupManager.PATH + PopLuckyEntryEvent.TEMPLATE, PopLuckyEntryEventLayout.Build);
        registry.Template(PopupManager.PATH + PopLobbyEvents.TEMPLATE, PopLobbyEventsLayout.Build);
        registry.Popup(PopSpecialMissionEvent.TEMPLATE, static _ => PopSpecialMissionEvent.Create());
        registry.Popup(PopLuckyEntryEvent.TEMPLATE, static _ => PopLuckyEntryEvent.Create());
        EventData.SetAlert(EventData.EVT_SPECIALMISSION, static _ => PopSpecialMissionEvent.CheckAlert);
        EventData.SetAlert(EventData.EVT_SELECTPRIZE, static _ => PopLuckyEntryEvent.CheckAlert);
        registry.Popup(nameof(PopupAttendance), static _ => PopupAttendance.Create(null));
        registry.Template(PopupManager.PATH + PopupAttendanceSpecial.TEMPLATE, PopupAttendanceSpecialLayout.Build);
        registry.Popup(nameof(PopupAttendanceSpecial), static _ => PopupAttendanceSpecial.Create(null));
        registry.Template(PopupManager.PATH + PopServerImg.TEMPLATE, PopServerImgLayout.Build);
        registry.Template(PopupManager.PATH + PopServerImgFullscreen.TEMPLATE, PopServerImgLayout.BuildFullscreen);
        // Server popups receive the server's record and pass it to Create, whereas the plain
        // openers above discard their argument.
        registry.ServerPopup(nameof(PopServerImg), static record => PopServerImg.Create(record));
        registry.ServerPopup(nameof(PopServerImgFullscreen), static record => PopServerImgFullscreen.Create(record));
        registry.ServerPopup(nameof(PopLotteryTicket), static record => PopLotteryTicket.Create(record, AdvertisingManager.E_AD_TYPE.NULL));
        // Plain assignment to a static hook: a later assignment replaces this one instead of
        // adding to it.
        ManagerHooks.CompleteAdAccepts = PopCompleteAd.CheckOpen;
        ManagerHooks.OpenCompleteAd = static (entry, kind) => PopCompleteAd.Create(entry, kind);
        Lobby.BtnLobbyEvent.OpenEvents = static () => PopLobbyEvents.Create();
        // The argument matters here: it is the event id that tells the shared popup which goal
        // event to show.
        registry.Popup(PopGoalRwdEvent.TEMPLATE, static eventId => OpenGoal(eventId));
        foreach (var key in (string[])[EventData.EVT_GOALRWD_PLAYGAME, EventData.EVT_GOALRWD_WINGAME, EventData.EVT_GOALRWD_ALLINWIN])
        {
            // One method serves the three goal events, so it is passed directly and receives the
            // argument that the single-event checks above ignore.
            EventData.SetAlert(key, PopGoalRwdEvent.AlertOf);
        }
    }

    /// <summary>Opens the goal popup and then gives it the event id; none when the scene has no popups.</summary>
    public static PopGoalRwdEvent? OpenGoal(string? eventId)
    {
        // Without a popup manager the null-conditional skips the whole chain, GetComponent
        // included, and the result is null.
        var popup = PopupManager.GetInstance()?.Open(PopGoalRwdEvent.TEMPLATE).GetComponent<PopGoalRwdEvent>();
        if (popup is not null)
        {
            // A null id becomes an empty string, so setCode is not given null from here.
            popup.setCode = eventId ?? "";
        }
        return popup;
    }
}
