/*
 * Maps an event id to the sprite names and effect number of its claim button.
 * BtnEventReward.GetButtonImage picks one name by the step's state and lights the effect only for
 * a claimable step.
 */
using System.Collections.Frozen;
namespace Cardlume.CardLobbyServices;

/// <summary>The looks of an event's claim buttons: received, can be received, not yet, and the effect (1 to 3, 0 none) lit when it can be received.</summary>
public static class EventButtonLooks
{
    private static readonly FrozenDictionary<string, (string Complete, string Receive, string Disabled, int Effect)> s_looks = new Dictionary<string, (string Complete, string Receive, string Disabled, int Effect)>(StringComparer.Ordinal)
    {
        // The three names are told apart by position alone, so swapping two still compiles. Here a
        // claimable step shows event_btn_get and lights fx_button2.
        ["EVT_SPECIALMISSION"] = ("event_btn_get_complete", "event_btn_get", "event_btn_get_disable", 2),
        ["EVT_REWARD10DAYS"] = ("event_btn_10day_complete", "event_btn_10day_activate", "event_btn_10day_inactivate", 3),
        ["EVT_REWARDLEVELUP"] = ("event_btn_10day_complete", "event_btn_10day_activate", "event_btn_10day_inactivate", 3),
        ["EVT_GOALRWD_ALLINWIN"] = ("event_AllInDay_btn_complete", "event_AllInDay_btn_receive2", "event_AllInDay_btn_receive1", 1),
        ["EVT_GOALRWD_PLAYGAME"] = ("event_AllInDay_btn_complete", "event_cardlume_btn_receive", "event_AllInDay_btn_receive1", 1),
        ["EVT_GOALRWD_WINGAME"] = ("event_AllInDay_btn_complete", "event_cardlume_btn_receive", "event_AllInDay_btn_receive1", 1),
        ["EVT_SELECTPRIZE"] = ("event_AllInDay_btn_complete", "event_cardlume_btn_receive", "event_AllInDay_btn_receive1", 0),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// An unlisted id, or one in different case, gives false and a default look whose names are
    /// null, so check the result first.
    /// </summary>
    public static bool TryGet(string eventId, out (string Complete, string Receive, string Disabled, int Effect) look) =>
        s_looks.TryGetValue(eventId, out look);
}
