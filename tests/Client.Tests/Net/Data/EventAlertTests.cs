/*
 * Checks that EventData.GetAlert asks the callback registered through SetAlert for an event's red
 * dot, and answers false when none is registered.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Data;

public sealed class EventAlertTests : HostTest
{
    [Fact]
    public void An_events_red_dot_is_what_its_popup_tells_and_false_without_one()
    {
        var asked = new List<string>();
        EventData.SetAlert(EventData.EVT_GOALRWD_WINGAME, key =>
        {
            asked.Add(key);
            return true;
        });
        // A callback alone is not enough: GetAlert stays false for this event although the
        // callback returns true.
        EventData.SetAlert(EventData.EVT_SPECIALREWARD, _ => true);
        var events = WebServerData.GetInstance().eventDatas;

        Assert.True(events.GetAlert(EventData.EVT_GOALRWD_WINGAME));
        Assert.False(events.GetAlert(EventData.EVT_SPECIALREWARD));
        Assert.False(events.GetAlert(EventData.EVT_PIGGYBANK));
        Assert.Equal([EventData.EVT_GOALRWD_WINGAME], asked);
    }
}
