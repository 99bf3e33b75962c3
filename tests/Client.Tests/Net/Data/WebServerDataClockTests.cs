/*
 * Pins down how the hub turns the clock fields of a reply into a running clock. Init takes
 * seconds, and time_server gives back milliseconds with the whole local seconds since receipt
 * added. Each test moves TestHub's Realtime by hand between receipt and reading. The last test
 * covers the new-day flag, which depends on the type of the reply.
 */
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Data;

public class WebServerDataClockTests
{
    private const long ServerSeconds = 1_700_000_000;

    /// <summary>
    /// Fractions are cut, not rounded: 2.9 seconds add 2_000 ms, and 0.999 seconds add nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0L)]
    [InlineData(0.999f, 0L)]
    [InlineData(2.9f, 2_000L)]
    [InlineData(61.5f, 61_000L)]
    public void The_server_time_read_back_adds_the_whole_seconds_of_local_time_since_receipt(float elapsed, long added)
    {
        var test = new TestHub { Realtime = 100f };
        test.Hub.Init(new ToC_PACKETBASE { ServerTime = ServerSeconds });

        test.Realtime = 100f + elapsed;

        Assert.Equal(ServerSeconds * 1000 + added, test.Hub.time_server);
    }

    [Fact]
    public void Before_any_server_time_the_clock_counts_whole_local_seconds_from_zero()
    {
        var test = new TestHub { Realtime = 5.5f };

        Assert.Equal(5_000, test.Hub.time_server);
    }

    [Fact]
    public void The_clock_fields_arrive_in_seconds_and_are_kept_in_milliseconds()
    {
        var test = new TestHub();

        test.Hub.Init(new ToC_PACKETBASE { ServerTime = ServerSeconds, WeekRankingEndTime = 1_700_500_000, NextInitTime = 1_700_050_000 });

        Assert.Equal(ServerSeconds * 1000, test.Hub.time_server);
        Assert.Equal(1_700_500_000_000, test.Hub.ranking_endtime);
        Assert.Equal(1_700_050_000_000, test.Hub.next_init_time);
        // time_client is the local Realtime at receipt, in seconds, from which the elapsed time is
        // counted.
        Assert.Equal(100f, test.Hub.time_client);
    }

    [Fact]
    public void A_zero_clock_field_is_ignored_and_the_server_time_keeps_advancing_from_its_last_receipt()
    {
        var test = new TestHub { Realtime = 100f };
        test.Hub.Init(new ToC_PACKETBASE { ServerTime = ServerSeconds, WeekRankingEndTime = 1_700_500_000, NextInitTime = 1_700_050_000 });
        test.Realtime = 130f;

        // An empty reply carries zero in these fields. If it moved time_client to 130, the 30
        // seconds already passed would be lost from the server time.
        test.Hub.Init(new ToC_PACKETBASE());

        Assert.Equal(ServerSeconds * 1000 + 30_000, test.Hub.time_server);
        Assert.Equal(100f, test.Hub.time_client);
        Assert.Equal(1_700_500_000_000, test.Hub.ranking_endtime);
        Assert.Equal(1_700_050_000_000, test.Hub.next_init_time);
    }

    [Fact]
    public void Setting_the_server_time_takes_seconds_and_restarts_the_local_count()
    {
        var test = new TestHub { Realtime = 10f };
        test.Hub.Init(new ToC_PACKETBASE { ServerTime = ServerSeconds });
        test.Realtime = 50f;

        // The setter takes seconds although the getter gives milliseconds, so a value read must
        // not be assigned back. The 1.2 seconds that follow add one, giving ServerSeconds + 101.
        test.Hub.time_server = ServerSeconds + 100;
        test.Realtime = 51.2f;

        Assert.Equal((ServerSeconds + 101) * 1000, test.Hub.time_server);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_new_day_flag_is_taken_from_lobby_replies_only(bool fromLobby, bool expected)
    {
        var test = new TestHub();
        // Both replies carry newDay = true, so only their type can explain the difference.
        ToC_PACKETBASE reply = fromLobby ? new ToC_LOBBY { newDay = true } : new ToC_GET_SELECTED_DATA { newDay = true };

        test.Hub.Init(reply);

        Assert.Equal(expected, test.Hub.NewDay);
    }
}
