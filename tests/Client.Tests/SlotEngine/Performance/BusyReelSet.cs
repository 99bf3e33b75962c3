using System.Numerics;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// One reel set of 5 reels by 4 rows with 30 symbols in the pool (each with its skeleton), under its frame,
/// spinning and stopping over and over: each cycle runs the placeholder spin, takes a result, lets every reel
/// land one after another and rests. The trees of the cycles are built by <see cref="Prepare"/> before they
/// run, so that the frames of the cycles themselves (starts, runs, landings, recycling) are what is measured.
/// Shared by the allocation test and the benchmark.
/// </summary>
public sealed class BusyReelSet
{
    public const int Reels = 5;
    public const int Rows = 4;
    public const int SymbolCount = 30;

    /// <summary>Frames of one cycle: 0.5 s of waiting for the result, about 1.6 s of landing, the rest at rest.</summary>
    public const int CycleFrames = 150;

    public const int ReplyFrame = 30;

    private readonly List<List<int>>[] _results = new List<List<int>>[2];
    private readonly Queue<(SequencialState Fake, SequencialState Spin)> _prepared = new();
    private SequencialState? _fake;
    private SequencialState? _spin;
    private int _frame;
    private int _cycle;

    private BusyReelSet(ReelMachine_Base machine)
    {
        Machine = machine;
    }

    public ReelMachine_Base Machine { get; }

    public int Landings { get; private set; }

    /// <summary>Builds the reel set in the active scene and lays out its first symbols.</summary>
    public static BusyReelSet Build()
    {
        ArtLibrary.Install();
        new SlotEngineSubsystem().Register(new ClientRegistry());
        var data = new SlotClientData
        {
            itemHeight = 120,
            symbolWidth = 140,
            symbolHeight = 120,
            visibleRow = Rows,
            bufferRow = 2,
            scatterId = SymbolCount,
            reelDepthValue = "10,20,30,40,50",
            strDummySymbol = Strips(),
            reelVelocity = Enumerable.Repeat(24f, Reels).ToList(),
            reelDuration = new List<float> { 0.5f, 0.2f, 0.2f, 0.2f, 0.2f },
            reelLastUpDuration = new List<float> { 0.08f, 0.15f },
            lastTweenType = new List<Ease> { Ease.OutQuad, Ease.OutBack },
        };
        var root = Ui.Canvas("BusyReelSet").Build();
        var managers = new Node("managers", root);
        managers.AddComponent<SlotSpinStateManager>();
        managers.AddComponent<SlotClientDataManager>().SetClientData(new SlotClientDataFile { spinBaseData = data, spinFreeData = data, spinTurboData = data });
        var rules = managers.AddComponent<SlotRuleManager>();
        var window = SlotReelSetLayout.WindowSize(data, Reels);
        SlotCabinetLayout.Build(root, "busy", "BUSY", window, Vector2.Zero);
        var machine = SlotReelSetLayout.Build<ReelMachine_Base, ReelController_Base, Reel_TestReel, ReelSpinBehaviors>(
            root, "ReelMachine_Base", data, Reels, isFreeSpin: false, Vector2.Zero);
        // Up to two of an id on each reel while it lands (one from the strip, one from the result): all made ahead.
        SlotSymbolLayout.BuildPool<SymbolPoolManager, Symbol>(new Node("SymbolPool", root), "busy", Enumerable.Range(1, SymbolCount), data,
            withSkeletons: true, preCache: 2 * Reels);
        rules.ParseSlotRuleData(new ToC_SLOTMACHINE_INFO { data = """{"MaxBetLine":25}""", betPerLines = "100|200", credit = 1_000_000 });
        var set = new BusyReelSet(machine);
        set._results[0] = Result(0);
        set._results[1] = Result(1);
        return set;
    }

    /// <summary>Makes the trees of the next <paramref name="cycles"/> cycles; call before stepping them.</summary>
    public void Prepare(int cycles = 1)
    {
        for (int i = 0; i < cycles; i++)
        {
            var fake = Machine.GetFakeSpinState();
            var spin = new SequencialState();
            var reels = new ConcurrentState { flagSkipActive = true };
            foreach (var controller in Machine.reelControllList)
            {
                reels.insert(controller.GetSpinState()!);
            }
            reels.addOnEndCallback(() => Landings++);
            spin.insert(0, reels);
            spin.insert(1, Machine.ChangeSpinState());
            fake.addOnEndCallback(() => spin.onStart());
            _prepared.Enqueue((fake, spin));
        }
    }

    /// <summary>One frame of the cycle's script, then the engine's frame.</summary>
    public void Step(HeadlessHost host)
    {
        if (_frame == 0)
        {
            (_fake, _spin) = _prepared.Dequeue();
            _fake.onStart();
        }
        else if (_frame == ReplyFrame)
        {
            var columns = _results[_cycle % 2];
            for (int i = 0; i < Reels; i++)
            {
                Machine.reelControllList[i].reel.SetResultSymbol(columns[i]);
            }
            _fake!.setSkipFlagDuringPlay(true);
        }
        _frame++;
        host.Step();
        if (_frame == CycleFrames)
        {
            _frame = 0;
            _cycle++;
        }
    }

    /// <summary>Runs a whole cycle.</summary>
    public void RunCycle(HeadlessHost host)
    {
        for (int i = 0; i < CycleFrames; i++)
        {
            Step(host);
        }
    }

    public bool AtRest => _spin is { done: true } && !Machine.reelControllList.Any(c => c.reel.isMoveReel);

    private static string Strips()
    {
        var strips = new List<string>();
        for (int reel = 0; reel < Reels; reel++)
        {
            strips.Add("[" + string.Join(',', Enumerable.Range(0, SymbolCount).Select(i => (i * 11 + reel * 5) % SymbolCount + 1)) + "]");
        }
        return "[" + string.Join(',', strips) + "]";
    }

    /// <summary>Result columns, bottom first, as the result parse stores them; the same lists serve every cycle.</summary>
    private static List<List<int>> Result(int seed) =>
        Enumerable.Range(0, Reels)
            .Select(reel => Enumerable.Range(0, Rows + 2).Select(row => (reel * 7 + row * 3 + seed * 13) % SymbolCount + 1).ToList())
            .ToList();
}
