using BenchmarkDotNet.Attributes;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.Benchmarks;

/// <summary>
/// The stand-in's spin evaluation of the newer-generation machines from the cryptographic generator: Quorline
/// (5 x 4, 40 lines, goal under 5 us), Orvanta (groups of 2 to 7, all ways), Pazmire (6 x 4, 4,096 ways) and
/// Lunavar (5 x 3, 243 ways with its fortune multiple; goal under 20 us for the ways machines), each against drawing its reel stops alone.
/// </summary>
public class ThemeSpinBenchmarks
{
    private MachineMath _machine = null!;
    private SpinOrder _order = null!;

    [Params("quorline", "orvanta", "pazmire", "lunavar")]
    public string MachineId { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _machine = SlotCatalogue.Shipped.TryGet(MachineId, developerMode: true, out var machine)
            ? machine
            : throw new InvalidOperationException($"No machine {MachineId}.");
        _order = new SpinOrder(_machine.LineBets[0]);
    }

    [Benchmark(Baseline = true)]
    public int StopsOnly()
    {
        var sum = 0;
        foreach (var strip in _machine.Base.Strips)
        {
            sum += CryptoSlotRandom.Shared.Next(strip.Length);
        }

        return sum;
    }

    [Benchmark]
    public long Spin() => SlotDealer.Spin(_machine, MachineState.Fresh, _order, CryptoSlotRandom.Shared).Win;
}
