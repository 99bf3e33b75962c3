/*
 * Measures what one slot spin costs, both as a direct call to SlotDealer.Spin and as a request to
 * a local server over HTTP. Setup builds the machines, spin orders and mid-round states that the
 * dealing benchmarks read, then starts a host on a temporary folder, opens a session and enters a
 * machine for SpinRequest to spin. The dealing benchmarks only pass those prepared objects on,
 * while the two request benchmarks go through Post and share its running sequence number. Cleanup
 * takes the client, the host and the folder down in that order.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Cardlume.LocalServer;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;
using Cardlume.LocalServer.Store;

namespace Cardlume.Benchmarks;

/// <summary>
/// The stand-in server's slot dealing. Evaluation: one spin of the 5 x 3, 20-line machine, of the 6 x 3,
/// 50-line machine with line jackpots, of the 5 x 5, 40-line machine whose features hold wild cells and power
/// multipliers, of the 5 x 3, 10-line book machine (a paid spin, and a free spin whose special symbol expands), a bought
/// free spin of the 5 x 3 machine with golden wilds, of the 6 x 4 ways machine and of the 6 x 5 tumbling machines with every drop phase from the
/// cryptographic generator (goal under 5 us for lines, 20 us for ways and cascades), against drawing the reel stops
/// alone. End to end: a spin request over loopback HTTP with its SQLite transaction
/// (goal under 2 ms at the median), against entering the machine, which only reads.
/// </summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SlotBenchmarks
{
    /// <summary>
    /// These names are constants because attribute arguments must be. Each ties a group of
    /// benchmarks together: ratios are worked out against the baseline method of the same category,
    /// not across the class.
    /// </summary>
    public const string Lines = "Slot spin 5x3 20 lines";
    public const string Ways = "Slot spin 6x4 ways";
    public const string Featured = "Slot spin 5x5 40 lines, wild features";
    public const string Request = "Slot spin request";
    public const string Jackpots = "Slot spin 6x3 50 lines, line jackpots";
    public const string Expanding = "Slot spin 5x3 10 lines, book and expanding symbol";
    public const string Wheel = "Slot spin 5x3 20 lines, two-ring wheel round";
    public const string Golden = "Slot spin 5x3 20 lines, nine-row columns, bought free spin with golden wilds";
    public const string Cascade = "Slot spin 6x5 cascade";

    private MachineMath _lines = null!;
    private MachineMath _ways = null!;
    private MachineMath _jackpots = null!;
    private MachineMath _golden = null!;
    /// <summary>
    /// A free-spin state kept between invocations: GoldenSpin hands the same object to the dealer
    /// each time and keeps only the win, so the benchmark itself never moves the round on.
    /// </summary>
    private MachineState _goldenRound = null!;
    private SpinOrder _jackpotsOrder = null!;
    private MachineMath _expanding = null!;
    private SpinOrder _expandingOrder = null!;
    private MachineState _expandingRound = null!;
    private MachineMath _wheel = null!;
    private SpinOrder _wheelOrder = null!;
    private MachineState _wheelRound = null!;
    private MachineMath _featured = null!;
    private SpinOrder _featuredOrder = null!;
    private SpinOrder _linesOrder = null!;
    private SpinOrder _waysOrder = null!;
    private MachineMath _halcyra = null!;
    private MachineMath _jessamund = null!;
    private SpinOrder _cascadeOrder = null!;
    private string _folder = null!;
    private LocalServerHost _host = null!;
    private HttpClient _http = null!;
    private Uri _spinAddress = null!;
    private Uri _infoAddress = null!;
    private string _token = null!;
    /// <summary>
    /// The number the next request will carry. Post advances it, and both request benchmarks draw
    /// from it, so numbers keep rising within the session.
    /// </summary>
    private int _seq;

    /// <summary>
    /// BenchmarkDotNet runs this once for each benchmark, outside the timing, so the server is
    /// started even for benchmarks that only call the dealer.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        _lines = Machine("alvenor");
        _ways = Machine("slot_test_ways");
        _linesOrder = new SpinOrder(_lines.LineBets[0]);
        _waysOrder = new SpinOrder(_ways.LineBets[0]);
        _jackpots = Machine("kyrelle");
        _jackpotsOrder = new SpinOrder(_jackpots.LineBets[0]);
        _expanding = Machine("nerevin");
        _expandingOrder = new SpinOrder(_expanding.LineBets[0]);
        // A free-spin round already under way, so that the benchmark measures such a spin from its
        // first call. RoundLineBet repeats the order's bet, and the feature state is filled by
        // hand because no triggering spin has run.
        _expandingRound = new MachineState
        {
            NextSubGame = "free_basic",
            FreeSpinsLeft = 1_000_000,
            FreeSpinsTotal = 1_000_000,
            RoundLineBet = _expanding.LineBets[0],
            FeatureState = new() { ["expandingSymbol"] = [[7]] },
        };
        _wheel = Machine("glimmerdeep");
        _wheelOrder = new SpinOrder(_wheel.LineBets[0]);
        _wheelRound = new MachineState
        {
            NextSubGame = "free_basic", FreeSpinsLeft = 10, FreeSpinsTotal = 10, RoundLineBet = _wheel.LineBets[0],
            FeatureState = new() { ["twoRingWheel"] = [[3, 0, 0, 10]] },
        };
        _golden = Machine("fernhollow");
        _goldenRound = new MachineState { NextSubGame = "free_basic", FreeSpinsLeft = 10, FreeSpinsTotal = 10, RoundLineBet = _golden.LineBets[0], RoundBought = true };
        _featured = Machine("morvath");
        _featuredOrder = new SpinOrder(_featured.LineBets[0]);
        _halcyra = Machine("halcyra");
        _jessamund = Machine("jessamund");
        // Both tumbling machines are spun with this one order, so Jessamund's stake is Halcyra's
        // first line bet.
        _cascadeOrder = new SpinOrder(_halcyra.LineBets[0]);

        _folder = Directory.CreateTempSubdirectory("cardlume-slot-bench-").FullName;
        _host = new LocalServerHost(new LocalServerOptions { DataFolder = _folder, DeveloperMode = true, ProvideAssetContent = false });
        var addresses = _host.StartAsync().GetAwaiter().GetResult();
        var store = _host.Server.Store;
        var account = store.Accounts.GetOrCreateAccount("dev:bench", out _);
        // long.MaxValue / 4 is about 2.3e18 coins: a run's spins will not drain it, and wins still
        // have about 6.9e18 of room before a long would overflow.
        store.Goods.SetGoods(account.UserId, GoodsKind.Coin, long.MaxValue / 4);
        var session = _host.Server.Sessions.Create(account.UserId);
        _token = session.AccessToken;
        _http = new HttpClient();
        _infoAddress = new Uri(addresses.WebBase, "ToS_SLOTMACHINE_INFO/" + session.SessionId);
        _spinAddress = new Uri(addresses.WebBase, "ToS_SLOTMACHINE_SPIN/" + session.SessionId);
        _seq = 1;
        // Entering the machine comes before any spin, because the spin request names no game. It
        // takes sequence number 1 and leaves 2 for the first benchmark call.
        Post(_infoAddress, "\"gameId\":\"alvenor\"");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _http.Dispose();
        // The host has to be down before its data folder is deleted: files it still held open
        // there could make the delete fail.
        _host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Lines)]
    public int LinesStopsOnly() => DrawStops(_lines);

    [Benchmark]
    [BenchmarkCategory(Lines)]
    public long LinesSpin() => SlotDealer.Spin(_lines, MachineState.Fresh, _linesOrder, CryptoSlotRandom.Shared).Win;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Ways)]
    public int WaysStopsOnly() => DrawStops(_ways);

    [Benchmark]
    [BenchmarkCategory(Ways)]
    public long WaysSpin() => SlotDealer.Spin(_ways, MachineState.Fresh, _waysOrder, CryptoSlotRandom.Shared).Win;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Jackpots)]
    public int JackpotsStopsOnly() => DrawStops(_jackpots);

    [Benchmark]
    [BenchmarkCategory(Jackpots)]
    public long JackpotsSpin() => SlotDealer.Spin(_jackpots, MachineState.Fresh, _jackpotsOrder, CryptoSlotRandom.Shared).Win;

    [Benchmark]
    [BenchmarkCategory(Wheel)]
    public long WheelBaseSpin() => SlotDealer.Spin(_wheel, MachineState.Fresh, _wheelOrder, CryptoSlotRandom.Shared).Win;

    [Benchmark]
    [BenchmarkCategory(Wheel)]
    public long WheelRoundSpin() => SlotDealer.Spin(_wheel, _wheelRound, _wheelOrder, CryptoSlotRandom.Shared).Win;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Expanding)]
    public int ExpandingStopsOnly() => DrawStops(_expanding);

    [Benchmark]
    [BenchmarkCategory(Expanding)]
    public long ExpandingSpin() => SlotDealer.Spin(_expanding, MachineState.Fresh, _expandingOrder, CryptoSlotRandom.Shared).Win;

    /// <summary>A free spin of a round whose special symbol expands (the extra lines' evaluation).</summary>
    [Benchmark]
    [BenchmarkCategory(Expanding)]
    public long ExpandingFreeSpin() => SlotDealer.Spin(_expanding, _expandingRound, _expandingOrder, CryptoSlotRandom.Shared).Win;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Golden)]
    public int GoldenStopsOnly() => DrawStops(_golden);

    /// <summary>
    /// The order is the one built for the lines machine, while the round's own line bet comes from
    /// the golden machine's list.
    /// </summary>
    [Benchmark]
    [BenchmarkCategory(Golden)]
    public long GoldenSpin() => SlotDealer.Spin(_golden, _goldenRound, _linesOrder, CryptoSlotRandom.Shared).Win;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Cascade)]
    public int CascadeStopsOnly() => DrawStops(_halcyra);

    [Benchmark]
    [BenchmarkCategory(Cascade)]
    public long HalcyraSpin() => SlotDealer.Spin(_halcyra, MachineState.Fresh, _cascadeOrder, CryptoSlotRandom.Shared).Win;

    [Benchmark]
    [BenchmarkCategory(Cascade)]
    public long JessamundSpin() => SlotDealer.Spin(_jessamund, MachineState.Fresh, _cascadeOrder, CryptoSlotRandom.Shared).Win;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Featured)]
    public int FeaturedStopsOnly() => DrawStops(_featured);

    [Benchmark]
    [BenchmarkCategory(Featured)]
    public long FeaturedSpin() => SlotDealer.Spin(_featured, MachineState.Fresh, _featuredOrder, CryptoSlotRandom.Shared).Win;

    /// <summary>
    /// The request group's baseline: it uses the same client, session and Post path as a spin, so
    /// the ratio shows what the spin itself adds.
    /// </summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Request)]
    public int EnterMachine() => Post(_infoAddress, "\"gameId\":\"alvenor\"");

    [Benchmark]
    [BenchmarkCategory(Request)]
    public int SpinRequest() =>
        Post(_spinAddress, "\"betPerLine\":10,\"autoSpin\":0,\"buyFreeSpins\":0,\"buyFreeSpinsMethod\":0,\"eventType\":\"NONE\",\"options\":{\"rev\":\"1\",\"intParams\":\"[]\"}");

    private static MachineMath Machine(string id) =>
        SlotCatalogue.Shipped.TryGet(id, developerMode: true, out var machine) ? machine : throw new InvalidOperationException($"No machine {id}.");

    /// <summary>
    /// Makes one bounded draw per strip of the base game, from the same generator the spins use.
    /// The sum means nothing in itself; returning it keeps the loop from being optimised away.
    /// </summary>
    private static int DrawStops(MachineMath machine)
    {
        var sum = 0;
        foreach (var strip in machine.Base.Strips)
        {
            sum += CryptoSlotRandom.Shared.Next(strip.Length);
        }

        return sum;
    }

    /// <summary>Posts one session request numbered after the last; the reply's length keeps the work observable.</summary>
    private int Post(Uri address, string fields)
    {
        // The fields are raw JSON members without braces, pasted in after the number and the
        // token, so the call in Setup sends seq 1, the token and then gameId. The number is used
        // up even if the request fails.
        var body = "{\"seq\":" + _seq++ + ",\"accessToken\":\"" + _token + "\"," + fields + "}";
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        // Blocking here makes the measured time cover the whole round trip, including the reading
        // of the reply.
        using var response = _http.PostAsync(address, content).GetAwaiter().GetResult();
        var text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        // A refusal is recognised by the start of the reply text; without this check a refused
        // spin would be timed as if it had been dealt.
        if (text.StartsWith("ToC_ERROR", StringComparison.Ordinal))
        {
            throw new InvalidOperationException("The server refused the benchmark's request: " + text);
        }

        return text.Length;
    }
}
