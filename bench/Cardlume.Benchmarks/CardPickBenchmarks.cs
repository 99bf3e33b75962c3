using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.Benchmarks;

/// <summary>
/// The stand-in server's card-pick bonus game (glimmerdeep): the base spin whose three chests start it (the bonus
/// wheel's draw and the board's deal included), and one pick of the held board (goal under 5 us, as for lines).
/// </summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class CardPickBenchmarks
{
    public const string Start = "Slot spin 5x3 20 lines, card-pick start";
    public const string Pick = "Slot pick, card-pick board";

    private MachineMath _machine = null!;
    private SpinOrder _chests = null!;
    private SpinOrder _pick = null!;
    private MachineState _held = null!;

    [GlobalSetup]
    public void Setup()
    {
        _machine = SlotCatalogue.Shipped.TryGet("glimmerdeep", developerMode: true, out var machine) ? machine : throw new InvalidOperationException("No machine glimmerdeep.");
        var order = new SpinOrder(_machine.LineBets[0]);
        _chests = order with { Forced = new ForcedWindow([[12, 0, 1], [2, 3, 4], [5, 12, 6], [7, 0, 1], [2, 3, 12]], null) };
        _pick = order with { IntParams = [7] };
        _held = SlotDealer.Spin(_machine, MachineState.Fresh, _chests, new SeededSlotRandom(1)).State;
    }

    [Benchmark]
    [BenchmarkCategory(Start)]
    public long ChestSpin() => SlotDealer.Spin(_machine, MachineState.Fresh, _chests, CryptoSlotRandom.Shared).Win;

    [Benchmark]
    [BenchmarkCategory(Pick)]
    public long CardPick() => SlotDealer.Spin(_machine, _held, _pick, CryptoSlotRandom.Shared).Win;
}
