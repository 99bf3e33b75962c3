/*
 * Drives the attendance popup from a server record to its day cells. Store puts a record into the
 * shared event store, and Open then raises the event by its id, steps a few frames and returns the
 * popup's component. The record must be stored before Open, since the popup fills itself from it.
 * The tests then read the cells, where index 0 is day 1, and the record itself, whose POPUP value
 * the popup changes.
 */
using Cardlume.CardLobby.Events;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.CardLobby.Events;

/// <summary>
/// The card lobby's monthly attendance popup, opened by its event id: the day cells follow the server's day and
/// run (attended days stamped at once, today a moment later, the fever look from a run of six on today and later),
/// the run marks and counter follow the run, the record is marked shown, and a broken record closes the popup.
/// </summary>
public sealed class AttendancePopupTests : LobbyTest
{
    public AttendancePopupTests() => EnterLobby();

    /// <summary>
    /// Rewards(2) gives "D1=COIN:1000&amp;D2=COIN:2000", so a cell's amount tells which day it
    /// shows.
    /// </summary>
    private static string Rewards(int count) =>
        string.Join('&', Enumerable.Range(1, count).Select(day => $"D{day}=COIN:{day * 1000}"));

    /// <summary>
    /// Returns the same record object that the store holds, so a test can see what the popup writes
    /// into it.
    /// </summary>
    private static P_Event Store(params (string Key, string Value)[] values)
    {
        var record = new P_Event();
        foreach (var (key, value) in values)
        {
            record[key] = value;
        }
        WebServerData.GetInstance().eventDatas.Init(new Dictionary<string, P_Event> { [EventData.EVT_ATTENDANCE] = record });
        return record;
    }

    private PopupAttendance Open()
    {
        ServerPopupManager.GetInstance()!.ActionEvent(EventData.EVT_ATTENDANCE);
        // Enough frames for the popup to open, yet short of StampDelay, so today's stamp is still
        // missing when a test looks.
        Host.Step(4);
        return PopupManager.GetInstance()!.Get(PopupAttendance.TEMPLATE)!.GetComponent<PopupAttendance>()!;
    }

    [Fact]
    public void Attended_days_are_stamped_at_once_and_today_a_moment_later()
    {
        // The spaces around the rewards must not spoil the first or last day. DAYS 3 makes days 1
        // and 2 attended and day 3, cells[2], today.
        var record = Store(("REWARDS", " " + Rewards(10) + " "), ("DAYS", "3"), ("FEVER", "3"), ("POPUP", "Y"));
        Assert.True(PopupAttendance.CheckOpen);

        var popup = Open();
        var cells = popup.items;

        Assert.Equal([true, true, false, false], cells.Take(4).Select(c => c.stampPanel!.ActiveSelf));
        Assert.False(cells[2].selected);
        Host.StepSeconds(ListItemAttend.StampDelay + 0.1);
        Assert.Equal([true, true, true, false], cells.Take(4).Select(c => c.stampPanel!.ActiveSelf));
        Assert.True(cells[2].selected);
        Assert.Equal(10, cells.Count(c => c.Node.ActiveSelf));
        // Opening turns POPUP from Y to N, and CheckOpen turns false with it.
        Assert.Equal(("N", false), (record["POPUP"], PopupAttendance.CheckOpen));
        Assert.Equal("3", cells[2].tfDay!.Content);
        Assert.Equal(StringUtil.ParseMoney(3000), cells[2].normalBox!.Find("tf_amount")!.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// A run of 6 still lights five marks, as there are no more to light. The unit text moves from
    /// 25 to 50 when the run's number gets a second digit.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false, 25f)]
    [InlineData(6, 5, true, 25f)]
    [InlineData(10, 5, true, 50f)]
    public void The_run_lights_its_marks_and_a_run_past_five_shows_the_fever_look_from_today_on(int fever, int lit, bool feverLook, float unitX)
    {
        // POPUP is already N here: it does not stop an opening by event id. The 40 rewards are
        // more than the popup has cells for, so the active ones stop at MAX_ITEM.
        Store(("REWARDS", Rewards(40)), ("DAYS", "4"), ("FEVER", fever.ToString()), ("POPUP", "N"));

        var popup = Open();

        Assert.Equal(lit, popup.marks.Count(m => m.On!.ActiveSelf));
        Assert.Equal(fever.ToString(), popup.tfFever!.Content);
        Assert.Equal(unitX, popup.tfFeverUnit!.LocalPosition.X);
        Assert.Equal(PopupAttendance.MAX_ITEM, popup.items.Count(c => c.Node.ActiveSelf));
        Assert.False(popup.items[2].feverBox!.ActiveSelf); // an attended day never
        // With DAYS 4, items[3] is today and items[10] is a day still to come; both take the fever
        // look together.
        Assert.Equal(feverLook, popup.items[3].feverBox!.ActiveSelf);
        Assert.Equal(feverLook, popup.items[10].feverBox!.ActiveSelf);
    }

    [Fact]
    public void A_day_reward_shows_its_first_entry_only()
    {
        Store(("REWARDS", "D1=COIN:5000@FREE,RUBY:3"), ("DAYS", "1"), ("FEVER", "1"), ("POPUP", "N"));

        var cell = Open().items[0];

        Assert.Equal(("img_icon_coin3", StringUtil.ParseMoney(5000), StringUtil.ParseAsset("COIN")),
            (cell.icon!.SpriteName, cell.normalBox!.Find("tf_amount")!.GetComponent<Text>()!.Content, cell.normalBox.Find("tf_type")!.GetComponent<Text>()!.Content));
    }

    /// <summary>The run's unit is the client's word for days, and an attended day's stamp is a mark without words.</summary>
    [Fact]
    public void The_run_and_the_stamps_read_in_the_clients_language()
    {
        Store(("REWARDS", Rewards(3)), ("DAYS", "2"), ("FEVER", "1"), ("POPUP", "N"));

        var popup = Open();

        Assert.Equal(("1", "일"), (popup.tfFever!.Content, popup.tfFeverUnit!.GetComponent<Text>()!.Content));
        // Day 1 is already attended when DAYS is 2, so its stamp is there without waiting for the
        // delay.
        var stamp = popup.items[0].stampPanel!.Find("stamp")!.GetComponent<Image>()!;
        Assert.True(stamp.Node.ActiveInHierarchy);
        Assert.DoesNotContain(stamp.ActiveSprite!.Texture.Drawing!.Shapes, static shape => shape.Kind == VectorShapeKind.Text);
    }

    [Fact]
    public void A_record_without_its_run_closes_the_popup_and_is_still_marked_shown()
    {
        // FEVER is left out on purpose; the other values are in order, so the missing run alone
        // closes the popup.
        var record = Store(("REWARDS", Rewards(3)), ("DAYS", "1"), ("POPUP", "Y"));

        Open();

        // The closed popup can still be found by its template name, but its node is inactive.
        Assert.False(PopupManager.GetInstance()!.Get(PopupAttendance.TEMPLATE)!.ActiveSelf);
        Assert.Equal("N", record["POPUP"]);
    }
}
