using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Simulation;

namespace Cardlume.LocalServer.Tests.Slots;

public sealed class SlotSimulationTests
{
    /// <summary>The band every shipped machine is tuned to over ten million spins.</summary>
    private const double LeastReturn = 0.92, MostReturn = 0.97;

    /// <summary>Spins of each run: enough for every shipped machine's error to stay inside the margin below.</summary>
    private const int Spins = 1_000_000;

    [Theory]
    [MemberData(nameof(SlotFixtures.TunedMachines), MemberType = typeof(SlotFixtures))]
    public void A_shipped_machine_returns_within_its_band_widened_by_the_error_of_the_run(string machineId)
    {
        Assert.True(SlotCatalogue.Shipped.TryGet(machineId, developerMode: true, out var machine));

        var report = SlotSimulator.Run(machine, Spins, seed: 20310506, threads: 4);

        // A bounded run strays from the true return by about its standard error; four of them keep
        // a sound machine inside while a mis-tuned one (or a broken evaluation) falls out.
        Assert.InRange(report.ReturnMargin, 0, 0.06);
        Assert.InRange(report.ReturnToPlayer, LeastReturn - report.ReturnMargin, MostReturn + report.ReturnMargin);
        Assert.InRange(report.HitFrequency, 0.05, 0.95);
        Assert.Equal(machine.FreeSubGame is not null, report.Rounds > 0);
        if (machine.CanBuy)
        {
            Assert.InRange(report.BuyReturn, 0.80, 1.10);
            Assert.All(report.OtherBuys, kind => Assert.InRange((double)kind.Win / kind.Price, 0.80, 1.10));
        }
    }

    [Fact]
    public void The_same_seed_and_threads_give_the_same_figures()
    {
        Assert.True(SlotCatalogue.Shipped.TryGet("alvenor", developerMode: true, out var machine));

        Assert.Equal(SlotSimulator.Run(machine, 20_000, 5, threads: 3), SlotSimulator.Run(machine, 20_000, 5, threads: 3));
    }

    [Theory]
    [InlineData(0, "slot_test", "1000")]
    [InlineData(2, "no_such_machine", "1000")]
    [InlineData(2, "slot_test", "zero")]
    [InlineData(2, "slot_test", "1000", "--threads", "0")]
    [InlineData(2, "slot_test", "1000", "--colour")]
    public void The_simulate_command_plays_a_named_machine_and_refuses_bad_arguments(int exitCode, params string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();

        Assert.Equal(exitCode, SimulateCommand.Run(args, output, errors));
        Assert.Equal(exitCode == 0, output.ToString().Length > 0);
        Assert.Equal(exitCode != 0, errors.ToString().Length > 0);
    }
}
