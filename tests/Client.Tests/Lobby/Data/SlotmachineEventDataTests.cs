/*
 * Checks how SlotmachineEventData turns an event list into an end time and two sets of ids, and
 * how it classes a machine from them. The clock source is shared, so the constructor installs a
 * manual one and Dispose puts a system clock back.
 */
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Lobby.Data;

// The only tests that raise the store's class-wide change event.
public sealed class SlotmachineEventDataTests : IDisposable
{
    // The event's end is read against the engine's clock: a clock of the test's own, not the machine's.
    private readonly ManualClock _clock = new(new DateTime(2030, 1, 15, 23, 30, 0, DateTimeKind.Utc));

    public SlotmachineEventDataTests()
    {
        Clock.Source = _clock;
    }

    public void Dispose() => Clock.Source = new SystemClock();

    [Fact]
    public void Only_the_first_event_record_counts_and_repeated_ids_are_held_once()
    {
        var slots = new SlotmachineEventData();
        var raised = 0;
        void Count() => raised++;
        SlotmachineEventData.OnChange += Count;
        try
        {
            slots.Init(
            [
                new P_SlotMachineEventData { endTime = 500, highRollers = "a,b,a", voucherBuys = "c" },
                new P_SlotMachineEventData { endTime = 900, highRollers = "z" },
            ]);
        }
        finally
        {
            // The event is static: without this, a failed Init would leave the counter subscribed
            // for later tests.
            SlotmachineEventData.OnChange -= Count;
        }

        Assert.Equal(500, slots.end_time);
        Assert.Equal(["a", "b"], slots.dic_highroller.Order());
        Assert.Equal(["c"], slots.dic_voucherbuy);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void An_empty_event_list_empties_the_ids_but_keeps_the_end_time()
    {
        var slots = new SlotmachineEventData();
        // A null id list is accepted and gives an empty set.
        slots.Init([new P_SlotMachineEventData { endTime = 500, highRollers = "a", voucherBuys = null }]);

        slots.Init([]);

        Assert.Equal(500, slots.end_time);
        Assert.Empty(slots.dic_highroller);
        Assert.Empty(slots.dic_voucherbuy);
    }

    [Theory]
    [InlineData("both", 1, "HIGHROLLER")]
    [InlineData("voucher", 1, "VOUCHERBUY")]
    [InlineData("none", 1, "NONE")]
    [InlineData("both", -1, "NONE")]
    public void The_event_type_of_a_machine_holds_while_the_event_runs_and_a_machine_in_both_sets_is_a_high_roller(string gameId, int hoursLeft, string type)
    {
        var slots = new SlotmachineEventData();
        // From 23:30, one hour on is 00:30 the next day, so the running event crosses midnight;
        // one hour back is 22:30, already over.
        long end = new DateTimeOffset(_clock.UtcNow).AddHours(hoursLeft).ToUnixTimeSeconds();
        slots.Init([new P_SlotMachineEventData { endTime = end, highRollers = "both", voucherBuys = "both,voucher" }]);

        Assert.Equal(type, slots.GetEventType(gameId));
        Assert.Equal(hoursLeft < 0, slots.IsEndTime);
        // The id is still held after the end, so NONE comes from the time and not from emptied
        // sets.
        Assert.Contains("both", slots.dic_highroller);
    }
}
