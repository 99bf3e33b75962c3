using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>The glimmerdeep machine on the wire: a round started by three scatters carries its wheel's multiplier and count, and its spins their plain pay so far.</summary>
public sealed class GlimmerdeepMachineTests
{
    private const int Scatter = 11;

    [Fact]
    public async Task Three_scatters_start_a_round_whose_spins_send_the_wheel_s_multiplier_and_the_plain_pay()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await player.InfoAsync("glimmerdeep");

        var (_, reply) = await player.SpinAsync(10, cheatKey: SlotPlayer.Cheat([[Scatter, 0, Scatter, 1, Scatter], [2, 3, 4, 5, 6], [7, 8, 0, 1, 2]]));
        var spin = SlotPlayer.Data(reply)["spinResult"]!["spin"]!;
        var multiplier = (long)spin["option"]!["CURRENT_BET_X"]!;
        Assert.Contains(multiplier, new long[] { 1, 2, 3, 4 });
        Assert.Contains((int)spin["addFreeSpinNum"]!, new[] { 8, 10, 12, 15 });
        Assert.Equal(0L, (long)spin["option"]!["CURRENT_PAY"]!);

        var (_, free) = await player.SpinAsync(10);
        var option = SlotPlayer.Data(free)["spinResult"]!["spin"]!["option"]!;
        Assert.InRange((long)option["CURRENT_BET_X"]!, multiplier, 4);
        Assert.True((long)option["CURRENT_PAY"]! >= 0);
    }
}
