/*
 * Stores a special attendance record, opens the popup by its event id and checks the day cells,
 * the texts and the record's POPUP flag. The flag and the time left together decide whether the
 * event is offered by itself, and opening the popup sets the flag to N. The tests keep hold of the
 * stored record to see that change.
 */
using Cardlume.CardLobby.Events;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.CardLobby.Events;

/// <summary>
/// The special attendance popup, opened by its event id: the day cells read their day after a four-character
/// prefix and never take the fever look, the greeting names the player and the time left is shown once; a record
/// without its time left closes the popup, and an ended event is not offered by itself.
/// </summary>
public sealed class SpecialAttendancePopupTests : LobbyTest
{
    public SpecialAttendancePopupTests() => EnterLobby();

    /// <summary>
    /// Returns the same record it puts in the store, so a caller can read what the popup writes
    /// back to it.
    /// </summary>
    private static P_Event Store(params (string Key, string Value)[] values)
    {
        var record = new P_Event();
        foreach (var (key, value) in values)
        {
            record[key] = value;
        }
        WebServerData.GetInstance().eventDatas.Init(new Dictionary<string, P_Event> { [EventData.EVT_SPECIALREWARD] = record });
        return record;
    }

    /// <summary>
    /// Rewards(2) gives "DAY_1=COIN:1000&amp;DAY_2=COIN:2000"; DAY_ is the four-character prefix
    /// the cells must skip to find their day.
    /// </summary>
    private static string Rewards(int count) =>
        string.Join('&', Enumerable.Range(1, count).Select(day => $"DAY_{day}=COIN:{day * 1000}"));

    private PopupAttendanceSpecial Open()
    {
        ServerPopupManager.GetInstance()!.ActionEvent(EventData.EVT_SPECIALREWARD);
        Host.Step(4);
        return PopupManager.GetInstance()!.Get(PopupAttendanceSpecial.TEMPLATE)!.GetComponent<PopupAttendanceSpecial>()!;
    }

    [Fact]
    public void The_cells_follow_the_days_without_the_fever_look_and_the_greeting_names_the_player()
    {
        WebServerData.GetInstance().settingData.nickname = "Mira";
        var record = Store(("REWARDS", Rewards(7)), ("DAYS", "3"), ("LEFTSEC", "90061"), ("POPUP", "Y"));
        Assert.True(PopupAttendanceSpecial.CheckOpen);

        var popup = Open();
        // Stamps appear only after a delay, so the clock is moved just past it; checked earlier,
        // the third day's stamp could still be missing.
        Host.StepSeconds(ListItemAttend.StampDelay + 0.1);

        var cells = popup.items;
        Assert.Equal(7, cells.Count(c => c.Node.ActiveSelf));
        Assert.Equal(["1", "2", "3", "4"], cells.Take(4).Select(c => c.tfDay!.Content));
        // DAYS is 3, so the first three cells are stamped and the fourth is not.
        Assert.Equal([true, true, true, false], cells.Take(4).Select(c => c.stampPanel!.ActiveSelf));
        Assert.All(cells.Take(7), c => Assert.Equal(0, c.fever));
        Assert.Contains("Mira", popup.tfInfo!.Content, StringComparison.Ordinal);
        Assert.Equal(StringUtil.GetTimeShortString(TimeSpan.FromSeconds(90061).Ticks), popup.tfTime!.Content);
        Assert.Equal(("N", false), (record["POPUP"], PopupAttendanceSpecial.CheckOpen));
    }

    /// <summary>
    /// Zero seconds and text that is not a number both count as not running, even with POPUP at Y.
    /// </summary>
    [Theory]
    [InlineData("0", false)]
    [InlineData("x", false)]
    [InlineData("60", true)]
    public void Only_a_running_event_is_offered_by_itself(string left, bool open)
    {
        Store(("REWARDS", Rewards(3)), ("DAYS", "1"), ("LEFTSEC", left), ("POPUP", "Y"));

        Assert.Equal(open, PopupAttendanceSpecial.CheckOpen);
    }

    [Fact]
    public void A_record_without_its_time_left_closes_the_popup_and_is_marked_shown()
    {
        // LEFTSEC is left out altogether. The popup closes itself, but the flag still turns to N.
        var record = Store(("REWARDS", Rewards(3)), ("DAYS", "1"), ("POPUP", "Y"));

        var popup = Open();

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal("N", record["POPUP"]);
    }
}
