/*
 * Checks how a GirlCharInfoData derives time left, state and time-out events from the server
 * entry, the companion store and a real-time clock that the tests move by hand. Arrive fills the
 * store and builds the record, and tests then advance _realtime and query it. The request sender,
 * the global time-out event and the web session are shared by the process, so the class runs in
 * the one-at-a-time collection and puts them back after use.
 */
using Cardlume.Core;
using Cardlume.Net;
using static Cardlume.Core.GirlCharInfoData;

namespace Cardlume.Client.Tests.Core.Data;

[Collection(DeviceStateCollection.Name)]
public sealed class GirlCharInfoDataTests : IDisposable
{
    private readonly WebDataServices _clock;
    private readonly GirlCharData _store;
    private readonly List<string> _sent = [];
    private float _realtime = 50f;

    public GirlCharInfoDataTests()
    {
        _clock = new WebDataServices { RealtimeSource = () => _realtime };
        _store = new GirlCharData(_clock);
    }

    /// <summary>
    /// The sender is static and the access token sits on the shared hub, so both would carry over
    /// into the next test if left set.
    /// </summary>
    public void Dispose()
    {
        RequestSender = null;
        WebServerData.GetInstance().authData.accessToken = null;
    }

    // The companion data arrives now; the record holds the entry of the character, if any.
    private GirlCharInfoData Arrive(string id, long? leftSeconds)
    {
        var map = new Dictionary<string, P_GirlChar>();
        if (leftSeconds is { } left)
        {
            map[id] = new P_GirlChar { leftSec = left, costume = "CTE" + id + "A" };
        }
        // Time left is counted from this call, so the clock must not move between it and the start
        // of a test's own timing.
        _store.Init(map);
        return new GirlCharInfoData(id, map.GetValueOrDefault(id), new TableRowGirl { ID = id }, _store, _clock);
    }

    [Fact]
    public void The_time_left_runs_down_with_real_time_from_the_arrival_of_the_companion_data()
    {
        var girl = Arrive("GCR01", leftSeconds: 100);

        _realtime += 30f;

        Assert.Equal(70f, girl.GetLeftTime());
    }

    // Character, seconds left at arrival (none: not held), seconds passed since, state, whether usable.
    [Theory]
    [InlineData("GCR00", null, 0f, STATE.DEFAULT, true)]
    [InlineData("GCR00", 0L, 10f, STATE.DEFAULT, true)]
    [InlineData("GCR01", null, 0f, STATE.NULL, false)]
    [InlineData("GCR01", 86_401L, 0f, STATE.HOLD, true)]
    [InlineData("GCR01", 86_400L, 0f, STATE.HOLD_TIMELIMIT, true)]
    [InlineData("GCR01", 86_401L, 1f, STATE.HOLD_TIMELIMIT, true)]
    [InlineData("GCR01", 10L, 9f, STATE.HOLD_TIMELIMIT, true)]
    [InlineData("GCR01", 10L, 10f, STATE.TIMEOUT, false)]
    [InlineData("GCR01", 0L, 0f, STATE.TIMEOUT, false)]
    [InlineData("GCR02", -5L, 0f, STATE.TIMEOUT, false)]
    public void The_state_follows_ownership_and_time_left(string id, long? leftSeconds, float passed, STATE expected, bool active)
    {
        // A day, 86,400 seconds, is the border: 86,401 left is HOLD, and one second later the same
        // record is HOLD_TIMELIMIT. With 10 seconds left, 9 passed is still usable and 10 passed
        // is TIMEOUT, so zero counts as run out. GCR00 stays DEFAULT and usable with no entry or
        // no time left.
        var girl = Arrive(id, leftSeconds);
        _realtime += passed;

        Assert.Equal(expected, girl.GetState());
        Assert.Equal(active, girl.IsActive());
    }

    [Fact]
    public void A_character_not_held_has_no_time_left()
    {
        // Without an entry the time left stays 0 and does not go negative as real time passes.
        var girl = Arrive("GCR01", leftSeconds: null);
        _realtime += 1_000f;

        Assert.Equal(0f, girl.GetLeftTime());
    }

    // Seconds left at arrival, the real times of the successive checks, and the checks that raise the time-out.
    [Theory]
    [InlineData(2L, new[] { 0f, 1f, 3f, 4f }, new[] { 2 })]
    [InlineData(-1L, new[] { 0f, 1f }, new int[0])]
    [InlineData(0L, new[] { 0f, 1f }, new int[0])]
    [InlineData(5L, new[] { 0f, 6f, 7f }, new[] { 1 })]
    [InlineData(5L, new[] { 6f }, new int[0])]
    public void The_time_out_is_raised_once_when_a_check_sees_the_time_run_out(long leftSeconds, float[] checks, int[] raisedAt)
    {
        var start = _realtime;
        var girl = Arrive("GCR01", leftSeconds);
        var raised = new List<string>();
        girl.OnTimeout += () => raised.Add("record");
        // Kept in a variable because the static event must be given the same delegate again in the
        // finally block, even when an assertion fails.
        Action global = () => raised.Add("global");
        OnTimeoutGlobal += global;
        var expected = new List<string>();
        try
        {
            // A time-out needs one check that sees time left and a later one that sees none. With
            // 2 seconds and checks at 0, 1, 3 and 4, the third raises it and the fourth stays
            // silent. With 5 seconds and a single check at 6, nothing was seen running, so nothing
            // is raised.
            for (var i = 0; i < checks.Length; i++)
            {
                _realtime = start + checks[i];
                girl.CheckTimeout();
                if (raisedAt.Contains(i))
                {
                    expected.Add("record");
                    expected.Add("global");
                }
                // Comparing after each check pins down which one raised the events, and that the
                // record's own event comes before the global one.
                Assert.Equal(expected, raised);
            }
        }
        finally
        {
            OnTimeoutGlobal -= global;
        }
    }

    [Fact]
    public void A_renewed_character_times_out_again()
    {
        var girl = Arrive("GCR01", leftSeconds: 1);
        var timeouts = 0;
        girl.OnTimeout += () => timeouts++;
        girl.CheckTimeout();
        _realtime += 2f;
        girl.CheckTimeout();

        // Renewal takes both steps: the entry gets the new seconds and the store restarts the
        // count. The next check sees 3 seconds left, which arms the time-out again, and 4 seconds
        // later it fires a second time.
        girl.info = new P_GirlChar { leftSec = 3 };
        _store.Init(new Dictionary<string, P_GirlChar> { ["GCR01"] = girl.info });
        girl.CheckTimeout();
        _realtime += 4f;
        girl.CheckTimeout();

        Assert.Equal(2, timeouts);
    }

    [Theory]
    [InlineData(null, true, 0)]
    [InlineData("", true, 0)]
    [InlineData("token", false, 0)]
    [InlineData("token", true, 1)]
    public void The_refresh_is_sent_only_while_the_web_session_is_connected(string? accessToken, bool wired, int sent)
    {
        // Sending needs both a non-empty token and a wired sender. With a token but no sender, the
        // call must return without an exception.
        WebServerData.GetInstance().authData.accessToken = accessToken;
        if (wired)
        {
            RequestSender = request => _sent.Add(((ToS_REFRESH_EXPIRED_ITEM)request).itemType!);
        }

        SendRefresh();

        Assert.Equal(Enumerable.Repeat("GIRLCHAR", sent), _sent);
    }

    [Fact]
    public void The_default_character_and_costume_are_named()
    {
        Assert.Equal("GCR00", DEFAULT);
        Assert.Equal("CTEGCR00A", DEFAULT_COSTUME);
    }
}
