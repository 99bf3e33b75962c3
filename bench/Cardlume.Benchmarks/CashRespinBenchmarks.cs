using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.Benchmarks;

/// <summary>
/// The stand-in server's cash machine: one base spin of the 5 x 3, 20-line machine whose coins carry labels (goal
/// under 5 us, as for lines), and one respin of its hold-and-respin board, every empty cell rolling on its own.
/// </summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class CashRespinBenchmarks
{
    public const string Spin = "Slot spin 5x3 20 lines, cash coins";
    public const string Respin = "Slot respin, cash board";

    private MachineMath _machine = null!;
    private SpinOrder _order = null!;
    private MachineState _held = null!;

    [GlobalSetup]
    public void Setup()
    {
        _machine = SlotCatalogue.Shipped.TryGet("ironmere", developerMode: true, out var machine) ? machine : throw new InvalidOperationException("No machine ironmere.");
        _order = new SpinOrder(_machine.LineBets[0]);
        var coins = new ForcedWindow([[10, 10, 10], [10, 10, 10], [0, 1, 2], [3, 4, 5], [6, 7, 0]], null);
        _held = SlotDealer.Spin(_machine, MachineState.Fresh, _order with { Forced = coins }, new SeededSlotRandom(1)).State;
    }

    [Benchmark]
    [BenchmarkCategory(Spin)]
    public long CashSpin() => SlotDealer.Spin(_machine, MachineState.Fresh, _order, CryptoSlotRandom.Shared).Win;

    [Benchmark]
    [BenchmarkCategory(Respin)]
    public long CashRespin() => SlotDealer.Spin(_machine, _held, _order, CryptoSlotRandom.Shared).Win;
}
