/*
 * Plays one spin on a developer server, sends it again under its old sequence number, and compares
 * what the player holds and what the server answers. The first test guards the coins and the
 * stored machine state, the second the reply, compared as JSON text.
 */
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>A spin request sent again with the same sequence number (the client's network retry).</summary>
public sealed class SlotRetryTests
{
    [Fact]
    public async Task A_retried_spin_is_never_dealt_or_paid_twice()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await player.InfoAsync("slot_test");
        // Must be read before the spin, because a successful SpinAsync without a seq advances
        // player.Seq. Passing this value later repeats the old number.
        var seq = player.Seq;
        await player.SpinAsync(10);
        var (coins, state) = (player.Coins, player.MachineState("slot_test"));

        await player.SpinAsync(10, seq: seq);

        Assert.Equal((coins, state), (player.Coins, player.MachineState("slot_test")));
    }

    [Fact]
    public async Task A_retried_spin_gets_the_reply_it_was_first_given()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await player.InfoAsync("slot_test");
        var seq = player.Seq;
        var (className, first) = await player.SpinAsync(10);

        var (retriedClass, retried) = await player.SpinAsync(10, seq: seq);

        Assert.Equal("ToC_SLOTMACHINE_SPIN", className);
        Assert.Equal((className, first.ToJsonString()), (retriedClass, retried.ToJsonString()));
    }
}
